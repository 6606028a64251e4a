namespace Duskwold.Modules.Collections.Domain;

/// <summary>One collection: its unlock, its progress, and the upgrade that spends one copy of each card for its rewards.</summary>
public interface ICollectionController
{
    bool IsUnlocked { get; }

    /// <summary>The share of the collection's cards held at least once.</summary>
    float Progress { get; }

    int TotalCardsCount { get; }

    ICollectionModel Model { get; }

    /// <summary>Every card held; a reason in <paramref name="reasonsToSkip"/> does not count.</summary>
    bool CanUpgrade(out eCantUpgradeCollectionReason reason, eCantUpgradeCollectionReason reasonsToSkip = eCantUpgradeCollectionReason.None);

    bool HasEnoughCardsToUpgrade(string cardId);

    /// <summary>Spends one copy of each card on the server, then raises the level and gives the rewards; calls back whether it did.</summary>
    void Upgrade(Action<bool>? callback);

    /// <summary>The collection's rewards, hero fragments beyond use turned into gold.</summary>
    IReadOnlyList<ICollectionReward> GetRewards();
}
