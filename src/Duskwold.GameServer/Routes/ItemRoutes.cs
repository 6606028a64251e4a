using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// Consuming the player's items (collection cards spent on an upgrade), all or nothing. A spend of exactly one of
/// each card of a collection is that collection's upgrade, counted: the levels whose rewards the server grants.
/// </summary>
public sealed class ItemRoutes(CollectionUpgrades upgrades) : IRouteGroup
{
    public void Register(RouteTable routes) => routes.Map("/Item/ConsumeMultiple", ConsumeMultiple);

    private void ConsumeMultiple(CallContext call)
    {
        var counts = ItemCounts.Read(call.Parameters, "itemsQuantities");
        var templates = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (id, count) in counts)
        {
            var template = (string?)call.Store.Scalar("SELECT template_id FROM items WHERE id = @p0 AND id_user = @p1", id, call.UserId);
            // Used-up items stay at 0: a reply cannot remove a row on the client.
            if (template == null || call.Store.Execute("UPDATE items SET quantity = quantity - @p2 WHERE id = @p0 AND id_user = @p1 AND quantity >= @p2", id, call.UserId, count) == 0)
                throw CallContext.Refuse(ErrorCodes.ItemsNoQuantity, "item missing or short");
            templates[template] = templates.GetValueOrDefault(template) + count;
        }
        upgrades.CountIfUpgrade(call.Store, call.UserId, templates);
        call.SuccessCode = ErrorCodes.ItemsNone;
        call.WithDynamicData = true;
    }
}
