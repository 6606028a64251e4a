using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.GameServer.Players;

/// <summary>What the server keeps of each player: accounts, wallets, items, friends, mail, saves, purchases and events.</summary>
public sealed class PlayersModule : IServerModule
{
    public void AddServices(IServiceCollection services)
    {
        services.AddSingleton<Statistics>();
        services.AddSingleton<Wallet>();
        services.AddSingleton<Accounts>();
        services.AddSingleton<Registrations>();
        services.AddSingleton<CardItems>();
        services.AddSingleton<Inventories>();
        services.AddSingleton<StoredProfiles>();
        services.AddSingleton<MainCharacters>();
        services.AddSingleton<Inbox>();
        services.AddSingleton<Friendships>();
        services.AddSingleton<Exchanges>();
        services.AddSingleton<Neighbours>();
        services.AddSingleton<Saves>();
        services.AddSingleton<PlayerRecords>();
        services.AddSingleton<PrizeGrants>();
        services.AddSingleton<CollectionUpgrades>();
        services.AddSingleton<Purchases>();
        services.AddSingleton<TimedGrants>();
        services.AddSingleton<RankedPlayers>();
        services.AddSingleton<EventPlayers>();
        services.AddSingleton<EventRankings>();
        services.AddSingleton<Reports>();
        // Every kind of reward source in the assembly is one the server knows ("/Item/GrantRewards").
        foreach (var source in ServerAssembly.Implementations<IRewardSource>())
            services.AddSingleton(typeof(IRewardSource), source);
    }
}
