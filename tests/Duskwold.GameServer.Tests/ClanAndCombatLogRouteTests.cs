/*
 * Calls the clan routes and the combat log on a running test server and checks the error code or
 * the reply that comes back. Each test starts its own server and registers its own players, so
 * neither test depends on the other.
 */
using Duskwold.GameServer.Routes;
using Duskwold.Rules.Protocol;

namespace Duskwold.GameServer.Tests;

/// <summary>The clan calls are refused, and the combat log answers for the session's own player only.</summary>
public class ClanAndCombatLogRouteTests
{
    [Fact]
    public async Task Every_clan_call_is_refused_with_the_unknown_error()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        // Taking the names from ClanRoutes.Names means that a route added to that list is checked
        // here without an edit.
        foreach (var route in ClanRoutes.Names)
            TestServer.AssertRefused(await server.CallAsync(route, new { clanId = "CLAN_X", name = "Knights" }, session), ErrorCodes.NotImplemented);
        // Without a session the code is BadParameters and not NotImplemented, so the missing
        // session decides the answer first.
        TestServer.AssertRefused(await server.CallAsync("Clan/GetClanInfo", new { clanId = "CLAN_X" }), ErrorCodes.BadParameters);
    }

    [Fact]
    public async Task The_combat_log_is_read_only_for_the_session_that_asks()
    {
        await using var server = await TestServer.StartAsync();
        var (anna, annaSession) = await server.RegisterAsync();
        var (bert, _) = await server.RegisterAsync();

        TestServer.AssertRefused(await server.CallAsync("CombatLog/RefreshData", new { id_user = anna, time = 0 }), ErrorCodes.BadParameters);
        TestServer.AssertRefused(await server.CallAsync("CombatLog/RefreshData", new { id_user = anna, time = 0 }, "not-a-session"), ErrorCodes.ResultSessionNotFound);
        TestServer.AssertRefused(await server.CallAsync("CombatLog/RefreshData", new { id_user = bert, time = 0 }, annaSession), ErrorCodes.BadParameters);
        TestServer.AssertRefused(await server.CallAsync("CombatLog/RefreshData", new { time = 0 }, annaSession), ErrorCodes.BadParameters);

        var own = await server.CallAsync("CombatLog/RefreshData", new { id_user = anna, time = 0 }, annaSession);
        TestServer.AssertOk(own);
        // Json.NET gives null here for a missing key, while a JSON null would be a JValue and
        // fail, so the reply must leave both parts out.
        Assert.Null(own["player"]);
        Assert.Null(own["gameData"]);
    }
}
