/*
 * Carries out two actions on a collection found by its id: upgrading it, and clearing its cards'
 * marks in the news service.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.News.Domain;

namespace Duskwold.UI.Screens.Collections.Services;

public sealed class CollectionUIService : ICollectionUIService
{
    [Inject] private ICollectionSystem _collections = null!;
    [Inject] private INewsService _news = null!;

    public void UpgradeCollection(string collectionId, Action<bool>? callback)
    {
        // An unknown id answers false at once, so a caller waiting on the callback still hears
        // back.
        if (_collections.GetCollection(collectionId) is { } collection)
            collection.Upgrade(callback);
        else
            callback?.Invoke(false);
    }

    public void ForgetCollectionCards(string collectionId)
    {
        if (_collections.GetCollection(collectionId) is not { } collection)
            return;
        foreach (var card in collection.Model.Cards)
        {
            // Only cards still marked new are forgotten.
            if (_news.IsNew(card.StaticModel.Id))
                _news.Forget(card.StaticModel.Id);
        }
    }
}
