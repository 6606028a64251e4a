namespace Duskwold.Modules.Collections.Domain;

public interface ICollectionModel
{
    ICollectionStaticModel StaticModel { get; }

    /// <summary>How many times the collection was upgraded; the level of the global bonuses it owns.</summary>
    int Level { get; set; }

    /// <summary>One card model per card, in the collection's order.</summary>
    IReadOnlyList<ICollectionCardModel> Cards { get; }

    bool HasCard(string cardId);

    /// <summary>The card of this collection; null (logged) for a card of another.</summary>
    ICollectionCardModel? GetCard(string cardId);
}
