using System.Globalization;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Players;

/// <summary>
/// A collection level ("ANIMALS:2"): a level the player has reached by upgrades the server counted, giving the card
/// rewards of the collection's row ("reward_types" "Card"). The level is written in decimal without leading zeros.
/// </summary>
public sealed class CollectionRewardSource(GameData data, CollectionUpgrades upgrades) : IRewardSource
{
    public const string CardRewardType = "Card";

    public string Type => "COLLECTION";

    public string? Canonical(string sourceId) =>
        Parse(sourceId) is { } source ? source.Collection + ":" + source.Level.ToString(CultureInfo.InvariantCulture) : null;

    public IReadOnlyDictionary<string, int>? Cards(IStoreTransaction tx, string user, string source)
    {
        if (Parse(source) is not { } parsed || data.Row("collections", parsed.Collection) is not { } row
            || parsed.Level > upgrades.Times(tx, user, parsed.Collection))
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

    /// <summary>"&lt;collection&gt;:&lt;level&gt;" with a level of 1 or more in plain digits, or null.</summary>
    private static (string Collection, int Level)? Parse(string sourceId)
    {
        var separator = sourceId.LastIndexOf(':');
        if (separator <= 0 || !int.TryParse(sourceId.AsSpan(separator + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1)
            return null;
        return (sourceId[..separator], level);
    }
}
