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
            [new DIBuildingServiceInstaller(), new DIItemServiceInstaller(), new DIFriendsInstaller(), new SaveCoreInstaller<DuskwoldGamePersistentModel>()]);
        var factory = harness.Resolve<CallFactory>();
        var routes = server.Service<RouteTable>();
        var create = typeof(CallFactory).GetMethod(nameof(CallFactory.Create))!;
        var calls = typeof(CallBase).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(CallBase)) && !t.IsAbstract && t != typeof(CallNotCreated))
            .ToList();

        var faults = new List<string>();
        foreach (var type in calls)
        {
            if (create.MakeGenericMethod(type).Invoke(factory, null) is not CallBase call)
                faults.Add(type.FullName + ": no installer binds it");
            else if (!routes.TryGet(call.command, out _) && !NotServedYet.Contains(call.command))
                faults.Add(type.FullName + ": the server has no route \"" + call.command + "\"");
        }

        Assert.NotEmpty(calls);
        Assert.All(NotServedYet, route => Assert.False(routes.TryGet(route, out _), route + " is served now: take it off the list"));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
