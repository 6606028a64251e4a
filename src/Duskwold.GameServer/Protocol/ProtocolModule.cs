using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// The calls' way in and out: the one endpoint, the route table every route group adds its routes to, the replay
/// guard and the calls' summary (both running beside the server), and the static file store.
/// </summary>
public sealed class ProtocolModule : IServerModule
{
    public void AddServices(IServiceCollection services)
    {
        services.AddSingleton<ReplayGuard>();
        services.AddSingleton<CallSummary>();
        services.AddSingleton<ProtocolEndpoint>();
        services.AddSingleton<StaticStore>();
        services.AddHostedService(provider => provider.GetRequiredService<ReplayGuard>());
        services.AddHostedService(provider => provider.GetRequiredService<CallSummary>());
        services.AddSingleton(provider =>
        {
            var table = new RouteTable();
            foreach (var group in ServerAssembly.Implementations<IRouteGroup>())
                ((IRouteGroup)ActivatorUtilities.CreateInstance(provider, group)).Register(table);
            return table;
        });
    }
}
