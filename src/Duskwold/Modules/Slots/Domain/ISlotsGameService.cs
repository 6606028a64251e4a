using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Slots.Domain;

/// <summary>What the game system calls of the scene-slots module.</summary>
[GameLoopPlace(Initialize = 260, Dispose = 430)]
public interface ISlotsGameService : IGameInitializable, IGameDisposable
{
}
