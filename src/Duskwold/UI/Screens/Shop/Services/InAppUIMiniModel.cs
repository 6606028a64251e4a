using Duskwold.Modules.ABTests.Domain;
using Duskwold.UI.Main.OffersCarousel;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The carousel's card of a store product: its title and picture; no product here is a timed offer.</summary>
public sealed class InAppUIMiniModel(string inAppId, string title, INoAdsTypeAbTestService? noAdsTest) : IInAppUIMiniModel
{
    public const string NoAdsLegacyIcon = "icon_noads_widget";
    public const string NoAdsRoyalIcon = "icon_noads_menu_crown_outline";

    private string? _icon;

    public string Title => title;

    public string Icon => _icon ??= inAppId == IShopUIService.NoAdsInAppId
        ? noAdsTest?.IsLegacy() != false ? NoAdsLegacyIcon : NoAdsRoyalIcon
        : inAppId.ToLowerInvariant() + "_icon";

    public bool IsTimedOffer => false;

    public string RemainingTimeFormatted => "";
}
