namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The shop's read-only UI models; each call makes a new model, whose values are read when asked.</summary>
public interface IShopUIModelsService
{
    /// <summary>The player is shown the new shop (its carousel, its sections' own rows, the storage boxes' time in words); otherwise the legacy one. Read anew on each call.</summary>
    bool IsNewShop { get; }

    /// <summary>The no-ads product is drawn in its legacy look (the video) rather than the royal one (the star); the legacy look when no variant is known. Read anew on each call.</summary>
    bool IsLegacyNoAds { get; }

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

    /// <summary>The storage boxes a store product sells; none for an id the in-app table lacks.</summary>
    IStorageBoxShopUIModel? GetStorageBoxModel(string inAppId);

    /// <summary>What a generated resource's generator makes in an hour, whole units.</summary>
    int GetProducedResourcePerHour(string resourceId);

    /// <summary>A generated resource's storage capacity now.</summary>
    int GetResourceMaxAmount(string resourceId);
}
