/*
 * Gives one spin a free interval of 60 minutes in a copied content bundle, then moves the server's
 * clock across the end of that interval.
 */
using Duskwold.Rules.Protocol;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests.Faults;

public class FreeSpinTests
{
    [Fact]
    public async Task A_timed_free_spin_rolls_once_per_its_interval()
    {
        var spins = JObject.Parse(File.ReadAllText(Buildings.BuildingFixture.BundleTable("spins")));
        spins["SHOP_BASIC_CARDS_PACK"]!["free_every_minutes"] = 60;
        using var bundle = new BundleCopy(("spins", spins));
        await using var server = await TestServer.StartAsync(s => s.BundleFolder = bundle.Path);
        var (_, session) = await server.RegisterAsync();
        var spin = new { spin = "SHOP_BASIC_CARDS_PACK", variant = 0 };

        TestServer.AssertOk(await server.CallAsync("/Spin/Launch", spin, session));
        // The interval is 3,600 seconds: at 3,599 the spin is refused, and one second later it is
        // given again.
        server.Clock.Now += 3599;
        TestServer.AssertRefused(await server.CallAsync("/Spin/Launch", spin, session), ErrorCodes.SpinNotEnoughResources);
        server.Clock.Now += 1;
        TestServer.AssertOk(await server.CallAsync("/Spin/Launch", spin, session));
        // The wait that the first spin has just restarted does not hold back another spin.
        TestServer.AssertOk(await server.CallAsync("/Spin/Launch", new { spin = "SHOP_ADVANCED_CARDS_PACK", variant = 0 }, session));
    }
}
