using Duskwold.GameServer;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Storage;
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
    private readonly string? _bundle;

    private EntityServer(WebApplication app, Uri address, SettableServerClock clock, string? bundle)
    {
        _app = app;
        _bundle = bundle;
        BaseAddress = address;
        Clock = clock;
    }

    public Uri BaseAddress { get; }

    public SettableServerClock Clock { get; }

    public T Service<T>() where T : notnull => _app.Services.GetRequiredService<T>();

    public TResult Transaction<TResult>(Func<IStoreTransaction, TResult> work) => Service<IGameStore>().Transaction(work);

    /// <summary>Starts a server; <paramref name="tables"/> adds or replaces tables of a copy of the game-data
    /// bundle ("gameData/items.json", "server/player.json", ...).</summary>
    public static async Task<EntityServer> StartAsync(IReadOnlyDictionary<string, string>? tables = null)
    {
        var clock = new SettableServerClock { Now = Start };
        var bundle = tables == null ? null : BundleCopy(tables);
        var settings = new GameServerSettings
        {
            DatabasePath = ":memory:",
            SigningKey = "dskw-local-sign-3f9a71c2e8b04d56",
            CryptoKey = "RHVza3dvbGRMb2NhbENhbGxLZXktMjAyNiE/Kj0jJSY=",
            CryptoIV = "RHVza3dvbGRMb2NhbElWMQ==",
            RandomSeed = 7,
        };
        if (bundle != null)
            settings.BundleFolder = bundle;
        var app = GameServerHost.Build(settings, builder => builder.Services.AddSingleton<IServerClock>(clock));
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new EntityServer(app, new Uri(address.TrimEnd('/') + "/"), clock, bundle);
    }

    private static string BundleCopy(IReadOnlyDictionary<string, string> tables)
    {
        var source = new DirectoryInfo(AppContext.BaseDirectory);
        while (!Directory.Exists(Path.Combine(source.FullName, "content", "bundle")))
            source = source.Parent ?? throw new DirectoryNotFoundException("content/bundle is not above the test folder");
        var from = Path.Combine(source.FullName, "content", "bundle");
        var copy = Path.Combine(Path.GetTempPath(), "duskwold-bundle-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (var (table, json) in tables)
            File.WriteAllText(Path.Combine(copy, table), json);
        return copy;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        if (_bundle != null)
            Directory.Delete(_bundle, true);
    }

}
