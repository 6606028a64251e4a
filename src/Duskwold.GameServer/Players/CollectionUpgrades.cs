using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// The collection upgrades each player made: a spend of exactly one of each card of a "collections" row. The count
/// is the highest collection level whose rewards the server grants.
/// </summary>
public sealed class CollectionUpgrades(GameData data)
{
    /// <summary>Counts the spend as an upgrade when it is exactly one of each card of a collection.</summary>
    public void CountIfUpgrade(IStoreTransaction tx, string user, IReadOnlyDictionary<string, int> spentByTemplate)
    {
        foreach (var (id, row) in data.Table("collections"))
        {
            var cards = (row as JObject)?["cards"]?.Values<string>().ToList() ?? [];
            if (cards.Count > 0 && cards.Count == spentByTemplate.Count && cards.All(c => c != null && spentByTemplate.GetValueOrDefault(c) == 1))
            {
                tx.Upsert("collection_upgrades", "id_user, collection", "id_user, collection, times", "times = times + 1", user, id, 1);
                return;
            }
        }
    }

    public int Times(IStoreTransaction tx, string user, string collection) =>
        tx.ScalarInt("SELECT times FROM collection_upgrades WHERE id_user = @p0 AND collection = @p1", user, collection);
}
