namespace Duskwold.Modules.WitchCardOffers.Domain;

/// <summary>
/// The witch's card shop: up to three arcana cards a server day, drawn from the offer rows that still have stock.
/// A claimed offer stays in the day's list, marked purchased, until the next day.
/// </summary>
public interface IWitchCardOffersService
{
    IEnumerable<IWitchCardOfferStaticModel> StaticModels { get; }

    /// <summary>The day's list holds an offer, purchased or not.</summary>
    bool HasOffers { get; }

    /// <summary>Seconds until the next server day begins.</summary>
    float TimeUntilNextOffers { get; }

    /// <summary>The day's offers, ordered by row id; empty before the first day is drawn.</summary>
    IReadOnlyList<IWitchCardOfferModel> CurrentOffers { get; }

    void Initialize();

    void Tick(float deltaTime);

    void Dispose();

    /// <summary>Marks the day's offer of this dynamic id purchased and puts its card into the decks; an unknown id is logged and changes nothing.</summary>
    void ClaimCurrentOffer(string dynamicId);

    Persistence.WitchCardOffersSaveModel Save();

    void Load(Persistence.WitchCardOffersSaveModel? model);
}

/// <summary>An offer row: the card it puts into the decks, its lifetime stock and the in-game product that sells it.</summary>
public interface IWitchCardOfferStaticModel
{
    string Id { get; }

    string ArcaneId { get; }

    int Amount { get; }

    string InGameId { get; }
}

/// <summary>One of the day's offers.</summary>
public interface IWitchCardOfferModel
{
    string DynamicId { get; }

    IWitchCardOfferStaticModel StaticModel { get; }

    bool IsPurchased { get; set; }
}

public interface IWitchCardOffersRepository
{
    IEnumerable<IWitchCardOfferStaticModel> StaticModels { get; }

    /// <summary>None for an id without a row.</summary>
    IWitchCardOfferStaticModel? Find(string id);
}

/// <summary>How often a row's product has been bought, from the purchases' history.</summary>
public interface IWitchCardOffersPurchaseService
{
    int GetTimesPurchased(IWitchCardOfferStaticModel staticModel);
}

public interface IWitchCardOffersEventsListener
{
    void OnOffersRegenerated();

    void OnOfferClaimed(IWitchCardOfferModel offer);
}

/// <summary>The screens that show the offers, told when a new day's offers are drawn (bound by the screens; none without them).</summary>
public interface IWitchCardOffersScreens
{
    void OnWitchCardOffersRegenerated();
}
