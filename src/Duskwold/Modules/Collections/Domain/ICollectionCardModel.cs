namespace Duskwold.Modules.Collections.Domain;

/// <summary>How many of a card the player holds, as last read from the server's items.</summary>
public interface ICollectionCardModel
{
    ICollectionCardStaticModel StaticModel { get; }

    int Amount { get; set; }

    bool HasCards { get; }

    bool HasDuplicatedCards { get; }
}
