using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>What the event screens do and ask of the event.</summary>
public interface IRotatingEventsUIService : IRotatingEventEntrance
{
    void SendRotatingEventsMenuOpenAnalytics();

    void ShowRotatingEventEntryMenu();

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
