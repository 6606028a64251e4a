namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The witch's card shop as the shop's arcana section shows it: the day's offers, their timer, and buying one.</summary>
public interface IWitchCardOffersUIService
{
    /// <summary>One model per offer of the day, purchased ones included, in the day's order.</summary>
    IReadOnlyList<IWitchCardOfferUIModel> GetCardOfferUIModels();

    /// <summary>Seconds until the next day's offers.</summary>
    float TimeUntilNextOffers { get; }

    /// <summary>
    /// Buys the offer's in-game product (gems charged on the server); once bought the offer is claimed, its card
    /// goes into the witch's deck and <paramref name="onSuccess"/> runs. A purchased or unknown offer buys nothing.
    /// </summary>
    void PurchaseCardOffer(string dynamicId, Action? onSuccess);
}

/// <summary>One offer of the day as a shop item shows it.</summary>
public interface IWitchCardOfferUIModel
{
    string DynamicId { get; }

    string ArcaneId { get; }

    string InGameId { get; }

    /// <summary>The card's name, its multiplier ("x3").</summary>
    string Name { get; }

    /// <summary>The card's picture: the plain card, or in the new shop the card in its rim.</summary>
    string Sprite { get; }

    /// <summary>The offer's price in gems.</summary>
    int Cost { get; }

    bool IsPurchased { get; }
}

/// <summary>A screen listing the card offers, told when a new day's offers are drawn.</summary>
public interface IWitchCardOffersRefreshMenu
{
    void OnWitchCardOffersRegenerated();
}
