namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The new layout's view of a pack that ends the videos: its picture follows the no-ads variant.</summary>
public sealed class NoAdsFullscreenOfferWidget : FullscreenOfferWidget_New;
