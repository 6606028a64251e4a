using Duskwold.Framework.Shared;
using Duskwold.Game.TimeSimulation.Domain;

namespace Duskwold.Game.TimeSimulation.UseCases;

/// <summary>Holds the place of the time-simulation module until it is built.</summary>
public sealed class TimeSimulationGameServiceStandIn() : GameServiceStandIn("the time-simulation module"), ITimeSimulationGameService
{
    public void SimulatePausedTime(int pausedTime)
    {
    }
}
