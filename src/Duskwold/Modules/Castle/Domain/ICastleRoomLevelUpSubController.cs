namespace Duskwold.Modules.Castle.Domain;

/// <summary>A room's tier step: checked, paid, then built by a timed job that takes a builder.</summary>
public interface ICastleRoomLevelUpSubController
{
    bool CanLevelUp(out eRoomCantLevelUpReason reason, eRoomCantLevelUpReason reasonsToSkip = eRoomCantLevelUpReason.None);

    bool CanLevelUpNoCosts(out eRoomCantLevelUpReason reason);

    float NextTierBuildDuration { get; }

    Task<bool> TryLevelUp(Action<bool>? callback = null);

    bool TryFinalizeTimedLevelUp();

    bool IsJobInProgress { get; }

    float Progress { get; }

    float RemainingTime { get; }

    float TotalTime { get; }
}
