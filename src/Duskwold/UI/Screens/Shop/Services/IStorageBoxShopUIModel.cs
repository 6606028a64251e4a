namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The storage boxes a store product sells: how many the player owns out of the most one may own.</summary>
public interface IStorageBoxShopUIModel
{
    string InAppId { get; }

    int OwnedAmount { get; }

    int MaxAmount { get; }

    /// <summary>Whether one more box may still be bought.</summary>
    bool CanBuyMoreBoxes { get; }

    /// <summary>One item per box slot, owned ones first; produced afresh at each enumeration.</summary>
    IEnumerable<IStorageBoxItemUIModel> Items { get; }
}

/// <summary>One storage box slot.</summary>
public interface IStorageBoxItemUIModel
{
    /// <summary>Whether the player owns this slot's box.</summary>
    bool IsUnlocked { get; }
}
