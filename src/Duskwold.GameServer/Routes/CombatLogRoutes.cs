using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// "CombatLog/RefreshData": the session's own history only. The call also names an "id_user"; one that is not the
/// session's user is refused, so no player's history is ever read by naming them. Players here fight no other
/// players, so the answer carries no entries.
/// </summary>
public sealed class CombatLogRoutes : IRouteGroup
{
    public void Register(RouteTable routes) => routes.MapReading("CombatLog/RefreshData", Refresh);

    private static void Refresh(CallContext call)
    {
        if (call.Parameters.Text("id_user") != call.UserId)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "id_user is not the session's user");
    }
}
