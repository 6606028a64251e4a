using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.VillagersWorld.Domain;

/// <summary>What the game system calls of the walking-villagers module.</summary>
[GameLoopPlace(Initialize = 250, Tick = 120, Dispose = 440)]
public interface IVillagersWorldGameService : IGameInitializable, IGameTickable, IGameDisposable
{
}
