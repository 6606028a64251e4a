/*
 * Keeps a collection's level and one card model per configured card, built once in the
 * constructor. The list keeps the configured order and the dictionary finds the same objects by
 * id, so an Amount set through one is seen through the other.
 */
using Duskwold.Engine;
using Duskwold.Modules.Collections.Domain;

namespace Duskwold.Modules.Collections.Services;

public sealed class CollectionModel : ICollectionModel
{
    private readonly Dictionary<string, ICollectionCardModel> _byId = new(StringComparer.Ordinal);
    private readonly List<ICollectionCardModel> _cards = [];
    private readonly Log _log;

    public CollectionModel(ICollectionStaticModel staticModel, Log log)
    {
        StaticModel = staticModel;
        _log = log;
        foreach (var card in staticModel.Cards)
        {
            var model = new CollectionCardModel(card);
            _cards.Add(model);
            // Assigning by index lets a repeated id through: the list then has two models, and the
            // id finds the later one.
            _byId[card.Id] = model;
        }
    }

    public ICollectionStaticModel StaticModel { get; }

    public int Level { get; set; }

    public IReadOnlyList<ICollectionCardModel> Cards => _cards;

    public bool HasCard(string cardId) => _byId.ContainsKey(cardId);

    /// <summary>
    /// A miss logs an error; HasCard asks the same question without logging.
    /// </summary>
    public ICollectionCardModel? GetCard(string cardId)
    {
        if (_byId.TryGetValue(cardId, out var card))
            return card;
        _log.Error("card with id = " + cardId + " does not belong to collection = " + StaticModel.Id + "!");
        return null;
    }
}
