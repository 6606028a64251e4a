using Duskwold.GameServer.Storage;
using Duskwold.TestSupport;
using Microsoft.Extensions.DependencyInjection;

namespace Duskwold.Tests.Entities;

/// <summary>The local game server on a free loopback port, on a clock the test sets, with its services open to
/// the test for what no client route can arrange (a message with loot in the inbox).</summary>
public sealed class EntityServer : IAsyncDisposable
{
    /// <summary>A Unix-sized start, so no timed window of the rules starts at clock 0.</summary>
    public const long Start = 1_780_000_000;

    private readonly TestServer _server;
    private readonly BundleCopy? _bundle;

    private EntityServer(TestServer server, BundleCopy? bundle)
    {
        _server = server;
        _bundle = bundle;
    }

    public Uri BaseAddress => _server.BaseAddress;

    public ManualClock Clock => _server.Clock;

    public T Service<T>() where T : notnull => _server.Services.GetRequiredService<T>();

    public TResult Transaction<TResult>(Func<IStoreTransaction, TResult> work) => Service<IGameStore>().Transaction(work);

    /// <summary>Starts a server; <paramref name="tables"/> adds or replaces tables of a copy of the game-data
    /// bundle ("gameData/items.json", "server/player.json", ...).</summary>
    public static async Task<EntityServer> StartAsync(IReadOnlyDictionary<string, string>? tables = null)
    {
        var bundle = tables == null ? null : new BundleCopy(tables);
        var server = await TestServer.StartAsync(settings =>
        {
            TestServer.UseShippedKeys(settings);
            if (bundle != null)
                settings.BundleFolder = bundle.Path;
        }, overSocket: true, clockStart: Start);
        return new EntityServer(server, bundle);
    }

    public async ValueTask DisposeAsync()
    {
        await _server.DisposeAsync();
        _bundle?.Dispose();
    }
}
