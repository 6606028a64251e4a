using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>Consuming the player's items (collection cards spent on an upgrade), all or nothing.</summary>
public sealed class ItemRoutes : IRouteGroup
{
    private const int MaxItems = 200;

    public void Register(RouteTable routes) => routes.Map("/Item/ConsumeMultiple", ConsumeMultiple);

    private static void ConsumeMultiple(CallContext call)
    {
        var counts = call.Parameters.Object("itemsQuantities");
        if (counts.Count == 0 || counts.Count > MaxItems)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "itemsQuantities must name 1 to 200 items");
        foreach (var (id, value) in counts)
        {
            if (value is not { Type: Newtonsoft.Json.Linq.JTokenType.Integer } || (long)value <= 0 || (long)value > int.MaxValue)
                throw CallContext.Refuse(ErrorCodes.BadParameters, "a count must be a whole number above 0");
            // Used-up items stay at 0: a reply cannot remove a row on the client.
            if (call.Store.Execute("UPDATE items SET quantity = quantity - @p2 WHERE id = @p0 AND id_user = @p1 AND quantity >= @p2", id, call.UserId, (long)value) == 0)
                throw CallContext.Refuse(ErrorCodes.ItemsNoQuantity, "item missing or short");
        }
        call.SuccessCode = ErrorCodes.ItemsNone;
        call.WithDynamicData = true;
    }
}
