using System.Text;
using Duskwold.Engine;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;

namespace Duskwold.Modules.Witch.UseCases;

/// <summary>
/// A developer's hand on the player's own deck, for the arcana card chosen by id: fuse its copies into the next
/// card, add one copy, or list the minor arcana held in the deck screen's order.
/// </summary>
public sealed class WitchDecksShortcuts(IWitchDecksService decks, WitchArcanaRepository arcana, Log log)
{
    public string arcanaId = "";

    /// <summary>Every arcana card's id, to choose from.</summary>
    public IReadOnlyList<string> ArcanaIds => arcana.StaticModels.Select(card => card.Id).ToList();

    /// <summary>Fuses the chosen card as the deck screen does; a fusion the deck refuses is logged there.</summary>
    public void MergeCards() => decks.Merge(arcanaId);

    public void AddArcaneToDeck() => decks.AddCard(arcanaId, 1);

    public void PrintMinorArcanaDeck()
    {
        var text = new StringBuilder("### CARDS IN MINOR ARCANA DECK ###");
        foreach (var (cardId, count) in decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: true))
            text.Append('\n').Append($"\t{cardId}\t\t{count}");
        log.Info(text.ToString());
    }
}
