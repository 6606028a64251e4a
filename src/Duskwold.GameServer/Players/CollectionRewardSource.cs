using System.Globalization;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// A collection level ("ANIMALS:2"): a level the player has reached by upgrades the server counted, giving the card
/// rewards of the collection's row ("reward_types" "Card").
/// </summary>
public sealed class CollectionRewardSource(GameData data, CollectionUpgrades upgrades) : IRewardSource
{
    public const string CardRewardType = "Card";

    public string Type => "COLLECTION";

    public IReadOnlyDictionary<string, int>? Cards(IStoreTransaction tx, string user, string sourceId)
    {
        var separator = sourceId.LastIndexOf(':');
        if (separator <= 0 || !int.TryParse(sourceId.AsSpan(separator + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1)
            return null;
        var collection = sourceId[..separator];
        if (data.Row("collections", collection) is not { } row || level > upgrades.Times(tx, user, collection))
            return null;
        var types = row["reward_types"]?.Values<string>().ToList() ?? [];
        var ids = row["reward_ids"]?.Values<string>().ToList() ?? [];
        var amounts = row["reward_amounts"]?.Values<int>().ToList() ?? [];
        var cards = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < Math.Min(types.Count, Math.Min(ids.Count, amounts.Count)); i++)
        {
            if (types[i] == CardRewardType && ids[i] is { } card && amounts[i] > 0)
                cards[card] = cards.GetValueOrDefault(card) + amounts[i];
        }
        return cards;
    }
}
