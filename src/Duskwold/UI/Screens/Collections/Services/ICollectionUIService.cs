namespace Duskwold.UI.Screens.Collections.Services;

/// <summary>The collection screens' actions.</summary>
public interface ICollectionUIService
{
    void UpgradeCollection(string collectionId, Action<bool>? callback);

    /// <summary>Forgets the "new" marks of the collection's cards (they come back with a later card of the kind).</summary>
    void ForgetCollectionCards(string collectionId);
}
