/*
 * Turns a pause reported by the game system into one apply step on the simulation system, provided
 * the pause exceeds a configured threshold.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>A pause longer than "MIN_FOCUS_SIMULATION_TIME" is applied in full at once, production credited and
/// no storage limit.</summary>
public sealed class TimeSimulationGameUseCases : ITimeSimulationGameService
{
    public const string MIN_FOCUS_SIMULATION_TIME = "MIN_FOCUS_SIMULATION_TIME";

    [Inject] private ITimeSimulationSystem _system = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private Log _log = null!;

    public void Initialize() => _system.Initialize();

    public void Dispose() => _system.Dispose();

    public void SimulatePausedTime(int pausedTime)
    {
        _log.Debug("#SIMULATION# Simulate paused time " + pausedTime);
        // The threshold itself is excluded and is not deducted: at a value of 5, a pause of 5 is
        // dropped while one of 6 is simulated as 6 seconds.
        if (_globals.GetInt(MIN_FOCUS_SIMULATION_TIME, 5) >= pausedTime) return;
        // The Simulate flags and the production factor keep their defaults, true and 1, so this
        // step selects every system.
        _system.SimulateAndApplySystems(new SystemsSimulateAndApplyParameters
        {
            SimulationSeconds = pausedTime,
            CityRealSeconds = pausedTime,
            CityLimitedSeconds = pausedTime,
        });
    }
}
