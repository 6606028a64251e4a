/*
 * Looks up collections and cards by id and wraps them in display models. The collection, card and
 * card info models pass through Injected before they are returned, while the list rows get all
 * they need in their constructor. The remaining methods answer questions about sprites,
 * requirements and "new" marks. An id that finds nothing gives null or false.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.News.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>
/// The collection screens' models, made over the collections system and injected by the container, and the cards'
/// "new" marks (the news service's: a tapped card is seen for good).
/// </summary>
public sealed class CollectionUIModelsService : ICollectionUIModelsService
{
    public const string Sheet = "COLLECTION";
    public const string BannersFolder = "Duskwold_Art/UI Resources/Collection Banners";
    public const int UnlockLevel = 1;

    [Inject] private DiContainer _container = null!;
    [Inject] private ICollectionSystem _collections = null!;
    [Inject] private INewsService _news = null!;
    [Inject] private IRequirementsSystem _requirements = null!;
    [Inject] private Texts? _texts = null;

    /// <summary>
    /// Shared by the held and the newly won card models so both build the same key: "wolf" gives
    /// "CARD_WOLF_NAME". Without texts the id is shown.
    /// </summary>
    public static string CardName(Texts? texts, string cardId) => texts?.Get("CARD_" + cardId.ToUpperInvariant() + "_NAME", Sheet) ?? cardId;

    /// <summary>
    /// The rows are made lazily, so each enumeration creates new ones; copy the result to keep the
    /// same instances.
    /// </summary>
    public IEnumerable<ICollectionListItemUIModel> GetCollectionListItemModels() =>
        _collections.Collections.Select(c => (ICollectionListItemUIModel)new CollectionListItemUIModel(c, this, _texts));

    public ICollectionUIModel? GetCollectionModel(string collectionId) =>
        _collections.GetCollection(collectionId) is { } collection ? Injected(new CollectionUIModel(collection)) : null;

    public ICollectionCardUIModel? GetCardModel(string cardId) =>
        _collections.GetCard(cardId) is { } card ? Injected(new CollectionCardUIModel(card)) : null;

    public ICardInfoUIModel? GetCardInfoUIModel(string cardId) =>
        _collections.GetCard(cardId) is { } card ? Injected(new CardInfoUIModel(card)) : null;

    public string? GetCardSprite(string cardId) => _collections.GetCard(cardId)?.StaticModel.Sprite;

    public string? GetCollectionBannerSprite(string collectionId) =>
        _collections.GetCollection(collectionId) is { } collection ? BannersFolder + "/" + collection.Model.StaticModel.Banner : null;

    public string? GetCollectionRequirementText(string collectionId)
    {
        if (_collections.GetCollection(collectionId) == null)
            return null;
        // Asks for the requirements of level 1, the unlock. Only the first pending one is told, so
        // the next appears once that is met.
        var pending = _requirements.GetPendingLevelRequirements(collectionId, RequirementsConstants.COLLECTION_TYPE, UnlockLevel).FirstOrDefault();
        if (pending == null)
            return "";
        // The required id keeps its case in the key, unlike card and collection ids: "library"
        // gives "library_NAME".
        var room = _texts?.Get(pending.Model.StaticModel.RequiredId + "_NAME", "CASTLE") ?? pending.Model.StaticModel.RequiredId;
        // Without texts only the room is returned, with no level.
        return _texts?.Format("UI_COLLECTION_CASTLE_ROOM_UNLOCK", "UI", room, pending.Model.StaticModel.RequiredLevel) ?? room;
    }

    public void SetCardAsSeen(string cardId)
    {
        if (_news.IsNew(cardId))
            _news.SetAsSeen(cardId);
    }

    /// <summary>
    /// An unknown card or one not held is false before the news service is asked.
    /// </summary>
    public bool IsCardNew(string cardId) => _collections.GetCard(cardId) is { HasCards: true } card && _news.IsNew(card.StaticModel.Id);

    public bool HasNewCards(string collectionId) =>
        Unlocked(collectionId) is { } collection && collection.Model.Cards.Any(c => c.HasCards && _news.IsNew(c.StaticModel.Id));

    public bool CanUpgradeCollection(string collectionId) => Unlocked(collectionId)?.CanUpgrade(out _) == true;

    /// <summary>
    /// Unknown and locked collections both come back as null, so callers treat them alike.
    /// </summary>
    private ICollectionController? Unlocked(string collectionId) =>
        _collections.GetCollection(collectionId) is { IsUnlocked: true } collection ? collection : null;

    /// <summary>
    /// Fills a model that was created with new and returns the same instance, so it can be used
    /// inside an expression.
    /// </summary>
    private T Injected<T>(T model) where T : notnull
    {
        _container.Inject(model);
        return model;
    }
}
