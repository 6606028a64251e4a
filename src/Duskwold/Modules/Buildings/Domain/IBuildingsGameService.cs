using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>What the game system calls of the buildings module.</summary>
[GameLoopPlace(Initialize = 120, Tick = 50, Dispose = 570)]
public interface IBuildingsGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
