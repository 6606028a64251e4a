using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Villagers.Domain;

/// <summary>What the game system calls of the villagers module.</summary>
[GameLoopPlace(Initialize = 240, Tick = 170, Dispose = 450)]
public interface IVillagersGameService : IGameInitializable, IGameTickable, IGameDisposable
{
    /// <summary>Compares the population with its last value and announces an increase.</summary>
    void Refresh();
}
