using System.Net;
using System.Net.Sockets;
using Duskwold.Engine;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.GameServer;
using Duskwold.Server.Model;
using Duskwold.Server.Session;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Duskwold.App;

/// <summary>
/// The game server started inside the program on a free loopback port, with its database in the data folder,
/// unless "--server URL" names another one. Bound into the app-wide context so the server connection finds it.
/// It starts beside the engine and the start-up scene, not before them: its address is fixed first, and the
/// connection's requests wait (<see cref="Transport"/>) until it listens. The server is the player's own: when its
/// database is damaged it is set aside and a new one made, and when the new or missing database has no record of the
/// player the device knows, the account is made again under the player's id (<see cref="AccountRemadeEvent"/>).
/// </summary>
public sealed class EmbeddedGameServer
{
    public const string DatabaseFile = "server.db";

    /// <summary>The running server (null until it has started).</summary>
    public GameServerHost? Host { get; private set; }

    /// <summary>The address the connection is given, fixed before the server starts; the server listens there unless
    /// its port was taken meanwhile (see <see cref="Listen"/>).</summary>
    public Uri? BaseAddress { get; private set; }

    /// <summary>The start in progress; it ends with the running server or with the reason it could not start.</summary>
    public Task<GameServerHost>? Started { get; private set; }

    /// <summary>A free port and the server's settings, looked up on the thread pool as soon as the program is put
    /// together, while the main thread opens the data folder, the backends and the engine: the sockets' and the
    /// configuration's first use cost tens of milliseconds, and the server's start is what the login waits for.
    /// A failure is met where each is used, as before: the port's on the main thread, the settings' in the start.</summary>
    private readonly Task<int> _port = Task.Run(FreeLoopbackPort);
    private readonly Task<GameServerSettings> _settings = Task.Run(() => GameServerHost.LoadSettings([]));

    /// <summary>The web host's builder is also put together once and dropped beside those, for its set-up code's first
    /// use; a failure there is met again, and reported, by the real start, so here it is only observed.</summary>
    private EmbeddedGameServer() =>
        Task.Run(GameServerHost.PrepareEmbeddedBuilder).ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);

    /// <summary>The connection's transport: requests wait for the start, then go out as usual.</summary>
    public HttpMessageHandler Transport => new WaitForStart(this);

    /// <summary>Adds the start and stop tasks when the options ask for the embedded server.</summary>
    public static void AddTo(GameApp app)
    {
        if (app.Options.ServerUrl is not null)
            return;
        var server = new EmbeddedGameServer();
        app.StartTasks.Add(server.StartAsync);
        app.StopTasks.Add(_ => server.StopAsync());
    }

    private Task StartAsync(GameApp app)
    {
        const string loopback = "127.0.0.1";
        int port = _port.GetAwaiter().GetResult();
        string database = app.DataFolder!.GetFilePath(DatabaseFile);
        BaseAddress = new Uri($"http://{loopback}:{port}/");
        var loop = app.Loop!;
        var (log, mainThread, container) = (loop.Log, loop.MainThread, loop.ProjectContainer);
        // Read here, on the main thread: the preferences are not shared with the thread pool.
        var playerId = new LocalPlayerId(container.Resolve<PreferenceStore>()).Peek();
        var missing = !File.Exists(database);
        // Built and started on the thread pool: the engine, the kernel and the start-up scene come up meanwhile.
        Started = Task.Run(async () =>
        {
            var settings = await _settings;
            settings.Host = loopback;
            settings.Port = port;
            settings.DatabasePath = database;
            if (app.Options.Seed is { } seed)
                settings.RandomSeed = unchecked((int)seed);
            if (app.Options.ServerBundleFolder is { } bundle)
                settings.BundleFolder = bundle;
            var lost = missing && playerId.Length > 0;
            GameServerHost host;
            try
            {
                host = await Listen(settings, app.Options);
            }
            catch (Exception e) when (DamagedDatabase(e) is { } damage)
            {
                // The server is the player's own: its damaged file is kept for recovery and a new one made, so the
                // player's save on the device can be played on instead of locking the player out.
                var aside = SetAside(database);
                mainThread.Post(_ => log.Warning($"#App# the embedded game server's database {database} is damaged ({damage}); it is kept as {aside} and a new one is made"), null);
                host = await Listen(settings, app.Options);
                lost = playerId.Length > 0;
            }
            _ = AnswerAFirstRequest(host);
            if (host.BaseAddress.Port != port)
                mainThread.Post(_ => log.Info($"#App# port {port} was taken before the embedded game server listened; it listens at {host.BaseAddress}"), null);
            Host = host;
            if (lost)
                RestoreAccount(host, playerId, loop);
            return host;
        });
        Started.ContinueWith(t => mainThread.Post(_ => log.Exception(t.Exception!.GetBaseException(), "#App# the embedded game server could not start"), null),
            TaskContinuationOptions.OnlyOnFaulted);
        container.BindInstance(this);
        log.Info($"#App# embedded game server at {BaseAddress}");
        return Task.CompletedTask;
    }

    /// <summary>Asks the server for the country lookup's answer once and drops it: the first request a server and this
    /// process's HTTP client meet pays for their set-up (the connection's, the request's reading, the routing's match,
    /// the answer's writing; some 50-100 ms), here on the thread pool while the kernel starts rather than in the login's
    /// first call. Whatever goes wrong is the login's to meet.</summary>
    private static async Task AnswerAFirstRequest(GameServerHost host)
    {
        try
        {
            using var http = new HttpClient();
            using var answer = await http.GetAsync(host.GeoIpAddress).ConfigureAwait(false);
            await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            // The server stopped meanwhile, or does not answer: the login's own requests say so.
        }
    }

    /// <summary>Makes the player's account again on a server that has no record of it. A failure is said and the
    /// server runs on: the login then shows that the server does not know the player.</summary>
    private static void RestoreAccount(GameServerHost host, string playerId, EngineLoop loop)
    {
        string? failure = null;
        bool restored;
        try
        {
            restored = host.RestoreAccount(playerId);
        }
        catch (Exception e)
        {
            (restored, failure) = (false, e.Message);
        }
        loop.MainThread.Post(_ =>
        {
            if (restored)
            {
                loop.Log.Warning("#App# the embedded game server had no record of the player; the account is made again and the game goes on from the save on this device");
                loop.ProjectContainer.Resolve<IMessageBusGlobalSubscriber>().Notify(new AccountRemadeEvent());
            }
            else
                loop.Log.Error("#App# the embedded game server has no record of the player and the account could not be made again" + (failure is null ? "" : ": " + failure));
        }, null);
    }

    /// <summary>Starts the server on the port found free for it. Something else may take that port before the server
    /// binds it (another program, or this machine's own outgoing connection given it as its local port): the server
    /// then takes one the system picks as it binds, which nothing can take first, and the transport sends the
    /// requests there.</summary>
    private static async Task<GameServerHost> Listen(GameServerSettings settings, AppOptions options)
    {
        try
        {
            return await StartHost(settings, options);
        }
        catch (ServerStartException e) when (settings.Port != 0 && PortTaken(e))
        {
            settings.Port = 0;
            return await StartHost(settings, options);
        }
    }

    private static bool PortTaken(Exception failure)
    {
        for (var e = failure; e is not null; e = e.InnerException)
        {
            if (e is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse })
                return true;
        }
        return false;
    }

    private static Task<GameServerHost> StartHost(GameServerSettings settings, AppOptions options) =>
        GameServerHost.StartAsync(settings, builder =>
        {
            // The game's own log is the console here; the server adds only its warnings and errors to it.
            builder.Configuration.AddInMemoryCollection([new("Logging:LogLevel:Default", "Warning")]);
            builder.Services.AddSingleton<IHostLifetime, EmbeddedHostLifetime>();
            // One clock for the device and its server, so a harness that moves it moves both.
            builder.Services.AddSingleton(options.Clock);
        }, embedded: true);

    /// <summary>Why the start failed when the database file is no database or a damaged one (SQLite's "not a
    /// database" and "malformed" errors); null for any other failure, which is not the file's (a full disk, a lock).</summary>
    private static string? DamagedDatabase(Exception failure)
    {
        for (var e = failure; e is not null; e = e.InnerException)
        {
            if (e is SqliteException { SqliteErrorCode: SqliteNotADatabase or SqliteCorrupt } damaged)
                return damaged.Message;
        }
        return null;
    }

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Moves the damaged database and its write-ahead log aside (never deleted), and drops its shared-memory
    /// index, which a new database must not read; the name the database now has.</summary>
    private static string SetAside(string database)
    {
        var aside = DataFolder.MoveAside(database, ".damaged")!;
        DataFolder.MoveAside(database + "-wal", ".damaged");
        File.Delete(database + "-shm");
        return aside;
    }

    private async Task StopAsync()
    {
        if (Started is not null)
        {
            try
            {
                await Started;
            }
            catch (Exception)
            {
                // Already logged when the start failed; there is nothing to stop.
            }
        }
        if (Host is not null)
            await Host.DisposeAsync();
        Host = null;
    }

    /// <summary>A loopback port nothing listens on now, for the server to take a moment later.</summary>
    private static int FreeLoopbackPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        try
        {
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        finally
        {
            probe.Stop();
        }
    }

    /// <summary>Its continuations stay on the thread pool (the caller's own await comes back to the main thread once,
    /// at the end): coming back to the main thread inside the transport would cost the request a frame per step.</summary>
    private sealed class WaitForStart(EmbeddedGameServer server) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            GameServerHost host;
            try
            {
                host = await server.Started!.WaitAsync(cancellationToken).ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                throw new HttpRequestException("the embedded game server could not start: " + e.Message, e);
            }
            // The connection was given the address fixed before the start; the server may listen on another port.
            if (request.RequestUri is { } uri && uri.Authority == server.BaseAddress!.Authority && host.BaseAddress.Authority != uri.Authority)
                request.RequestUri = new UriBuilder(uri) { Port = host.BaseAddress.Port }.Uri;
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }
}
