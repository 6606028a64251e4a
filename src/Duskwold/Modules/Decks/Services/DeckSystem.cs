using Duskwold.Engine;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.Decks.Persistence;

namespace Duskwold.Modules.Decks.Services;

public sealed class DeckSystem(IDeckStaticRepository repository, IDecksFactory factory, Log log) : IDeckSystem
{
    private readonly Dictionary<string, DeckController> _decks = new();

    public IEnumerable<string> Decks => _decks.Keys;

    public void Initialize()
    {
        _decks.Clear();
        foreach (var row in repository.GetDeckStaticModels())
        {
            _decks[row.id] = factory.Create(row);
        }
    }

    public void Dispose() => _decks.Clear();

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
                deck.Load(save);
            }
        }
    }

    public DecksSaveModel GeneratePersistentData()
    {
        var save = new DecksSaveModel();
        foreach (var (id, deck) in _decks)
        {
            save.decks[id] = deck.Save();
        }
        return save;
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
