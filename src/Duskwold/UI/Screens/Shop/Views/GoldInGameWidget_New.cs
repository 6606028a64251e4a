namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The new shop's gold pack; it sells, and tells its first-purchase extra, as the old shop's does.</summary>
public sealed class GoldInGameWidget_New : InGameWithFirstPurchaseWidget;
