using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Shop.Domain;
using System.Globalization;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The pictures of the offers. A view may name one picture per no-ads variant (the no-ads products do: the video in
/// the legacy variant, the royal star in the royal one); without one the offer shows what it gives first, since the
/// packs have no art of their own.
/// </summary>
public static class ShopOfferPictures
{
    public const string NoAdsLegacySprite = ScreenIconNames.Video;
    public const string NoAdsRoyalSprite = "ui_star";

    /// <summary>The no-ads manager (the main screen's royal offer) and the two packs that bring him.</summary>
    public static readonly IReadOnlyList<string> NoAdsIds = [ShopConstants.NO_ADS_IN_APP_ID, ShopConstants.VURO_NO_ADS_PACK_ID, ShopConstants.VURO_NO_ADS_PACK_V2_ID];

    /// <summary>The card pictures of the shop's products that show no gems: the chests, the in-game packs by what they
    /// give, the managers by their bonus; the mine and jewel packs draw their own.</summary>
    private static readonly IReadOnlyDictionary<string, string> ProductIcons = new Dictionary<string, string>
    {
        ["VURO_CHEST_MOON"] = "icon_chest_moon",
        ["VURO_CHEST_SUN"] = "icon_chest_sun",
        ["VURO_KEYS_PACK_01"] = "icon_currency_key",
        ["VURO_EYES_PACK_01"] = "icon_currency_monster_eye",
        ["VURO_EYES_PACK_02"] = "icon_currency_monster_eye",
        ["VURO_GOLD_PACK_01"] = "icon_currency_gold",
        ["VURO_ASTRAL_PACK_01"] = "icon_currency_astral_essence",
        [ShopConstants.NO_ADS_IN_APP_ID] = NoAdsLegacySprite,
        ["VURO_FOREMAN"] = ScreenIconNames.BuildJob,
        ["VURO_GNOME_SQUAD"] = ScreenIconNames.OutputMultiplier,
        ["VURO_DWARF_COLLECTORS"] = "icon_currency_pickaxe",
    };

    /// <summary>A product's card picture: its own, else the gems for what is sold for money, else none.</summary>
    public static string Icon(ShopProduct product) => ProductIcons.TryGetValue(product.Id, out var icon) ? icon
        : product.Kind is ShopProductKind.MinePack or ShopProductKind.Jewels ? "" : "icon_currency_gems";

    /// <summary>The view's picture for the no-ads variant; empty when the view names none.</summary>
    public static string ByNoAdsTest(bool legacyNoAds, string legacySprite, string royalSprite) => legacyNoAds ? legacySprite : royalSprite;

    /// <summary>The view's picture for the variant, else what <paramref name="model"/> gives first, else <paramref name="otherwise"/>.</summary>
    public static string Choose(bool legacyNoAds, string legacySprite, string royalSprite, IInAppUIModel? model, string otherwise)
    {
        var sprite = ByNoAdsTest(legacyNoAds, legacySprite, royalSprite);
        return sprite.Length > 0 ? sprite : model is { Contents.Count: > 0 } ? ContentIcon(model.Contents[0].Resource) : otherwise;
    }

    /// <summary>A witch's card is drawn as the card; any other resource by its own glyph.</summary>
    public static string ContentIcon(string resource) => WitchConstants.TryGetPackCardId(resource, out var card)
        ? string.Format(CultureInfo.InvariantCulture, WitchConstants.CARD_SPRITE_NAME_FORMAT, card)
        : "icon_currency_" + resource;
}
