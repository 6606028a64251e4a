/*
 * Gives a fixed title, works out the time left on each read and keeps the icon name from its first
 * read.
 */
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.UI.Shell.Ports;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The carousel's card of a store product: its title and picture, and for a cyclic offer the time its group runs it.</summary>
public sealed class InAppUIMiniModel(string inAppId, string title, ICyclicOffersGroupController? group, INoAdsTypeAbTestService? noAdsTest, Texts? texts)
    : IInAppUIMiniModel
{
    public const string NoAdsLegacyIcon = "icon_noads_widget";
    public const string NoAdsRoyalIcon = "icon_noads_menu_crown_outline";

    private string? _icon;

    public string Title => title;

    /// <summary>
    /// No test service counts as legacy, because null differs from false; any other id is
    /// lowercased, so "Pack_A" gives "pack_a_icon".
    /// </summary>
    public string Icon => _icon ??= inAppId == IShopUIService.NoAdsInAppId
        ? noAdsTest?.IsLegacy() != false ? NoAdsLegacyIcon : NoAdsRoyalIcon
        : inAppId.ToLowerInvariant() + "_icon";

    public bool IsTimedOffer => group != null;

    /// <summary>
    /// The group may be running another offer by now, so its time counts only while the active one
    /// sells this product; otherwise 0 is formatted.
    /// </summary>
    public string RemainingTimeFormatted =>
        (group?.ActiveOffer is { StaticModel: { } offer } active && offer.InAppId == inAppId ? Math.Max(0, active.RemainingTime) : 0).ToShortReadableTime(2, texts: texts);
}
