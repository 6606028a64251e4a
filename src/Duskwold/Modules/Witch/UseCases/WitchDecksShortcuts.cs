using System.Text;
using Duskwold.Engine;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Modules.Witch.UseCases;

/// <summary>A developer's look at the player's own deck: the minor arcana held, in the deck screen's order.</summary>
public sealed class WitchDecksShortcuts(IWitchDecksService decks, Log log)
{
    public void PrintMinorArcanaDeck()
    {
        var text = new StringBuilder("### CARDS IN MINOR ARCANA DECK ###");
        foreach (var (cardId, count) in decks.GetCardsInDeck(WitchConstants.MINOR_ARCANA_DECK_ID, excludeZeroCards: true))
            text.Append('\n').Append($"\t{cardId}\t\t{count}");
        log.Info(text.ToString());
    }
}
