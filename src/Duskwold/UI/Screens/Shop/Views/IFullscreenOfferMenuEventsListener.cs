namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>What a full-screen offer's view tells the open menus' controllers: its buy button was pressed.</summary>
public interface IFullscreenOfferMenuEventsListener
{
    void PurchaseInApp(string inAppId);
}
