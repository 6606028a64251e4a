using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// "/Item/GrantRewards": the cards of a reward made on the device, named by its source ("source_type", "source_id")
/// and asked for as "items" (card id to count). Granted once per source and player, and only within what the
/// content gives there; the reply's "items_granted" names the items credited, its dynamic data their amounts. A
/// source is taken only in the spelling its kind writes, so one source is never two grants.
/// </summary>
public sealed class RewardRoutes(CardItems items, IEnumerable<IRewardSource> sources) : IRouteGroup
{
    private readonly Dictionary<string, IRewardSource> _sources = sources.ToDictionary(s => s.Type, StringComparer.Ordinal);

    public void Register(RouteTable routes) => routes.Map("/Item/GrantRewards", Grant);

    private void Grant(CallContext call)
    {
        var type = call.Parameters.Text("source_type");
        var sourceId = call.Parameters.Text("source_id");
        var asked = ItemCounts.Read(call.Parameters, "items");
        var source = _sources.GetValueOrDefault(type);
        if (source?.Canonical(sourceId) is not { } canonical || canonical != sourceId)
            throw CallContext.Refuse(ErrorCodes.RewardsUnknownSource, "no such reward source in that spelling");
        var given = source.Cards(call.Store, call.UserId, canonical) ?? throw CallContext.Refuse(ErrorCodes.RewardsUnknownSource, "a source the player has not reached");
        foreach (var (card, count) in asked)
        {
            if (count > given.GetValueOrDefault(card))
                throw CallContext.Refuse(ErrorCodes.RewardsNotGivenThere, "the content does not give that there");
        }
        if (call.Store.InsertIfAbsent("reward_grants", "id_user, source_type, source_id, time", call.UserId, type, canonical, call.Now) == 0)
            throw CallContext.Refuse(ErrorCodes.RewardsAlreadyGranted, "already granted");
        var granted = new JArray();
        foreach (var (card, count) in asked)
            granted.Add(new JObject { ["id"] = items.Add(call.Store, call.UserId, card, count), ["templateId"] = card, ["quantity"] = count });
        call.Reply["items_granted"] = granted;
        call.WithDynamicData = true;
    }
}
