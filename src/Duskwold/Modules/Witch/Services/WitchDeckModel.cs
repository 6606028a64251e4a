using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Async;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Server.Save;
using System.Runtime.InteropServices;

namespace Duskwold.Modules.Witch.Services;

/// <summary>
/// One deck drawn as a shuffle bag: the full deck (every arcana of its type, 0 unless owned), the cards that take part
/// in drawing, and the pile still to draw in this shuffle. The pile is drawn from its end, so a draw allocates
/// nothing; it is refilled by a new shuffle when it runs out or the cards change. A deck with no usable card draws
/// the empty id.
/// </summary>
public class WitchDeckModel
{
    private readonly IReadOnlyList<string> _arcanaIds;
    private readonly IRandom _random;

    public WitchDeckModel(WitchDeckStaticModel staticModel, IReadOnlyList<string> arcanaIds, IRandom random)
    {
        StaticModel = staticModel;
        _arcanaIds = arcanaIds;
        _random = random;
        ResetFullDeck();
        foreach (var (card, count) in staticModel.Cards)
        {
            FullDeck[card] = FullDeck.GetValueOrDefault(card) + count;
        }
    }

    public WitchDeckStaticModel StaticModel { get; }

    public bool IsModified { get; private set; }

    public Dictionary<string, int> FullDeck { get; } = new();

    public Dictionary<string, int> UsableCards { get; } = new();

    public List<string> DrawPile { get; } = new();

    public void Shuffle()
    {
        RecalculateUsableCards();
        RefillDrawPile(UsableCards);
    }

    public string Draw()
    {
        if (DrawPile.Count == 0)
        {
            Shuffle();
            if (DrawPile.Count == 0)
            {
                return "";
            }
        }

        var last = DrawPile.Count - 1;
        var card = DrawPile[last];
        DrawPile.RemoveAt(last);
        return card;
    }

    public void AddCards(string id, int amount)
    {
        FullDeck[id] = FullDeck.GetValueOrDefault(id) + amount;
        IsModified = true;
        Shuffle();
    }

    public void Fuse(string removed, int copies, string added, int copiesToAdd)
    {
        if (FullDeck.TryGetValue(removed, out var held))
        {
            FullDeck[removed] = Math.Max(0, held - copies);
        }

        FullDeck[added] = FullDeck.GetValueOrDefault(added) + copiesToAdd;
        IsModified = true;
        Shuffle();
    }

    public int GetCardAmount(string id) => FullDeck.GetValueOrDefault(id);

    public int GetUsableCardsAmount(string id) => UsableCards.GetValueOrDefault(id);

    /// <summary>The deck as saved: the last record while it holds the deck as it stands (anyone may change the
    /// collections, so they are compared: the full deck pair by pair, the pile card by card with the pile it counted).</summary>
    public WitchDeckSaveModel Save()
    {
        if (_saved is { } saved && saved.isModified == IsModified && SavedValues.SameMap(saved.fullDeck, FullDeck)
            && CollectionsMarshal.AsSpan(DrawPile).SequenceEqual(CollectionsMarshal.AsSpan(_savedPile)))
        {
            return saved;
        }

        var save = new WitchDeckSaveModel { id = StaticModel.Id, isModified = IsModified, fullDeck = new Dictionary<string, int>(FullDeck) };
        foreach (var card in DrawPile)
        {
            save.drawPile[card] = save.drawPile.GetValueOrDefault(card) + 1;
        }

        _savedPile.Clear();
        _savedPile.AddRange(DrawPile);
        return _saved = save;
    }

    private WitchDeckSaveModel? _saved;
    private readonly List<string> _savedPile = [];

    /// <summary>
    /// A deck that is not the player's keeps its configuration when the saved deck no longer matches it. Cards saved
    /// under ids that are no longer arcana are dropped; a save from before the full deck was kept rebuilds it from
    /// its piles.
    /// </summary>
    public void Load(WitchDeckSaveModel? save, bool modifiable)
    {
        if (save == null)
        {
            return;
        }

        IsModified = save.isModified;
        if (save.fullDeck is { Count: > 0 } fullDeck)
        {
            if (!modifiable && !SameCards(fullDeck))
            {
                return;
            }

            ResetFullDeck();
            foreach (var (card, count) in fullDeck)
            {
                if (FullDeck.ContainsKey(card))
                {
                    FullDeck[card] += count;
                }
            }

            RecalculateUsableCards();
            RefillDrawPile(save.drawPile ?? []);
            return;
        }

        ResetFullDeck();
        foreach (var pile in new[] { save.drawPile, save.discardPile })
        {
            foreach (var (card, count) in pile ?? [])
            {
                FullDeck[card] = FullDeck.GetValueOrDefault(card) + count;
            }
        }

        Shuffle();
    }

    /// <summary>The plain deck draws from every card it holds.</summary>
    protected virtual void RecalculateUsableCards()
    {
        UsableCards.Clear();
        foreach (var (card, count) in FullDeck)
        {
            UsableCards[card] = count;
        }
    }

    /// <summary>Each card as often as its count, in random order.</summary>
    private void RefillDrawPile(Dictionary<string, int> cards)
    {
        DrawPile.Clear();
        foreach (var (card, count) in cards)
        {
            for (var i = 0; i < count; i++)
            {
                DrawPile.Add(card);
            }
        }

        DrawPile.ShuffleInPlace(_random);
    }

    private bool SameCards(Dictionary<string, int> saved) => IEnumerableExtensions.AreEqual(saved, FullDeck);

    private void ResetFullDeck()
    {
        FullDeck.Clear();
        foreach (var id in _arcanaIds)
        {
            FullDeck[id] = 0;
        }
    }
}
