namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>One generator as screens read it; every value is computed from its bonus sources on each read.</summary>
public interface IResourceGeneratorController
{
    IResourceGeneratorModel Model { get; }

    /// <summary>Real seconds of a full batch.</summary>
    float TotalTimeUnscaled { get; }

    /// <summary>Real seconds until the next batch.</summary>
    float RemainingTimeUnscaled { get; }

    int ProducedAmount { get; }

    int MaxAmount { get; }

    int MaxAmountWithoutMultiplier { get; }
}
