/*
 * Contract of the bought production multiplier: TryAddTime starts it, Tick counts it down, and
 * Load and Save carry the remaining seconds.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.GemsMultiplier.Persistence;

namespace Duskwold.Modules.GemsMultiplier.Domain;

/// <summary>Doubles the producers' output for an hour bought with gems.</summary>
public interface IGemsMultiplierService : ITimedProductionMultiplierService
{
    /// <summary>
    /// Falls to 1 when inactive, so multiplying by it changes nothing.
    /// </summary>
    float CurrentMultiplier { get; }

    int MaxTime { get; }

    float MaxMultiplier { get; }

    bool CanActivate { get; }

    int ActivationCost { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    /// <summary>
    /// Returns before the payment is settled; success shows through the events emitter.
    /// </summary>
    void TryAddTime();

    void Load(GemsMultiplierSaveModel? saveModel);

    GemsMultiplierSaveModel Save();
}
