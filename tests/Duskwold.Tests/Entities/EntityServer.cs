using Duskwold.GameServer;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Storage;
using Duskwold.TestSupport;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.Tests.Entities;

/// <summary>The local game server on a free loopback port, on a clock the test sets, with its services open to
/// the test for what no client route can arrange (a message with loot in the inbox).</summary>
public sealed class EntityServer : IAsyncDisposable
{
    /// <summary>A Unix-sized start, so no timed window of the rules starts at clock 0.</summary>
    public const long Start = 1_780_000_000;

    private readonly WebApplication _app;
    private readonly BundleCopy? _bundle;

    private EntityServer(WebApplication app, Uri address, ManualClock clock, BundleCopy? bundle)
    {
        _app = app;
        _bundle = bundle;
        BaseAddress = address;
        Clock = clock;
    }

    public Uri BaseAddress { get; }

    public ManualClock Clock { get; }

    public T Service<T>() where T : notnull => _app.Services.GetRequiredService<T>();

    public TResult Transaction<TResult>(Func<IStoreTransaction, TResult> work) => Service<IGameStore>().Transaction(work);

    /// <summary>Starts a server; <paramref name="tables"/> adds or replaces tables of a copy of the game-data
    /// bundle ("gameData/items.json", "server/player.json", ...).</summary>
    public static async Task<EntityServer> StartAsync(IReadOnlyDictionary<string, string>? tables = null)
    {
        var clock = new ManualClock(Start);
        var bundle = tables == null ? null : new BundleCopy(tables);
        var settings = new GameServerSettings
        {
            DatabasePath = ":memory:",
            SigningKey = "dskw-local-sign-3f9a71c2e8b04d56",
            CryptoKey = "RHVza3dvbGRMb2NhbENhbGxLZXktMjAyNiE/Kj0jJSY=",
            CryptoIV = "RHVza3dvbGRMb2NhbElWMQ==",
            RandomSeed = 7,
        };
        if (bundle != null)
            settings.BundleFolder = bundle.Path;
        var app = GameServerHost.Build(settings, builder => builder.Services.AddSingleton<IServerClock>(clock));
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new EntityServer(app, new Uri(address.TrimEnd('/') + "/"), clock, bundle);
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _bundle?.Dispose();
    }

}
