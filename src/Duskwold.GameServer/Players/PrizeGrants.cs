using Duskwold.GameServer.Content;
using Duskwold.GameServer.Storage;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Players;

/// <summary>
/// Credits what the server holds among rolled prizes (premium currencies and card items; the client grants the
/// rest) and writes the prizes as the client reads them.
/// </summary>
public sealed class PrizeGrants(GameData data, Wallet wallet, CardItems items)
{
    public JArray Grant(IStoreTransaction tx, string user, IEnumerable<GachaPrize> prizes, string reason, long now)
    {
        var records = new JArray();
        foreach (var prize in prizes)
        {
            var created = new JArray();
            var type = prize.Type.ToUpperInvariant();
            if (type == "RESOURCES" && data.IsPremium(prize.Json) && prize.Value > 0)
                wallet.Credit(tx, user, prize.Json, prize.Value, LedgerFlow.Earned, reason, now);
            else if (type == "ITEMS" && prize.Value > 0)
                created.Add(items.Add(tx, user, prize.Json, prize.Value));
            records.Add(new JObject
            {
                ["type"] = type,
                ["json"] = prize.Json,
                ["value"] = prize.Value,
                ["highlight"] = prize.Highlight,
                ["items_created"] = created,
                ["characters_created"] = new JArray(),
                ["extraValue"] = 0,
                ["extraGems"] = 0,
            });
        }
        return records;
    }
}
