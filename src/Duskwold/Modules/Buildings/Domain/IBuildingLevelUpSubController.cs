namespace Duskwold.Modules.Buildings.Domain;

/// <summary>Decides whether a building may take its next step, pays for it and takes it (at once or by a build job).</summary>
public interface IBuildingLevelUpSubController
{
    float NextLevelBuildDuration { get; }

    bool CanLevelUp(out eBuildingCantLevelUpReason reason);

    bool CanLevelUpNoCosts(out eBuildingCantLevelUpReason reason);

    bool CanLevelUp(out eBuildingCantLevelUpReason reason, eBuildingCantLevelUpReason reasonsToSkip);

    /// <summary>Checks, pays and steps; the task ends once the payment is answered (true when paid and stepped).</summary>
    Task<bool> TryLevelUp(Action<bool>? callback);

    bool TryFinalizeTimedLevelUp();

    bool IsJobInProgress { get; }

    float Progress { get; }

    float RemainingTime { get; }
}
