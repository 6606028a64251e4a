namespace Duskwold.Modules.GlobalBonuses.Domain;

/// <summary>The card collections as the global bonuses read them: whether one exists, and its level now.</summary>
public interface IGlobalBonusCollections
{
    bool HasCollection(string collectionId);

    int GetCollectionLevel(string collectionId);
}
