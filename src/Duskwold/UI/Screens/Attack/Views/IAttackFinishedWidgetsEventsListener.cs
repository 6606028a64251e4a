namespace Duskwold.UI.Screens.Attack.Views;

/// <summary>What the refill popup's parts tell its controller.</summary>
public interface IAttackFinishedWidgetsEventsListener
{
    void OnShopButtonPressed(string managerInAppId);
}
