using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Villagers.Domain;

/// <summary>What the game system calls of the villagers module.</summary>
public interface IVillagersGameService : IGameInitializable, IGameTickable, IGameDisposable
{
    /// <summary>Compares the population with its last value and announces an increase.</summary>
    void Refresh();
}
