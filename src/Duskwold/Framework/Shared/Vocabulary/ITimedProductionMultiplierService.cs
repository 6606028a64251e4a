namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>A production multiplier that runs for a limited time.</summary>
public interface ITimedProductionMultiplierService
{
    float RemainingTime { get; }

    bool IsMultiplierActive { get; }

    void Enable();

    void Disable();
}
