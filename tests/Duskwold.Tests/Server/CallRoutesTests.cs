using Duskwold.Modules.Currencies.Installer;
using Duskwold.Modules.Friends.Installer;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Modules.Purchases.Installer;
using Duskwold.GameServer.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Entities.Buildings;
using Duskwold.Server.Entities.Items;
using Duskwold.Server.Entities.Social;
using Duskwold.Server.Save;
using Duskwold.Tests.Entities;

namespace Duskwold.Tests.Server;

/// <summary>Every call class of the game is made creatable by some installer and the local server answers its
/// route.</summary>
public class CallRoutesTests
{
    /// <summary>Routes the local server does not serve yet; each one here is a gap to close, not a pass.</summary>
    private static readonly string[] NotServedYet = ["/User/RefreshRanking"];

    [Fact]
    public async Task Every_call_is_bound_by_an_installer_and_has_a_route_on_the_server()
    {
        await using var server = await EntityServer.StartAsync();
        using var harness = new ConnectionHarness(new ScriptedHttpHandler(), installers:
            [new DIBuildingServiceInstaller(), new DIItemServiceInstaller(), new DIFriendsInstaller(), new SaveCoreInstaller<DuskwoldGamePersistentModel>(),
             new DuskwoldFriendsGameInstaller(), new JewelsInstaller(), new CurrencyModuleInstaller(), new PurchaseInstaller()]);
        var factory = harness.Resolve<CallFactory>();
        var routes = server.Service<RouteTable>();
        var create = typeof(CallFactory).GetMethod(nameof(CallFactory.Create))!;
        var calls = typeof(CallBase).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(CallBase)) && !t.IsAbstract && t != typeof(CallNotCreated))
            .ToList();

        var faults = new List<string>();
        foreach (var type in calls)
        {
            // A game's own version of a framework call is made whenever the framework asks for its base call.
            var call = create.MakeGenericMethod(type).Invoke(factory, null) as CallBase
                ?? (type.BaseType is { IsAbstract: false } baseCall && baseCall != typeof(CallBase)
                    && create.MakeGenericMethod(baseCall).Invoke(factory, null) is CallBase made && made.GetType() == type ? made : null);
            if (call == null)
                faults.Add(type.FullName + ": no installer binds it");
            else if (!routes.TryGet(call.command, out _) && !NotServedYet.Contains(call.command))
                faults.Add(type.FullName + ": the server has no route \"" + call.command + "\"");
        }

        Assert.NotEmpty(calls);
        Assert.All(NotServedYet, route => Assert.False(routes.TryGet(route, out _), route + " is served now: take it off the list"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
