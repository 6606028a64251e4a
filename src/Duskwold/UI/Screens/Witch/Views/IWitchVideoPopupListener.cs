namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>The outcome buttons of a witch video popup, broadcast to the open popup's controller.</summary>
public interface IWitchVideoPopupListener
{
    void OnRejectButtonClicked();

    void OnVideoWatched();
}

/// <summary>The popup's no-ads offer, told to the controller that owns the popup.</summary>
public interface IWitchVideoPopupManagerEventsListener
{
    void OnBuyNoAdsButtonPressed();
}
