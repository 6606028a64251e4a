namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>Whole amounts, only positive ones, in the order the resources were first added.</summary>
public interface IProductionSimulationResult
{
    IReadOnlyDictionary<string, double> ResourcesGenerated { get; }

    IReadOnlyDictionary<string, double> ResourcesConsumed { get; }
}
