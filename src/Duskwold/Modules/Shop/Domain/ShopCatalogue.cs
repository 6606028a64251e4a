using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Modules.Shop.Domain;

/// <summary>
/// What the shop sells, section by section, the same for both of its layouts, and the products its rules name. The
/// ids are the content's in-app (store) and in-game (gems) rows.
/// </summary>
public static class ShopCatalogue
{
    /// <summary>The manager a pack must bring to count as a no-ads pack.</summary>
    public const string NoAdsManagerId = ManagersConstants.MANAGER_NO_ADS_ID;

    /// <summary>The in-app id whose availability follows whether the no-ads offer may be shown.</summary>
    public const string NoAdsAvailabilityId = "no_ads";

    /// <summary>The offer packs the offers section sells, in its order.</summary>
    public static IReadOnlyList<string> OfferPackIds => ShopConstants.ShopOfferIds;

    /// <summary>In-app id → how many of the pack's managers the player must still lack for it to be offered (compared
    /// without case).</summary>
    public static readonly IReadOnlyDictionary<string, int> PackManagersToShow = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase)
    {
        [ShopConstants.VURO_WELCOME_PACK_ID] = 0,
        [ShopConstants.VURO_ADVANCED_PACK_ID] = 1,
        [ShopConstants.VURO_PRO_PACK_ID] = 1,
        [ShopConstants.VURO_MASTER_PACK_ID] = 2,
    };

    /// <summary>The dungeons' extra hero places for sale, in the order they are bought.</summary>
    public static readonly IReadOnlyList<string> DungeonHeroSlotInGames = [ShopConstants.DUNGEON_EXTRA_HERO_01_INGAME_ID, ShopConstants.DUNGEON_EXTRA_HERO_02_INGAME_ID];

    /// <summary>The weekly event's gem packs, sold while an event runs.</summary>
    public static readonly IReadOnlyList<string> EventGemPackIds = ["VURO_EVENT_GEMS_PACK_01", "VURO_EVENT_GEMS_PACK_02", "VURO_EVENT_GEMS_PACK_03"];

    /// <summary>The cyclic offers sell up to an allowance, which their cards count.</summary>
    private static readonly HashSet<string> RepeatableOfferIds = [ShopConstants.VURO_FIRST_PACK_ID, ShopConstants.VURO_DESTINY_PACK_ID, ShopConstants.VURO_VISIONARIES_PACK_ID];

    /// <summary>The sections in list order, with the products each sells. The witch's card offers are the arcana
    /// section's own, one item per offer of the day.</summary>
    public static readonly IReadOnlyList<(eShopSubSection Section, IReadOnlyList<ShopProduct> Products)> Sections =
    [
        (eShopSubSection.EventGems, EventGemPackIds.Select(id => new ShopProduct(id, ShopProductKind.EventGems)).ToList()),
        (eShopSubSection.Gems, [Gems("VURO_GEMS_PACK_01"), Gems("VURO_GEMS_PACK_02"), Gems("VURO_GEMS_PACK_03"), Gems("VURO_GEMS_PACK_04")]),
        (eShopSubSection.Offers, [.. OfferPackIds.Select(Offer), new(ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID, ShopProductKind.HeroesPack)]),
        (eShopSubSection.Chests, [new("VURO_CHEST_MOON", ShopProductKind.Chest), new("VURO_CHEST_SUN", ShopProductKind.Chest), new("VURO_KEYS_PACK_01", ShopProductKind.InGame)]),
        (eShopSubSection.MonsterEyes, [new("VURO_EYES_PACK_01", ShopProductKind.InGame), new("VURO_EYES_PACK_02", ShopProductKind.InGame)]),
        (eShopSubSection.Arcana, []),
        (eShopSubSection.Gold, [new("VURO_GOLD_PACK_01", ShopProductKind.Gold)]),
        (eShopSubSection.AstralEssence, [new("VURO_ASTRAL_PACK_01", ShopProductKind.InGame)]),
        (eShopSubSection.Mine, [new("VURO_MINE_PACK_01", ShopProductKind.MinePack)]),
        (eShopSubSection.Jewels, [new(ShopConstants.VURO_JEWELS_PACK_ID, ShopProductKind.Jewels)]),
        (eShopSubSection.Managers,
            [new(ShopConstants.NO_ADS_IN_APP_ID, ShopProductKind.NoAdsManager), Manager("VURO_FOREMAN"), Manager("VURO_GNOME_SQUAD"), Manager("VURO_DWARF_COLLECTORS")]),
    ];

    /// <summary>What a section sells. With <paramref name="keysApart"/> (the new layout) the keys are a section of their
    /// own beside the chests; otherwise they are sold among the chests.</summary>
    public static IReadOnlyList<ShopProduct> Products(eShopSubSection section, bool keysApart) => section switch
    {
        eShopSubSection.Chests when keysApart => Of(eShopSubSection.Chests).Where(p => p.Kind == ShopProductKind.Chest).ToList(),
        eShopSubSection.Keys when keysApart => Of(eShopSubSection.Chests).Where(p => p.Kind != ShopProductKind.Chest).ToList(),
        _ => Of(section),
    };

    private static IReadOnlyList<ShopProduct> Of(eShopSubSection section) => Sections.First(s => s.Section == section).Products;

    private static ShopProduct Offer(string id) => new(id, RepeatableOfferIds.Contains(id) ? ShopProductKind.RepeatableOffer : ShopProductKind.Offer);

    private static ShopProduct Gems(string id) => new(id, ShopProductKind.Gems);

    private static ShopProduct Manager(string id) => new(id, ShopProductKind.Manager);
}
