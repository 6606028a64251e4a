using Duskwold.Engine.Injection;
using Duskwold.GameServer.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Tests.Architecture;
using Duskwold.Tests.Entities;

namespace Duskwold.Tests.Server;

/// <summary>Every call class of the game is made creatable by some installer, and the local server answers the
/// route of each one made through the container.</summary>
public class CallRoutesTests
{
    /// <summary>Routes the local server does not serve yet; each one here is a gap to close, not a pass.</summary>
    private static readonly string[] NotServedYet = [];

    private static readonly List<Type> Calls = typeof(CallBase).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(CallBase)) && !t.IsAbstract && t != typeof(CallNotCreated))
        .ToList();

    [Fact]
    public void Every_call_is_bound_by_an_installer()
    {
        // What installers name as call creators: BindCallCreator<T>, CallCreator<T>, CallFactoryOverwrite<TCall, TOverwrite>.
        var bound = typeof(CallBase).Assembly.GetTypes()
            .Where(t => typeof(IInstaller).IsAssignableFrom(t))
            .SelectMany(t => TypeReferences.Of(t).Select(r => r.Target))
            .ToHashSet();

        Assert.NotEmpty(Calls);
        Assert.Empty(Calls.Where(c => !bound.Contains(c)).Select(c => c.FullName));
    }

    [Fact]
    public async Task Every_call_made_through_the_container_has_a_route_on_the_server()
    {
        await using var server = await EntityServer.StartAsync();
        using var harness = new ConnectionHarness(new ScriptedHttpHandler());
        var routes = server.Service<RouteTable>();

        var unrouted = Calls
            .Select(type => (CallBase)harness.Container.Instantiate(type))
            .Where(call => !routes.TryGet(call.command, out _) && !NotServedYet.Contains(call.command))
            .Select(call => call.GetType().FullName + ": \"" + call.command + "\"");

        Assert.Empty(unrouted);
        Assert.All(NotServedYet, route => Assert.False(routes.TryGet(route, out _), route + " is served now: take it off the list"));
    }
}
