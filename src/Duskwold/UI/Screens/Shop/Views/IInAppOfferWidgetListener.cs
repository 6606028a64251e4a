namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>Told when the player presses an in-app offer panel's purchase button.</summary>
public interface IInAppOfferWidgetListener
{
    void OnShopButtonPressed(string inAppId);
}
