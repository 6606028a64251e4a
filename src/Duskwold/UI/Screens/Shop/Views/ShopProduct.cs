namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>What kind of item sells a product, and so how its card is drawn.</summary>
public enum ShopProductKind
{
    Gems,
    Manager,
    InGame,
    Chest,
    MinePack,
    Offer,
    Arcane,
    Jewels,

    /// <summary>A gem pack that tells the extra its first purchase gives.</summary>
    InGameWithFirstPurchase,

    /// <summary>The new shop's gold pack (with its first-purchase extra).</summary>
    GoldNew,
}

/// <summary>One product a shop section sells: its id, its kind of item and its picture; a card offer is named by its place in the day's list.</summary>
public sealed record ShopProduct(string Id, ShopProductKind Kind, string Icon, int Slot = 0);
