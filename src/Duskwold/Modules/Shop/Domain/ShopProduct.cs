namespace Duskwold.Modules.Shop.Domain;

/// <summary>How a product is sold, and so how its card is drawn and what a press on it buys.</summary>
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

/// <summary>One product a shop section sells: its id (in-app or in-game, as the content names it) and how it is sold.</summary>
public sealed record ShopProduct(string Id, ShopProductKind Kind);
