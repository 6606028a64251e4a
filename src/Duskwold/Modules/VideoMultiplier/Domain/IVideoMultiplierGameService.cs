using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.VideoMultiplier.Domain;

/// <summary>What the game system calls of the video-multiplier module.</summary>
[GameLoopPlace(Initialize = 210, Tick = 80, Dispose = 480)]
public interface IVideoMultiplierGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
