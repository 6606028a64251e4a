/*
 * Keeps one DeckController per configured deck and routes draws, custom contents and saves to it
 * by id. Initialize builds the decks and must come before a load, which only fills decks already
 * present. An unknown id logs a warning and gives an empty result instead of throwing. Saving
 * reuses the previous record as long as each deck returns the same record instance.
 */
using Duskwold.Engine;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Decks.Persistence;

namespace Duskwold.Modules.Decks.Services;

public sealed class DeckSystem(IDeckStaticRepository repository, IDecksFactory factory, Log log) : IDeckSystem
{
    private readonly Dictionary<string, DeckController> _decks = new();

    /// <summary>The last save's record of every deck, handed in again while each deck hands in the record it gave then.</summary>
    private DecksSaveModel? _saved;

    public IEnumerable<string> Decks => _decks.Keys;

    public void Initialize()
    {
        _decks.Clear();
        _saved = null;
        foreach (var row in repository.GetDeckStaticModels())
        {
            // A repeated row id replaces the earlier deck, so the last row wins.
            _decks[row.id] = factory.Create(row);
        }
    }

    public void Dispose()
    {
        _decks.Clear();
        _saved = null;
    }

    /// <summary>
    /// With 4 cards left in the bag of a 10-card deck this gives 14: the 4 may lack a card already
    /// drawn, but the 10 after the refill hold them all.
    /// </summary>
    public int GetDeckCardsToFullDraw(string deckId) => Find(deckId) is { } deck ? deck.ShuffledSize + deck.Size : 0;

    public string PeekCard(string deckId) => Find(deckId)?.Peek() ?? "";

    public string DrawCard(string deckId) => Find(deckId)?.Pop() ?? "";

    public void PrepareCustomDeck(CustomDeckPrepareInfo info)
    {
        if (Find(info.deckId) is not { } deck)
        {
            return;
        }
        if (!deck.Dynamic)
        {
            log.Warning("#DECKS# deck with id " + info.deckId + " is not dynamic");
            return;
        }
        deck.SetCustomContents(info.cardsInfo);
    }

    public void LoadPersistentData(DecksSaveModel? saveModel)
    {
        if (saveModel?.decks is null)
        {
            return;
        }
        foreach (var (id, save) in saveModel.decks)
        {
            if (save is not null && _decks.TryGetValue(id, out var deck))
            {
                // The deck reshuffles before comparing contents, so a save that no longer matches
                // leaves it with a fresh full bag. Decks the save does not name keep their present
                // bag.
                deck.Load(save);
            }
        }
    }

    /// <summary>Every deck's record; the same record as the last save's while no deck has changed since (whoever takes
    /// it only reads it).</summary>
    public DecksSaveModel GeneratePersistentData()
    {
        if (_saved is { } saved && HandsInTheSame(saved))
            return saved;
        var save = new DecksSaveModel();
        foreach (var (id, deck) in _decks)
        {
            // A deck that changed already made its new record during the check above, so this call
            // returns that one without counting again.
            save.decks[id] = deck.Save();
        }
        return _saved = save;
    }

    /// <summary>
    /// Compares by reference, which works because DeckController.Save returns the same instance
    /// until its change counter moves. Equal counts plus a match for every deck id also prove that
    /// no extra id is in the record.
    /// </summary>
    private bool HandsInTheSame(DecksSaveModel saved)
    {
        if (saved.decks.Count != _decks.Count)
            return false;
        foreach (var (id, deck) in _decks)
        {
            if (!saved.decks.TryGetValue(id, out var record) || !ReferenceEquals(record, deck.Save()))
                return false;
        }
        return true;
    }

    private DeckController? Find(string deckId)
    {
        if (_decks.TryGetValue(deckId, out var deck))
        {
            return deck;
        }
        log.Warning("#DECKS# Could not find deck with id = " + deckId);
        return null;
    }
}
