using Duskwold.GameServer.Content;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// The configuration again, for a client that could not download the bundle, and the connectivity test. The refresh
/// is the reply prepared once for the bundle the server holds: copying the tables and writing them anew cost some
/// 9 ms of the server's CPU a call.
/// </summary>
public sealed class GameDataRoutes(GameData data) : IRouteGroup
{
    private readonly PreparedReply _refresh = new(() => new JObject { ["gameData"] = data.Bundle.Tables });

    public void Register(RouteTable routes)
    {
        routes.MapReading("GameData/Refresh", Refresh);
        routes.MapWithoutSession("echo", call => call.Reply["message"] = call.Parameters.Text("voice"));
        routes.MapWithoutSession("Config/AdvertisingTrackingRequest", call =>
        {
            call.Reply["showPrevious"] = false;
            call.Reply["isEnabled"] = false;
        });
    }

    private void Refresh(CallContext call)
    {
        if (call.Parameters.OptionalText("id_user") is { } id && id != call.UserId)
            throw CallContext.Refuse(ErrorCodes.BadParameters, "id_user is not the session's user");
        call.Prepared = _refresh;
    }
}
