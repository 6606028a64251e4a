namespace Duskwold.UI.Screens.Events.Services;

/// <summary>What the event screens do and ask of the event.</summary>
public interface IRotatingEventsUIService
{
    /// <summary>An event exists, has started and has not finished.</summary>
    bool HasActiveEvent { get; }

    /// <summary>Seconds until the active event finishes; 0 without an active event.</summary>
    float ActiveEventRemainingTime { get; }

    bool IsEventCity { get; }

    void SendRotatingEventsMenuOpenAnalytics();

    void ShowRotatingEventEntryMenu();

    /// <summary>The icon of a reward by its type text: a currency's, a chest's (by its spin) or a hero's; none for others.</summary>
    string GetMilestoneRewardSprite(string rewardType, string internalId);

    void EnterEvent();

    void ExitEvent();

    /// <summary>Claims the step; <paramref name="onSuccess"/> runs only after a claim that went through.</summary>
    void ClaimReward(string rewardId, Action onSuccess);

    void PurchasePremiumPass();

    /// <summary>The hero's popup, for any task.</summary>
    void OnHeroInfoButtonPressed(string heroId);

    string GetEventName();

    string GetEventDesc();

    /// <summary>Records the first time the event menu was seen, once per event.</summary>
    void TryUpdateFirstTimeSeenEventProgressGoal();

    IRotatingEventSpinMenuUIModel GetRotatingEventSpinMenuUIModel();

    /// <summary>The event chest at that place of the board, for its gems once the player confirms; then its opening.</summary>
    void OnChestPressed(int index);
}
