using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.VideoMultiplier.Domain;

/// <summary>What the game system calls of the video-multiplier module.</summary>
public interface IVideoMultiplierGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
