namespace Duskwold.UI.Screens.Events.Views;

/// <summary>What the premium pass popup asks of its controller.</summary>
public interface IPremiumPassPopupListener
{
    void OnPurchaseButtonPressed();

    /// <summary>The pass was bought or the event ended: the popup has nothing left to sell.</summary>
    void OnHideMenu();
}
