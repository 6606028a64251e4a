namespace Duskwold.Game.Away.Domain;

/// <summary>Production and converter consumption over the city's limited time away.</summary>
public sealed class AwayProductionSimulationResult(IReadOnlyDictionary<string, double> generated, IReadOnlyDictionary<string, double> consumed)
{
    public IReadOnlyDictionary<string, double> ResourcesGenerated { get; } = generated;

    public IReadOnlyDictionary<string, double> ResourcesConsumed { get; } = consumed;
}
