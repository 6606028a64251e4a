using System.Text;
using Duskwold.Engine;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.UseCases;

/// <summary>
/// A developer's look at the card collections: the chosen collection's (or any one's) level and cards, the owned and
/// the duplicated cards.
/// </summary>
public sealed class CollectionShortcuts(ICollectionSystem collections, Log log)
{
    /// <summary>The collection the developer chose, empty until one is.</summary>
    public string collectionId = "";

    /// <summary>The collections to choose from: none until the collections are made.</summary>
    public IReadOnlyList<string> CollectionIds => collections.IsInitialized ? collections.CollectionIds : [];

    public void PrintCollection() => PrintCollection(collectionId);

    // An error-level text, so that it shows whatever the log's level is set to.
    public void PrintCollection(string id)
    {
        if (collections.GetCollection(id) is not { } collection) return;
        var text = new StringBuilder($"### COLLECTION {id} ###\n\tlevel: {collection.Model.Level}\n\tCards:");
        foreach (var card in collection.Model.Cards)
            text.Append('\n').Append($"\t\tid: {card.StaticModel.Id} amount: {card.Amount}");
        log.Error(text.ToString());
    }

    public void PrintOwnedCards() => PrintCards("#COLLECTION#--- OWNED CARDS INFO ---", collections.GetOwnedCards());

    public void PrintDuplicatedCards() => PrintCards("#COLLECTION#--- DUPLICATED CARDS INFO ---", collections.GetDuplicatedCards());

    private void PrintCards(string title, IEnumerable<ICollectionCardModel> cards)
    {
        var text = new StringBuilder(title);
        foreach (var card in cards)
            text.Append('\n').Append($"\tid: {card.StaticModel.Id} amount: {card.Amount}");
        log.Info(text.ToString());
    }
}
