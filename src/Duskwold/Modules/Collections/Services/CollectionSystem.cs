/*
 * Builds one controller per configured collection and answers questions about collections and
 * their cards. Initialize must run before Load, because saved levels are matched to controllers by
 * id. The list and the dictionary hold the same controllers and are filled and cleared together.
 * Queries that expose amounts call Refresh first, which passes all controllers to the remote
 * service.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Collections.Persistence;

namespace Duskwold.Modules.Collections.Services;

/// <summary>
/// The collections in the configuration's order. Cards are the server's items: every query first reads their
/// amounts from the item table again; only the levels are the client's, and saved.
/// </summary>
public sealed class CollectionSystem(DiContainer container, ICollectionRepository repository, ICollectionRemoteService remoteService, Log log)
    : ICollectionSystem
{
    /// <summary>
    /// Keeps the repository's order, which also decides the order of saved entries and of card
    /// searches.
    /// </summary>
    private readonly List<CollectionController> _collections = [];
    private readonly Dictionary<string, CollectionController> _byId = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Builds a new list on each read and does not refresh, since ids do not depend on card
    /// amounts.
    /// </summary>
    public IReadOnlyList<string> CollectionIds => _collections.Select(c => c.Model.StaticModel.Id).ToList();

    public IReadOnlyList<ICollectionController> Collections
    {
        get
        {
            Refresh();
            return _collections;
        }
    }

    /// <summary>
    /// A collection counts as completed from level 1 on; reading Collections also triggers a
    /// refresh.
    /// </summary>
    public int CompletedCollectionsCount => Collections.Count(c => c.Model.Level > 0);

    public void Initialize()
    {
        if (IsInitialized)
            return;
        foreach (var staticModel in repository.Collections)
        {
            var controller = container.Instantiate<CollectionController>(new CollectionModel(staticModel, log));
            _collections.Add(controller);
            // If an id came twice, both controllers would stay in the list, but only the later one
            // would be found by id.
            _byId[staticModel.Id] = controller;
        }
        Refresh();
        // Set last, so that code checking the flag does not take a half-filled list for a ready
        // one.
        IsInitialized = true;
    }

    /// <summary>
    /// Empties both lookups and lowers the flag, so a later Initialize builds fresh controllers
    /// whose levels must be loaded again.
    /// </summary>
    public void Dispose()
    {
        if (!IsInitialized)
            return;
        _collections.Clear();
        _byId.Clear();
        IsInitialized = false;
    }

    public ICollectionController? GetCollection(string collectionId)
    {
        Refresh();
        return Find(collectionId);
    }

    public ICollectionCardModel? GetCard(string cardId)
    {
        Refresh();
        // Searches in collection order and returns the first match; an unknown id costs a full
        // pass, logs an error and gives null.
        foreach (var collection in _collections)
        {
            if (collection.Model.HasCard(cardId))
                return collection.Model.GetCard(cardId);
        }
        log.Error("#COLLECTION# could not find card with id = " + cardId);
        return null;
    }

    /// <summary>
    /// The refresh happens when the method is called, but the filter runs only when the result is
    /// enumerated, so a kept result can show later amounts.
    /// </summary>
    public IEnumerable<ICollectionCardModel> GetOwnedCards() => Collections.SelectMany(c => c.Model.Cards).Where(c => c.HasCards);

    public IEnumerable<ICollectionCardModel> GetDuplicatedCards() => Collections.SelectMany(c => c.Model.Cards).Where(c => c.HasDuplicatedCards);

    public IEnumerable<ICollectionCardModel> GetOwnedCardsForCollection(string collectionId)
    {
        Refresh();
        // An unknown id logs an error in Find and yields an empty sequence instead of null.
        return Find(collectionId)?.Model.Cards.Where(c => c.Amount > 0) ?? [];
    }

    public CollectionsSaveModel Save() => new() { collections = _collections.Select(c => c.Save()).ToList() };

    /// <summary>Levels of collections that still exist; a collection the document does not name stays at level 0.</summary>
    public void Load(CollectionsSaveModel? saveModel)
    {
        // A missing document, or one without a list, leaves the current levels untouched.
        if (saveModel?.collections == null)
            return;
        foreach (var saved in saveModel.collections)
        {
            // Null entries, entries without an id and ids no longer configured are skipped without
            // a log line.
            if (saved?.id != null && _byId.TryGetValue(saved.id, out var collection))
                collection.Load(saved);
        }
    }

    /// <summary>
    /// Forwards to each controller in order, without refreshing amounts first.
    /// </summary>
    public void GrantPendingCards()
    {
        foreach (var collection in _collections)
            collection.GrantPendingCards();
    }

    private void Refresh() => remoteService.RefreshCards(_collections);

    private CollectionController? Find(string collectionId)
    {
        if (_byId.TryGetValue(collectionId, out var collection))
            return collection;
        log.Error("#COLLECTIONS# could not find collection with id = " + collectionId);
        return null;
    }
}
