using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>What the game system calls of the time-simulation module.</summary>
[GameLoopPlace(Initialize = 470, Dispose = 220)]
public interface ITimeSimulationGameService : IGameInitializable, IGameDisposable
{
    /// <summary>Applies a pause of that many whole seconds at once.</summary>
    void SimulatePausedTime(int pausedTime);
}
