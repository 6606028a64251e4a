namespace Duskwold.UI.Main.OffersCarousel;

/// <summary>The shop's read-only UI models; each call makes a new model, whose values are read when asked.</summary>
public interface IShopUIModelsService
{
    /// <summary>The small card model of an offer.</summary>
    IInAppUIMiniModel GetInAppMiniModel(string inAppId);

    /// <summary>Asks the cyclic offers to bring their offers up to date.</summary>
    void RefreshCyclicOffers();

    /// <summary>A store product's model; none for an id the in-app table lacks.</summary>
    IInAppUIModel? GetInAppModel(string inAppId);

    /// <summary>A gem pack's model; none for an id the in-game table lacks.</summary>
    IInGameUIModel? GetInGameModel(string inGameId);

    /// <summary>The dungeons' next extra hero place on sale: the first while it was never bought, else the second; false once both were.</summary>
    bool TryGetFirstPurchasableDungeonHeroSlotInGame(out string? inGameId);

    /// <summary>The free chest's card of the new shop's carousel.</summary>
    ICarouselDailyChestUIModel GetCarouselDailyChestUIModel();

    /// <summary>What a gem pack gives of a resource before any first-purchase extra.</summary>
    double GetInGameBaseResourceAmount(string inGameId, string resourceId);

    /// <summary>What a store product gives of a resource before any multiplier.</summary>
    double GetInAppBaseResourceAmount(string inAppId, string resourceId);

    /// <summary>What the first purchase of a gem pack adds of a resource.</summary>
    double GetInGameFirstPurchaseExtraResourceAmount(string inGameId, string resourceId);
}
