using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Persistence;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>The witch's two decks, drawn as shuffle bags; the minor deck is the player's and its cards fuse.</summary>
public interface IWitchDecksService
{
    int WitchMinorArcanaSize { get; }

    void Initialize();

    void Dispose();

    IWitchArcaneStaticModel? FindArcaneStaticModel(string arcaneId);

    IEnumerable<(string CardId, int Count)> GetCardsInDeck(string deckId, bool excludeZeroCards);

    IEnumerable<(string CardId, int Count)> GetUsableCardsInDeck(string deckId, bool excludeZeroCards);

    int GetUsableCardsAmountInDeck(string deckId, string cardId);

    bool IsDeckModified(string deckId);

    bool CanBeMerged(string arcaneId, out eCantBeMergedReason reason, eCantBeMergedReason reasonsToSkip);

    void Merge(string arcaneId);

    string DrawMajorArcane();

    string DrawMinorArcane(string majorArcaneId, bool isVideo);

    void AddCard(string arcaneId, int amount);

    bool IsNextCardFusionCastleLocked(string arcaneId, out string requiredCastleImprovementId);

    void Load(IEnumerable<WitchDeckSaveModel>? decks);

    /// <summary>The decks as saved, and whether they are the last save's, deck for deck (each deck hands in its last
    /// record while it stands still); the list is the last one then, and is never changed.</summary>
    List<WitchDeckSaveModel> Save(out bool same);
}
