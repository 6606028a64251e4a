namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>Where every event of the rotating events goes: the tallies, the save, the ranking, analytics, the open screens.</summary>
public interface IRotatingEventsEventsEmitter
{
    void OnRotatingEventFinished(IRotatingEventController controller);

    void OnRotatingEventPremiumPassPurchased(IRotatingEventController controller);

    void OnRotatingEventScoreAdded(IRotatingEventController controller, double amount);

    void OnRotatingEventStarted(IRotatingEventController controller);

    void OnRotatingEventRewardClaimed(string rewardId, int rewardIndex, bool isPremium);

    /// <summary>A save of another run was loaded (run id, template id).</summary>
    void OnRotatingEventLoadedFinished(string eventId, string eventType);

    void OnRotatingEventPostLoadedFinished(string eventId, string eventType);

    /// <summary>A save of the current run was loaded after the run finished, before the cities load.</summary>
    void OnRotatingEventLoadedAfterItsFinish(string eventId);

    void OnRotatingEventChestOpened(int index);

    void OnRotatingEventGachaCinematicWatched();

    void OnRotatingEventChestReset();
}
