using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.GameServer.Content;

/// <summary>The rules the server reads off the game data: the gacha's prizes, the events' schedule, the premium prices.</summary>
public sealed class ContentModule : IServerModule
{
    public void AddServices(IServiceCollection services)
    {
        services.AddSingleton<GachaRoller>();
        services.AddSingleton<EventSchedule>();
        services.AddSingleton<PremiumPrices>();
    }
}
