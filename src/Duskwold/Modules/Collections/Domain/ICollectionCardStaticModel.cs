namespace Duskwold.Modules.Collections.Domain;

/// <summary>A collectible card: its id is the template id of the server item that counts it.</summary>
public interface ICollectionCardStaticModel
{
    string Id { get; }

    int Order { get; }

    string LocalizationKey { get; }

    string Sprite { get; }

    ICollectionStaticModel Collection { get; }

    eCollectionCardRarity Rarity { get; }
}
