namespace Duskwold.Modules.Collections.Domain;

/// <summary>The server side of the collections: the card amounts it holds, the upgrade's spend and the cards it grants.</summary>
public interface ICollectionRemoteService
{
    void RefreshCards(IEnumerable<ICollectionController> collections);

    /// <summary>
    /// Spends one copy of each card of the collection behind the waiting popup. <paramref name="confirmed"/> runs the
    /// moment the server has spent them (whatever the screens do next); <paramref name="done"/> once the popup has
    /// closed, with whether it did (not at all when the game restarts meanwhile).
    /// </summary>
    void ConsumeUpgradeCards(ICollectionController collection, Action confirmed, Action<bool> done);

    /// <summary>
    /// Asks the server to credit the card rewards of one level of the collection (once per level); calls back whether
    /// the grant is settled (granted now, or refused for good), false only when it could not be asked.
    /// </summary>
    void GrantCardRewards(string collectionId, int level, IReadOnlyList<ICollectionReward> cards, Action<bool> callback);
}
