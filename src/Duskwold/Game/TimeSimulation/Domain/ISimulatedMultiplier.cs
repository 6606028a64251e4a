using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>A timed production multiplier as the simulation drives it: its own tick lowers its remaining time.</summary>
public interface ISimulatedMultiplier : ITimedProductionMultiplierService
{
    void Tick(float seconds);
}
