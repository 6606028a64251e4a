/*
 * Checks the route that buys a resource with gems until the warehouse is filled to a chosen share.
 * The tests run the server on a copy of the content bundle whose capacities are rewritten by
 * Bundle, so the amounts are known beforehand. One theory follows successful fills and their
 * price, the other checks the refusals and that they cost nothing.
 */
using Duskwold.GameServer.Content;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public class FillWarehouseTests
{
    /// <summary>Wood and iron may be held up to a minimum capacity without any building; iron's costs more gems than a new player has.</summary>
    private static BundleCopy Bundle()
    {
        // The copy goes to the caller, who disposes it. The tests declare it before the server, so
        // the server is stopped before the copy goes.
        var bundle = new BundleCopy();
        var path = Path.Combine(bundle.Path, "gameData", "resources.json");
        var resources = JObject.Parse(File.ReadAllText(path));
        resources["wood"]!["min_warehouse_capacity"] = 500;
        resources["iron"]!["min_warehouse_capacity"] = 1_000_000;
        File.WriteAllText(path, resources.ToString());
        return bundle;
    }

    /// <summary>
    /// Without a percentage the whole capacity of 500 is filled; 50 percent of it gives 250.
    /// </summary>
    [Theory]
    [InlineData(null, 500)]
    [InlineData(50.0, 250)]
    public async Task Filling_buys_the_missing_amount_up_to_the_share_of_the_capacity_once(double? percentage, int held)
    {
        using var bundle = Bundle();
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (_, session) = await server.RegisterAsync();
        // The two anonymous types differ, hence the object variable. In the first case the
        // percentage is left out of the call, not sent as null.
        object parameters = percentage is null ? new { resource = "wood" } : new { resource = "wood", percentage };

        var reply = await server.CallAsync("User/FillWarehouse", parameters, session);

        TestServer.AssertOk(reply);
        Assert.Equal(held, (int)reply["player"]!["resources"]!["wood"]!);
        // A new player has 50 gems and no wood, so the amount held afterwards is also the amount
        // that was paid for.
        Assert.Equal(50 - server.Services.GetRequiredService<PremiumPrices>().Of("wood", held), (int)reply["player"]!["resources"]!["gems"]!);
        TestServer.AssertRefused(await server.CallAsync("User/FillWarehouse", parameters, session), ErrorCodes.UserFillAlreadyMax);
    }

    [Theory]
    [InlineData("iron", 100.0, ErrorCodes.UserFillWarehouseInsufficientPremium)]
    [InlineData("stone", 100.0, ErrorCodes.UserFillAlreadyMax)]
    [InlineData("gems", 100.0, ErrorCodes.UserUnknownResource)]
    [InlineData("time", 100.0, ErrorCodes.UserUnknownResource)]
    [InlineData("mithril", 100.0, ErrorCodes.UserUnknownResource)]
    [InlineData("wood", 0.0, ErrorCodes.BadParameters)]
    [InlineData("wood", 150.0, ErrorCodes.BadParameters)]
    public async Task A_refused_fill_takes_no_gems(string resource, double percentage, int code)
    {
        using var bundle = Bundle();
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (user, session) = await server.RegisterAsync();

        TestServer.AssertRefused(await server.CallAsync("User/FillWarehouse", new { resource, percentage }, session), code);

        // The balance is read from a later login, so it shows what was stored and not merely what
        // the refusal said.
        var login = await server.CallAsync("User/Login", new { id_user = user, lang = "en", country = "GB" });
        Assert.Equal(50, (int)login["player"]!["resources"]!["gems"]!);
    }
}
