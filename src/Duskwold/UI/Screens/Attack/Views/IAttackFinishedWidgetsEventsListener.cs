namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>What the refill popup's parts tell its controller.</summary>
public interface IAttackFinishedWidgetsEventsListener
{
    void OnRefillAttacksVideoWatched();

    void OnFinishButtonClicked();

    void OnShopButtonPressed(string managerInAppId);
}
