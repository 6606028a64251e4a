using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// "/FriendshipRewards/Claim": a reward of the "friendshipRewards" table, once per player, when the server counts at
/// least its friends. Its "resource" prizes are credited here; the reply's "prizes" name them and the dynamic data
/// marks the reward claimed.
/// </summary>
public sealed class FriendshipRewardRoutes(GameData data, Friendships friendships, PrizeGrants grants) : IRouteGroup
{
    public void Register(RouteTable routes) => routes.Map("/FriendshipRewards/Claim", Claim);

    private void Claim(CallContext call)
    {
        var id = call.Parameters.Text("id");
        var row = data.Row("friendshipRewards", id) ?? throw CallContext.Refuse(ErrorCodes.FriendshipRewardStaticIdNotFound, "no such friendship reward");
        if (friendships.Count(call.Store, call.UserId) < ((int?)row["friends_amount"] ?? int.MaxValue))
            throw CallContext.Refuse(ErrorCodes.FriendshipRewardStatisticsNotReached, "too few friends");
        if (call.Store.InsertIfAbsent("reward_grants", "id_user, source_type, source_id, time", call.UserId, PlayerRecords.FriendshipRewardGrants, id, call.Now) == 0)
            throw CallContext.Refuse(ErrorCodes.FriendshipRewardAlreadyClaimed, "already claimed");
        call.Reply["prizes"] = grants.Grant(call.Store, call.UserId, Prizes(row), "friendship_reward:" + id, call.Now);
        call.WithPlayer = call.WithDynamicData = true;
    }

    private static IEnumerable<GachaPrize> Prizes(JObject row)
    {
        var kinds = row["rewards"] as JArray ?? [];
        var ids = row["reward_ids"] as JArray ?? [];
        var amounts = row["reward_amounts"] as JArray ?? [];
        for (var i = 0; i < Math.Min(kinds.Count, Math.Min(ids.Count, amounts.Count)); i++)
        {
            if ((string?)kinds[i] == "resource")
                yield return new GachaPrize("RESOURCES", (string?)ids[i] ?? "", (int?)amounts[i] ?? 0, false);
        }
    }
}
