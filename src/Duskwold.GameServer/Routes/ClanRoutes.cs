using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Routes;

/// <summary>
/// The clan calls, refused with <see cref="ErrorCodes.NotImplemented"/> (the clan system's "server unknown error"):
/// the game's dynamic data carries no clans, so a clan kept here would reach nothing the client reads. Nothing is
/// read or written.
/// </summary>
public sealed class ClanRoutes : IRouteGroup
{
    public static readonly string[] Names =
    [
        "Clan/CreateClan", "Clan/FindClan", "Clan/FindSuggestions", "Clan/GetClanInfo",
        "Clan/JoinClan", "Clan/KickPlayer", "Clan/LeaveClan", "Clan/UpdateClanVisuals",
    ];

    public void Register(RouteTable routes)
    {
        foreach (var name in Names)
            routes.MapReading(name, Refuse);
    }

    private static void Refuse(CallContext call) => throw CallContext.Refuse(ErrorCodes.NotImplemented, "clans are not kept");
}
