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
    Jewels,
    EventGems,
    RepeatableOffer,
    HeroesPack,
    NoAdsManager,

    /// <summary>The gold pack, which tells the extra its first purchase gives.</summary>
    Gold,
}

/// <summary>One product a shop section sells: its id, its kind of item and its picture.</summary>
public sealed record ShopProduct(string Id, ShopProductKind Kind, string Icon);
