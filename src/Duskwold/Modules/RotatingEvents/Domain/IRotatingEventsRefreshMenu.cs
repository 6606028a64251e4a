namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>An open event screen that redraws when the event changes.</summary>
public interface IRotatingEventsRefreshMenu
{
    void OnRotatingEventFinished(string id);

    void OnRotatingEventRewardClaimed(string rewardId);

    void OnRotatingEventStarted(string id);

    void OnRotatingEventPremiumPassPurchased(string id);

    void OnRotatingEventScoreAdded(double amountAdded);
}
