using System.Globalization;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Platform;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Protocol;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;

namespace Duskwold.GameServer;

/// <summary>
/// Builds and runs the game server: alone (<c>dotnet run --project src/Duskwold.GameServer -- --port P --db FILE</c>)
/// or inside another process on a free loopback port (<see cref="StartAsync"/>).
/// </summary>
public sealed class GameServerHost : IAsyncDisposable
{
    private static readonly Dictionary<string, string> Switches = new(StringComparer.Ordinal)
    {
        ["--port"] = $"{GameServerSettings.SectionName}:Port",
        ["--db"] = $"{GameServerSettings.SectionName}:DatabasePath",
        ["--host"] = $"{GameServerSettings.SectionName}:Host",
        ["--bundle"] = $"{GameServerSettings.SectionName}:BundleFolder",
        ["--seed"] = $"{GameServerSettings.SectionName}:RandomSeed",
    };

    private readonly WebApplication _app;

    private GameServerHost(WebApplication app, Uri baseAddress, GameServerSettings settings)
    {
        _app = app;
        BaseAddress = baseAddress;
        Settings = settings;
    }

    /// <summary>The server's root, e.g. "http://127.0.0.1:5123/".</summary>
    public Uri BaseAddress { get; }

    public GameServerSettings Settings { get; }

    /// <summary>The server's services (its store, clock and random source), for harnesses and tools.</summary>
    public IServiceProvider Services => _app.Services;

    /// <summary>Where calls go: the root, the entry point and ".php/"; the client appends the route.</summary>
    public Uri CallAddress => new(BaseAddress, Settings.EntryPoint + ".php/");

    /// <summary>The static file store's base (bundle, save copies).</summary>
    public Uri StaticAddress => new(BaseAddress, Settings.StaticPath.TrimStart('/'));

    /// <summary>The geo-IP stand-in's path below the root.</summary>
    public const string GeoIpPath = "/json.gp";

    /// <summary>The geo-IP stand-in's address.</summary>
    public Uri GeoIpAddress => new(BaseAddress, GeoIpPath[1..]);

    /// <summary>
    /// What is wrong with a command line, or null when nothing is: each option is one of the switches followed by its
    /// value, the host is an IP address or "localhost", and the port and the seed are whole numbers (the port 0 to
    /// 65535).
    /// </summary>
    public static string? BadOption(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            if (!Switches.ContainsKey(option))
                return $"unknown option '{option}'";
            if (i + 1 == args.Count)
                return $"{option} needs a value";
            var value = args[++i];
            if (option == "--port" && !(int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535))
                return "--port needs a whole number from 0 to 65535";
            if (option == "--host" && GameServerSettings.ListenHost(value) is null)
                return "--host " + GameServerSettings.HostRefusal(value);
            if (option == "--seed" && !int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                return "--seed needs a whole number";
        }
        return null;
    }

    /// <summary>Settings from appsettings.json beside the program, then DUSKWOLD_-prefixed environment variables, then flags.</summary>
    public static GameServerSettings LoadSettings(string[] args)
    {
        var configuration = new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: false)
            .AddEnvironmentVariables("DUSKWOLD_")
            .AddCommandLine(args, Switches)
            .Build();
        return configuration.GetSection(GameServerSettings.SectionName).Get<GameServerSettings>() ?? new GameServerSettings();
    }

    /// <summary>
    /// Builds the server. <paramref name="configure"/> runs before the server's own registrations, so a caller (a
    /// test) can put in its own clock or random source, or switch to the test server. <paramref name="embedded"/>
    /// builds the web host for a server inside another program (see <see cref="CreateEmbeddedBuilder"/>).
    /// </summary>
    public static WebApplication Build(GameServerSettings settings, Action<WebApplicationBuilder>? configure = null, bool embedded = false)
    {
        settings.Validate();
        // The game data is read on the thread pool while the web host is put together; its failure is met where it is
        // first asked for, the seeding below.
        var gameData = Task.Run(() => GameData.Load(ResolveFolder(settings.BundleFolder), settings.BundleName));
        Task<SqliteGameStore>? store = null;
        try
        {
            var builder = embedded
                ? CreateEmbeddedBuilder()
                : WebApplication.CreateSlimBuilder(new WebApplicationOptions { EnvironmentName = "Production", ContentRootPath = AppContext.BaseDirectory });
            builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
            // The hosting's own log has nothing above Information but a failed start, which throws anyway; while it
            // is on, every request gets a trace activity and a log scope that nothing reads.
            builder.Logging.AddFilter("Microsoft.AspNetCore.Hosting.Diagnostics", LogLevel.None);
            // The host's lifetime lines (where it listens, that it started, its folders) came before the server's own
            // first line, which says where it listens and whether beyond the loopback.
            builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Warning);
            // Until the host has started, its own errors are the failure StartAsync throws to its caller, which tells
            // it (the standalone server in one line): their stacks, some seventy lines of them, buried that line.
            IHostApplicationLifetime? lifetime = null;
            builder.Logging.AddFilter(HostCategory, level => level >= LogLevel.Information
                && (level < LogLevel.Error || lifetime is { ApplicationStarted.IsCancellationRequested: true }));
            builder.WebHost.UseUrls($"http://{GameServerSettings.ListenHost(settings.Host)}:{settings.Port}");
            builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = settings.MaxBodyBytes);
            configure?.Invoke(builder);
            // The database is opened beside the rest too, unless the caller put in a store of its own.
            if (!builder.Services.Any(d => d.ServiceType == typeof(IGameStore)))
                store = Task.Run(() => OpenStore(settings.DatabasePath));
            Register(builder.Services, settings, gameData, store);
            var app = builder.Build();
            lifetime = app.Lifetime;
            app.UseExceptionHandler(failed => failed.Run(http => WriteJson(http, ReplyEnvelope.ServerFault())));
            // One endpoint for every call, taken from the root once: asked for per request, it opened a service
            // scope for each call.
            var endpoint = new Lazy<ProtocolEndpoint>(app.Services.GetRequiredService<ProtocolEndpoint>);
            var files = new Lazy<StaticStore>(app.Services.GetRequiredService<StaticStore>);
            // Both are made on the pool while the store is seeded and Kestrel starts: made by the first call and the
            // first lookup, their services' graph held up the login's requests (15-20 ms). A failure here is met
            // again, and answered, by the request that asks for them.
            Task.Run(() => (endpoint.Value, files.Value)).ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);
            // A call is the whole of the server's traffic but for the country lookup at each login and a player's
            // files: a call's address is told by its first segment and the lookup's by its path, so both go straight
            // to their handler and only the files pass the router (its matching and the route values it makes for
            // each request were a few microseconds and allocations of every call, and its matcher, built at the first
            // request it meets, held up the login's lookup).
            var calls = new PathString($"/{settings.EntryPoint}.php");
            var geoIp = new PathString(GeoIpPath);
            app.Use((http, next) =>
                HttpMethods.IsPost(http.Request.Method) && http.Request.Path.StartsWithSegments(calls, StringComparison.OrdinalIgnoreCase, out var rest)
                    ? endpoint.Value.HandleAsync(http, rest.HasValue ? rest.Value![1..] : "")
                : HttpMethods.IsGet(http.Request.Method) && http.Request.Path.Equals(geoIp, StringComparison.OrdinalIgnoreCase)
                    ? files.Value.GeoIpAsync(http)
                    : next(http));
            app.UseRouting();
            app.MapGet($"{settings.StaticPath}{{**path}}", (HttpContext http, string? path, StaticStore files) => files.ServeAsync(http, path ?? ""));
            app.MapFallback(http =>
            {
                if (!HttpMethods.IsPost(http.Request.Method))
                {
                    http.Response.StatusCode = StatusCodes.Status404NotFound;
                    return Task.CompletedTask;
                }
                return WriteJson(http, ProtocolEndpoint.NotARoute());
            });

            var services = app.Services;
            services.GetRequiredService<IGameStore>().Transaction(tx =>
            {
                services.GetRequiredService<Neighbours>().Seed(tx, services.GetRequiredService<IServerClock>().Now);
                return 0;
            });
            return app;
        }
        catch (Exception)
        {
            // What was started beside a server that does not start is let go: a store it opened is closed again, and
            // a failure of its own is not the one reported.
            gameData.ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);
            store?.ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);
            store?.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
    }

    /// <summary>
    /// Puts an embedded server's web host builder together and drops it, so the program that will start one pays the
    /// first use of the hosting, Kestrel's, the routing's and the logging's set-up code (30-95 ms under load) on a
    /// thread of its choice, before it knows the port and the database the server needs. Nothing is started, opened or
    /// watched.
    /// </summary>
    public static void PrepareEmbeddedBuilder() => CreateEmbeddedBuilder();

    /// <summary>
    /// The web host of a server inside another program, which owns the process: only what the server uses (Kestrel,
    /// routing, the console log) with the configuration the standalone host reads (appsettings.json, the
    /// environment's file, environment variables; read once, not watched). The host filtering and forwarded
    /// headers of the standalone host are left out: a loopback server inside the program is behind no proxy.
    /// </summary>
    private static WebApplicationBuilder CreateEmbeddedBuilder()
    {
        const string environment = "Production";
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { EnvironmentName = environment, ContentRootPath = AppContext.BaseDirectory });
        builder.Configuration
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), optional: true, reloadOnChange: false)
            .AddJsonFile(Path.Combine(AppContext.BaseDirectory, $"appsettings.{environment}.json"), optional: true, reloadOnChange: false)
            .AddEnvironmentVariables();
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Logging.AddConfiguration(builder.Configuration.GetSection("Logging")).AddConsole();
        return builder;
    }

    /// <summary>
    /// Starts a server in this process; with port 0 (the default) on a free loopback port. <paramref name="configure"/>
    /// is handed to <see cref="Build"/>, so a harness can put in its own <c>IServerClock</c> and move server time.
    /// </summary>
    public static async Task<GameServerHost> StartAsync(GameServerSettings? settings = null, Action<WebApplicationBuilder>? configure = null,
        CancellationToken cancellation = default, bool embedded = false)
    {
        settings ??= LoadSettings([]);
        var app = Build(settings, configure, embedded);
        try
        {
            await app.StartAsync(cancellation);
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException)
        {
            // Kestrel's failure to bind: the port taken (its own exception, which names the address), or the address
            // not this machine's (the socket's). Stopped before it is let go, so its background services see their end
            // as a stop rather than a fault.
            await app.StopAsync(CancellationToken.None);
            await app.DisposeAsync();
            throw new ServerStartException(e is IOException ? $"The server cannot listen: {e.Message}"
                : $"The server cannot listen at http://{GameServerSettings.ListenHost(settings.Host)}:{settings.Port}: {e.Message}.", e);
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new GameServerHost(app, new Uri(address.EndsWith('/') ? address : address + "/"), settings);
    }

    /// <summary>
    /// Makes a player's account again under the id the player's device keeps, with a new player's starting amounts,
    /// for a server in the player's own program that lost its database: see <see cref="Accounts.Restore"/>. False
    /// when the id is not one this server issues or is an account already.
    /// </summary>
    public bool RestoreAccount(string id)
    {
        var accounts = Services.GetRequiredService<Accounts>();
        var now = Services.GetRequiredService<IServerClock>().Now;
        return Services.GetRequiredService<IGameStore>().Transaction(tx => accounts.Restore(tx, id, now));
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    /// <summary>The game data and the store are asked for first by the seeding at the end of <see cref="Build"/>,
    /// which waits for them there.</summary>
    private static void Register(IServiceCollection services, GameServerSettings settings, Task<GameData> gameData, Task<SqliteGameStore>? store)
    {
        services.AddSingleton(settings);
        services.AddSingleton(_ => gameData.GetAwaiter().GetResult());
        if (store is not null)
            services.AddSingleton<IGameStore>(_ => store.GetAwaiter().GetResult());
        services.TryAddSingleton(TimeProvider.System);
        services.TryAddSingleton<IServerClock, SystemServerClock>();
        services.TryAddSingleton(_ => new SeededRandomSource(settings.RandomSeed ?? Environment.TickCount));
        services.TryAddSingleton<IRandomSource>(provider => provider.GetRequiredService<SeededRandomSource>());
        services.AddSingleton<ISecuritySigner>(new CallSecuritySigner(settings.SigningKey));
        foreach (var module in ServerAssembly.Implementations<IServerModule>())
            ((IServerModule)Activator.CreateInstance(module)!).AddServices(services);
    }

    /// <summary>The log category of the host's own start and stop.</summary>
    private const string HostCategory = "Microsoft.Extensions.Hosting.Internal.Host";

    /// <summary>SQLite's answer when the file is locked: the store holds its file to its own process while it is open.</summary>
    private const int SqliteBusy = 5;

    /// <summary>The store on its file, or a failure that says which file and why it cannot be opened.</summary>
    private static SqliteGameStore OpenStore(string path)
    {
        KeepToOwner(path);
        try
        {
            return new SqliteGameStore(path);
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or InvalidOperationException)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            var why = Directory.Exists(path) ? "it is a folder."
                : folder is not null && !Directory.Exists(folder) ? $"its folder '{folder}' does not exist."
                : e is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteBusy } ? "another process has it open."
                : e.Message;
            throw new ServerStartException($"The database '{path}' cannot be opened: {why}", e);
        }
    }

    /// <summary>
    /// The database holds every player's id, which is the account's key: it is made, and kept, readable by its owner
    /// alone, and so are its log and index, which SQLite makes with the database file's mode. A file the process may
    /// read but not change (another user's) is left as it is, and a path that is no file is left to the opening to
    /// name.
    /// </summary>
    private static void KeepToOwner(string path)
    {
        if (OperatingSystem.IsWindows() || path == ":memory:")
            return;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path) && Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))))
                new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();
            foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
            {
                if (File.Exists(file) && (File.GetUnixFileMode(file) & ~OwnerOnly) != 0)
                    File.SetUnixFileMode(file, OwnerOnly);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left as it is; the opening says what is wrong with the file, if anything.
        }
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>A relative folder is looked for beside the program, where the build puts the game's own bundle, then
    /// from the working folder (a folder given on the command line), so the server finds its bundle from wherever it
    /// is started.</summary>
    private static string ResolveFolder(string folder)
    {
        if (Path.IsPathRooted(folder))
            return Path.GetFullPath(folder);
        var besideProgram = Path.Combine(AppContext.BaseDirectory, folder);
        if (Directory.Exists(besideProgram))
            return besideProgram;
        if (Directory.Exists(folder))
            return Path.GetFullPath(folder);
        throw new DirectoryNotFoundException($"The game-data bundle folder '{folder}' was not found beside the program ({AppContext.BaseDirectory}) or in the working folder.");
    }

    private static Task WriteJson(HttpContext http, Newtonsoft.Json.Linq.JObject reply)
    {
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "application/json; charset=utf-8";
        return http.Response.WriteAsync(reply.ToString(Formatting.None));
    }
}
