/*
 * Holds the runtime decks and answers what they contain, what is drawn next and what may be fused.
 * Initialize has to run first: it builds the decks that Load then fills from saved records, and
 * until then deck lookups find nothing. Deck ids lead to a deck through the dictionary, card ids
 * through their arcane type. A fusion passes the checks in CanBeMerged, is paid through the
 * currency service, and only then changes the deck and raises the event.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// The witch's decks, one per "witchDecks" row, built at initialisation from the arcana of the row's type. The minor
/// deck is the player's: cards are added to it and fused in it, and only its strongest cards are drawn. Adding cards
/// saves; a fusion is saved with the next save.
/// </summary>
public sealed class WitchDecksService : IWitchDecksService
{
    public const string SHIELD = "SHIELD";

    [Inject] private WitchArcanaRepository _arcana = null!;
    [Inject] private WitchDeckRepository _deckRows = null!;
    [Inject] private IWitchCurrencyService _currency = null!;
    [Inject] private IWitchGameplayFeaturesService _features = null!;
    [Inject] private IWitchEventsListener _events = null!;
    [Inject] private ISaveService _save = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private WitchRandom _random = null!;

    private Dictionary<string, WitchDeckModel>? _decks;
    private readonly Dictionary<string, string> _videoCardGlobals = new(StringComparer.Ordinal);

    public int WitchMinorArcanaSize => _globals.GetInt("WITCH_MINOR_ARCANA_DECK_SIZE", 10);

    public void Initialize()
    {
        _decks = new Dictionary<string, WitchDeckModel>();
        foreach (var row in _deckRows.StaticModels)
        {
            // These ids seed the full deck with zero counts, and they also decide which cards of a
            // saved full deck survive loading, since ids outside the list are dropped there.
            var ids = _arcana.StaticModels.Where(a => a.ArcaneType == row.ArcaneType).Select(a => a.Id).ToList();
            // The deck size is read once here, so a changed global takes effect only when the
            // decks are built again.
            WitchDeckModel deck = row.ArcaneType == eArcaneType.Minor
                ? new WitchMinorDeckModel(row, ids, _random.Stream, WitchMinorArcanaSize)
                : new WitchDeckModel(row, ids, _random.Stream);
            // Usable cards stay empty until a first shuffle, so without this the usable counts
            // would read as none before the first draw.
            deck.Shuffle();
            _decks[row.Id] = deck;
        }
    }

    /// <summary>
    /// From here on deck lookups fail as they do before Initialize, and Load returns without doing
    /// anything.
    /// </summary>
    public void Dispose() => _decks = null;

    public IWitchArcaneStaticModel? FindArcaneStaticModel(string arcaneId) =>
        _arcana.StaticModels.FirstOrDefault(a => a.Id == arcaneId);

    public IEnumerable<(string CardId, int Count)> GetCardsInDeck(string deckId, bool excludeZeroCards) =>
        FindDeck(deckId) is { } deck ? Ordered(deck.FullDeck.Where(e => !excludeZeroCards || e.Value > 0)) : [];

    public IEnumerable<(string CardId, int Count)> GetUsableCardsInDeck(string deckId, bool excludeZeroCards) =>
        FindDeck(deckId) is { } deck ? Ordered(deck.UsableCards) : [];

    public int GetUsableCardsAmountInDeck(string deckId, string cardId) => FindDeck(deckId)?.GetUsableCardsAmount(cardId) ?? 0;

    /// <summary>
    /// Reads the dictionary directly, so an unknown deck gives false without the error FindDeck
    /// would log.
    /// </summary>
    public bool IsDeckModified(string deckId) => _decks?.GetValueOrDefault(deckId)?.IsModified ?? false;

    /// <summary>
    /// The checks run in a fixed order and the first one that fails and is not skipped sets the
    /// reason. An unknown arcana or a missing deck refuses whatever the caller asked to skip.
    /// </summary>
    public bool CanBeMerged(string arcaneId, out eCantBeMergedReason reason, eCantBeMergedReason reasonsToSkip)
    {
        // Tells whether a failed check really refuses. With NotEnoughCards in the skip mask,
        // holding 1 copy where 3 are needed writes the reason but returns false, so the essence
        // and castle checks still run.
        bool Refuse(eCantBeMergedReason why, out eCantBeMergedReason outReason)
        {
            outReason = why;
            return why == eCantBeMergedReason.Unknown || (reasonsToSkip & why) == 0;
        }

        reason = eCantBeMergedReason.None;
        var arcane = FindArcaneStaticModel(arcaneId);
        if (arcane == null)
        {
            reason = eCantBeMergedReason.Unknown;
            return false;
        }

        if (!arcane.CanBeMerged && Refuse(eCantBeMergedReason.NotMergeable, out reason))
        {
            return false;
        }

        var deck = FindDeckOf(arcane);
        if (deck == null)
        {
            reason = eCantBeMergedReason.Unknown;
            return false;
        }

        if (deck.GetCardAmount(arcaneId) < arcane.MergeCost && Refuse(eCantBeMergedReason.NotEnoughCards, out reason))
        {
            return false;
        }

        if (!_currency.CanAffordAstralEssence(arcane.ArcaneEssenceCost) && Refuse(eCantBeMergedReason.NotEnoughAstralEssence, out reason))
        {
            return false;
        }

        // The lock is asked of the card the fusion would produce, not of the card being fused.
        if (FindArcaneStaticModel(arcane.MergesIntoId) is { } next && _features.IsCardFusionCastleLocked(next, out _)
            && Refuse(eCantBeMergedReason.CastleLocked, out reason))
        {
            return false;
        }

        // A skipped check has already written its reason, so it is cleared before success is
        // reported.
        reason = eCantBeMergedReason.None;
        return true;
    }

    /// <summary>
    /// Checks with nothing skipped, then pays before touching the deck, so a failed payment leaves
    /// the cards as they were.
    /// </summary>
    public void Merge(string arcaneId)
    {
        if (!CanBeMerged(arcaneId, out var reason, eCantBeMergedReason.None))
        {
            FrameworkLog.Error($"arcane with id = {arcaneId} can't be merged! reason = {reason}");
            return;
        }

        var arcane = FindArcaneStaticModel(arcaneId)!;
        if (!_currency.TrySpendArcaneEssence(arcane.ArcaneEssenceCost))
        {
            FrameworkLog.Error("arcane with id = " + arcaneId + " can't be merged! Missing Arcane Essence currency");
            return;
        }

        // With a merge cost of 3 and 5 copies held, 2 copies remain and one of the next card is
        // added. The deck reshuffles itself, and the event follows so that listeners see the new
        // counts.
        FindDeckOf(arcane)!.Fuse(arcaneId, arcane.MergeCost, arcane.MergesIntoId, 1);
        _events.OnCardsMerged(arcaneId);
    }

    public string DrawMajorArcane() => FindDeck(WitchConstants.MAJOR_ARCANA_DECK_ID)?.Draw() ?? "";

    /// <summary>
    /// A video card comes from the globals, "+1" when none is set, and takes nothing from the minor
    /// deck's pile.
    /// </summary>
    public string DrawMinorArcane(string majorArcaneId, bool isVideo) => isVideo
        ? _globals.GetString(VideoCardGlobal(majorArcaneId), "+1")
        : FindDeck(WitchConstants.MINOR_ARCANA_DECK_ID)?.Draw() ?? "";

    // the global naming a reward kind's video card, made once per kind: a reading's draws allocate nothing
    private string VideoCardGlobal(string majorArcaneId)
    {
        if (!_videoCardGlobals.TryGetValue(majorArcaneId, out var id))
        {
            _videoCardGlobals[majorArcaneId] = id = string.Format(System.Globalization.CultureInfo.InvariantCulture, WitchConstants.VIDEO_MINOR_ARCANA_MULTIPLIER_TEMPLATE, majorArcaneId);
        }

        return id;
    }

    /// <summary>
    /// An unknown arcana, or one without a deck, changes and saves nothing. Adding reshuffles the
    /// deck, so a partly drawn pile starts over.
    /// </summary>
    public void AddCard(string arcaneId, int amount)
    {
        if (FindArcaneStaticModel(arcaneId) is { } arcane && FindDeckOf(arcane) is { } deck)
        {
            deck.AddCards(arcaneId, amount);
            _save.Save();
        }
    }

    /// <summary>
    /// Gives false and an empty id when the card has no next card or that card's row is not found.
    /// </summary>
    public bool IsNextCardFusionCastleLocked(string arcaneId, out string requiredCastleImprovementId)
    {
        if (FindArcaneStaticModel(arcaneId) is { CanBeMerged: true } arcane && FindArcaneStaticModel(arcane.MergesIntoId) is { } next)
        {
            return _features.IsCardFusionCastleLocked(next, out requiredCastleImprovementId);
        }

        requiredCastleImprovementId = "";
        return false;
    }

    /// <summary>
    /// Decks without a saved record keep the contents they were built with, and records for decks
    /// no longer configured are ignored.
    /// </summary>
    public void Load(IEnumerable<WitchDeckSaveModel>? decks)
    {
        if (decks == null || _decks == null)
        {
            return;
        }

        foreach (var save in decks)
        {
            if (save?.id is { } id && _decks.TryGetValue(id, out var deck))
            {
                // The deck does not check the saved draw pile against the known arcana, so a
                // SHIELD entry left here would be drawn again. This alters the record passed in.
                save.drawPile?.Remove(SHIELD);
                save.discardPile?.Remove(SHIELD);
                // Only the minor deck may differ from its configuration; for the others a saved
                // full deck that does not match is passed over.
                deck.Load(save, id == WitchConstants.MINOR_ARCANA_DECK_ID);
            }
        }
    }

    public List<WitchDeckSaveModel> Save(out bool same)
    {
        same = false;
        if (_decks is null)
        {
            return [];
        }

        foreach (var deck in _decks.Values)
        {
            // A deck hands back its previous record object while its contents are unchanged.
            _saved.Add(deck.Save());
        }

        return _saved.Take(out same);
    }

    private readonly KeptSaveList<WitchDeckSaveModel> _saved = new();

    /// <summary>
    /// Cards without an arcana row sort first, at -1. The list is built at once, so the caller's
    /// result does not follow later changes to the deck.
    /// </summary>
    private IEnumerable<(string CardId, int Count)> Ordered(IEnumerable<KeyValuePair<string, int>> cards) =>
        cards.OrderBy(e => FindArcaneStaticModel(e.Key)?.Order ?? -1).Select(e => (e.Key, e.Value)).ToList();

    private WitchDeckModel? FindDeck(string deckId)
    {
        if (_decks?.GetValueOrDefault(deckId) is { } deck)
        {
            return deck;
        }

        FrameworkLog.Error("could not find deck with id = " + deckId);
        return null;
    }

    /// <summary>
    /// If several decks share a type, the first one found is used for its cards.
    /// </summary>
    private WitchDeckModel? FindDeckOf(IWitchArcaneStaticModel arcane)
    {
        var deck = _decks?.Values.FirstOrDefault(d => d.StaticModel.ArcaneType == arcane.ArcaneType);
        if (deck == null)
        {
            FrameworkLog.Error($"could not find deck with arcaneType = {arcane.ArcaneType}");
        }

        return deck;
    }
}
