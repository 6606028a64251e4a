namespace Duskwold.Game.TimeSimulation.Domain;

/// <summary>The current city's production as rates, with every bonus and the multipliers now enabled.</summary>
public interface ISimulatedProduction
{
    /// <summary>
    /// Building by building in the city's order, over the built output buildings: the primary output, each secondary
    /// output and, for a converter, each input; an id may come more than once.
    /// </summary>
    IEnumerable<string> GetResourceIds();

    double GetProductionPerSecond(string resourceId);

    double GetConsumptionPerSecond(string resourceId);

    /// <summary>Each built converter's own rates (they are part of the totals above), so that a converter whose inputs
    /// run short can be credited only for what it had to convert.</summary>
    IReadOnlyList<SimulatedConverter> GetConverters();
}
