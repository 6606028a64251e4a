using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Async;
using Duskwold.Modules.Decks.Persistence;
using Duskwold.Server.Configuration;

namespace Duskwold.Modules.Decks.Domain;

/// <summary>
/// One deck: its contents (a card per copy) and the bag of cards not drawn since the last refill. A fixed deck
/// rebuilds its contents from its row at every refill, so a configuration change reaches it at the next run.
/// </summary>
public sealed class DeckController
{
    /// <summary>What a map of a save read back as null holds; only read.</summary>
    private static readonly Dictionary<string, int> NoCards = new();

    private readonly IDeckModifierService _modifiers;
    private readonly RandomSources _random;
    private readonly Log _log;
    private List<string>? _cards;
    private readonly Stack<string> _bag = new();
    private readonly List<IDeckModification> _modifications = new();

    /// <summary>Moved on by every change of the contents or the bag: a save of a deck that has not changed since the
    /// last one hands in the record it made then rather than counting the bag again.</summary>
    private int _changes;

    private (int Changes, DeckSaveModel Record)? _saved;

    public DeckController(DeckStaticModel staticModel, IDeckModifierService modifiers, RandomSources random, Log log)
    {
        StaticModel = staticModel;
        _modifiers = modifiers;
        _random = random;
        _log = log;
        if (!Dynamic)
        {
            ShuffleDeck();
        }
    }

    public DeckStaticModel StaticModel { get; }

    public string Id => StaticModel.id;

    public bool Dynamic => StaticModel.dynamic;

    public IReadOnlyList<string> Cards => _cards ?? [];

    public int Size => Cards.Count;

    public int ShuffledSize => _bag.Count;

    public string Pop()
    {
        if (_bag.Count == 0)
        {
            ShuffleDeck();
        }
        if (_bag.Count == 0)
        {
            _log.Warning("Trying to draw a card but the deck " + Id + " is empty");
            return "";
        }
        _changes++;
        return _bag.Pop();
    }

    public string Peek()
    {
        if (_bag.Count == 0)
        {
            ShuffleDeck();
        }
        return _bag.Count == 0 ? "" : _bag.Peek();
    }

    public void SetCustomContents(IEnumerable<CustomDeckCardInfo> cards)
    {
        _cards = new List<string>();
        foreach (var card in cards)
        {
            for (var i = 0; i < card.nCopies; i++)
            {
                _cards.Add(card.cardId);
            }
        }
        _bag.Clear();
        ShuffleDeck();
    }

    public void ShuffleDeck()
    {
        if (!Dynamic)
        {
            _cards = BuildFixedContents();
        }
        var working = new List<string>(Cards);
        _changes++;
        _bag.Clear();
        while (working.Count > 0)
        {
            var index = _random.Engine.Range(0, working.Count);
            _bag.Push(working[index]);
            working.RemoveAt(index);
        }
    }

    /// <summary>The deck's record as it stands. The record is kept and handed to every later save until the deck
    /// changes, so whoever takes it only reads it.</summary>
    public DeckSaveModel Save()
    {
        if (_saved is not { } saved || saved.Changes != _changes)
            _saved = saved = (_changes, Record());
        return saved.Record;
    }

    private DeckSaveModel Record()
    {
        var save = new DeckSaveModel();
        if (_cards is null)
        {
            return save;
        }
        var discarded = Count(_cards, "_initialValues");
        foreach (var card in _bag)
        {
            if (card is not null && discarded.TryGetValue(card, out var copies))
            {
                if (copies <= 1)
                {
                    discarded.Remove(card);
                }
                else
                {
                    discarded[card] = copies - 1;
                }
            }
        }
        save.cardsToDraw = Count(_bag, "_shuffledStack");
        save.discardedCards = discarded;
        return save;
    }

    public void Load(DeckSaveModel save)
    {
        ShuffleDeck();
        if (_cards is null)
        {
            return;
        }
        var expected = Count(_cards, "_initialValues");
        // a map of the save read back as null holds no cards
        var toDraw = save.cardsToDraw ?? NoCards;
        var saved = new Dictionary<string, int>();
        foreach (var (card, copies) in toDraw.Concat(save.discardedCards ?? NoCards))
        {
            saved[card] = saved.GetValueOrDefault(card) + copies;
        }
        if (!IEnumerableExtensions.AreEqual(expected, saved))
        {
            // The deck changed since the save: its fresh run stands.
            return;
        }
        var remaining = new List<string>();
        foreach (var (card, copies) in toDraw)
        {
            for (var i = 0; i < copies; i++)
            {
                remaining.Add(card);
            }
        }
        _random.Shuffle.Shuffle(remaining);
        _changes++;
        _bag.Clear();
        foreach (var card in remaining)
        {
            _bag.Push(card);
        }
    }

    private List<string> BuildFixedContents()
    {
        var cards = new List<string>();
        var amounts = StaticModel.amount;
        var useAmounts = amounts is { Count: > 0 } && !(amounts.Count == 1 && amounts[0] == 0);
        for (var i = 0; i < StaticModel.cards.Count; i++)
        {
            var copies = useAmounts && i < amounts!.Count ? amounts[i] : 1;
            for (var c = 0; c < copies; c++)
            {
                cards.Add(StaticModel.cards[i]);
            }
        }
        _modifications.Clear();
        foreach (var modification in _modifiers.GetDeckModifications(Id))
        {
            if (_modifications.Any(applied => applied.ID == modification.ID))
            {
                continue;
            }
            for (var i = 0; i < modification.Delta; i++)
            {
                cards.Add(modification.CardName);
            }
            for (var i = 0; i < -modification.Delta; i++)
            {
                cards.Remove(modification.CardName);
            }
            _modifications.Add(modification);
        }
        return cards;
    }

    private Dictionary<string, int> Count(IEnumerable<string?> cards, string where)
    {
        var counts = new Dictionary<string, int>();
        foreach (var card in cards)
        {
            if (card is null)
            {
                _log.Warning("Null card detected at deck = " + Id + " " + where + "!");
                continue;
            }
            counts[card] = counts.GetValueOrDefault(card) + 1;
        }
        return counts;
    }
}
