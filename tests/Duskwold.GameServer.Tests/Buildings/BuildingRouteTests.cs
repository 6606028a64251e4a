/*
 * Sends building operations to a running test server, so session, clock, kept state and reply
 * format all take part. Each test registers a player, then creates the main building or tries to,
 * with a Time taken from the server's clock. Replies are checked for their error code, for the row
 * under dynamicData and for the amounts under player. One test repeats its operations on a
 * BuildingsController and compares the two results.
 */
using Duskwold.GameServer.Buildings;
using Duskwold.GameServer.Content;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.GameServer.Tests.Buildings;

public class BuildingRouteTests
{
    /// <summary>
    /// The time is the server's own clock as text free of local number formats, so the request
    /// falls inside the accepted window; a test that lets time pass moves server.Clock.Now before
    /// it calls.
    /// </summary>
    private static async Task<JObject> Building(TestServer server, string session, string route, string id, string? templateId = null) =>
        await server.CallAsync(route, new { Id = id, templateId, Time = server.Clock.Now.ToString(System.Globalization.CultureInfo.InvariantCulture) }, session);

    [Fact]
    public async Task An_operation_through_the_route_gives_what_the_rules_give_on_the_client()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        TestServer.AssertOk(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 50 }, session));
        var main = await server.CallAsync(BuildingCommands.CreateMainBuilding, new { Time = server.Clock.Now.ToString(System.Globalization.CultureInfo.InvariantCulture) }, session);
        TestServer.AssertOk(main, ErrorCodes.BuildingsNone);

        // The client's side: the same rows, the amounts of its user model, the same clock.
        var client = new BuildingsController { resources = new PinnedPremiumWarehouse("gems") };
        // The client gets its rules from the tables the server has loaded, not from
        // BuildingFixture, so both sides price and time the farm alike.
        var rules = BuildingRuleData.FromTables(server.Services.GetRequiredService<GameData>().Bundle.Tables);
        client.SetTemplates(rules.Templates);
        client.resources.InitWithArray(rules.Resources);
        // These amounts are the ones after the server created the main building, and the client
        // creates it on top of them. The gem checks below therefore need that creation to cost no
        // gems.
        foreach (var (resource, amount) in (JObject)main["player"]!["resources"]!)
            client.resources.Set(resource, (int)amount!);
        // The clock must be set before the client creates anything: the farm rows are compared
        // whole, so a different second would show in their time fields.
        client.UpdateTime((int)server.Clock.Now);
        Assert.True(client.Create("MAIN_BUILDING", "MAIN_BUILDING"));
        Assert.True(client.CreateInstantly("farm", "FARM"));

        var reply = await Building(server, session, BuildingCommands.CreateInstantly, "farm", "FARM");

        TestServer.AssertOk(reply, client.lastOperation!.errorCode);
        Assert.Equal("farm", (string?)reply["buildingId"]);
        Assert.True(JToken.DeepEquals(JObject.FromObject(client.GetData("farm")!), reply["dynamicData"]!["buildings"]!["farm"]));
        Assert.Equal(client.resources.Get("gems"), (int)reply["player"]!["resources"]!["gems"]!);
        Assert.Equal((int)main["player"]!["resources"]!["gems"]! - client.lastOperation.amounts[0], client.resources.Get("gems"));
        // With a price of 0 the gem checks above would pass although nothing was paid, so that
        // case is ruled out.
        Assert.True(client.lastOperation.amounts[0] > 0);
    }

    [Fact]
    public async Task A_refused_operation_answers_the_rules_code_and_keeps_nothing()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        TestServer.AssertOk(await Building(server, session, BuildingCommands.CreateMainBuilding, ""), ErrorCodes.BuildingsNone);

        var refused = await Building(server, session, BuildingCommands.Create, "saw", "SAWMILL");

        TestServer.AssertRefused(refused, ErrorCodes.BuildingsNoResources);
        // The refused saw mill left no row, so its id is unknown to FinishLevelUp. The main
        // building was kept between requests, so creating it again meets a used id.
        TestServer.AssertRefused(await Building(server, session, BuildingCommands.FinishLevelUp, "saw"), ErrorCodes.BuildingsInvalidInstanceId);
        TestServer.AssertRefused(await Building(server, session, BuildingCommands.CreateMainBuilding, ""), ErrorCodes.BuildingUsedId);
    }

    [Fact]
    public async Task Collecting_grants_the_production_and_answers_its_amount()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();
        TestServer.AssertOk(await server.CallAsync("/User/AddPremium", new { currency = "gems", amount = 10 }, session));
        TestServer.AssertOk(await Building(server, session, BuildingCommands.CreateMainBuilding, ""), ErrorCodes.BuildingsNone);
        TestServer.AssertOk(await Building(server, session, BuildingCommands.CreateInstantly, "saw", "SAWMILL"), ErrorCodes.BuildingsNone);
        // The instantly created saw mill produces from the current clock on, so moving the clock
        // 1800 seconds gives the 30 wood checked below.
        server.Clock.Now += 1800;

        var collect = await Building(server, session, BuildingCommands.Collect, "saw");

        TestServer.AssertOk(collect, ErrorCodes.BuildingsNone);
        Assert.Equal(30, (int)collect["productionValue"]!);
        Assert.Equal(30, (int)collect["player"]!["resources"]!["wood"]!);
        // The reply that grants the wood also shows the store emptied, so the same 30 cannot be
        // collected again.
        Assert.Equal(0, (int)collect["dynamicData"]!["buildings"]!["saw"]!["storedResources"]!);
    }

    [Fact]
    public async Task A_time_ahead_of_the_server_clock_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var (_, session) = await server.RegisterAsync();

        // An hour ahead is far beyond the 30 seconds that BuildingCommandsTests shows to be
        // accepted.
        var reply = await server.CallAsync(BuildingCommands.CreateMainBuilding, new { Time = (server.Clock.Now + 3600).ToString(System.Globalization.CultureInfo.InvariantCulture) }, session);

        TestServer.AssertRefused(reply, ErrorCodes.BuildingsInvalidTime);
    }
}
