using Duskwold.GameServer;
using Duskwold.Rules.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Duskwold.GameServer.Platform;
using Microsoft.Extensions.Time.Testing;

namespace Duskwold.TestSupport;

/// <summary>
/// The real server on the in-process test host (the whole ASP.NET Core pipeline, no socket) or on a loopback port, an in-memory database,
/// a hand-moved clock, timers that fire only when the test moves <see cref="Timers"/>, and a fixed seed; plus a <see cref="WireClient"/> for it.
/// </summary>
public sealed class TestServer : IAsyncDisposable
{
    public const long Start = 1_800_000_000;
    public const string SigningKey = "test-signing-key";

    private readonly WebApplication _app;

    private TestServer(WebApplication app, HttpClient http, GameServerSettings settings, ManualClock clock, FakeTimeProvider timers)
    {
        _app = app;
        Http = http;
        Client = new WireClient(http, settings);
        Settings = settings;
        Clock = clock;
        Timers = timers;
    }

    public HttpClient Http { get; }

    public GameServerSettings Settings { get; }

    public ManualClock Clock { get; }

    /// <summary>What the server's background work (the purge of kept outcomes, the log's summary) is timed by.</summary>
    public FakeTimeProvider Timers { get; }

    public IServiceProvider Services => _app.Services;

    /// <summary>The server's root: over a socket, "http://127.0.0.1:port/".</summary>
    public Uri BaseAddress => Http.BaseAddress!;

    /// <summary>Puts in the keys the shipped settings (appsettings.json) hold, which the game's client settings match.</summary>
    public static void UseShippedKeys(GameServerSettings settings)
    {
        var shipped = GameServerHost.LoadSettings([]);
        settings.SigningKey = shipped.SigningKey;
        settings.CryptoKey = shipped.CryptoKey;
        settings.CryptoIV = shipped.CryptoIV;
    }

    public static GameServerSettings DefaultSettings() => new()
    {
        DatabasePath = ":memory:",
        SigningKey = SigningKey,
        CryptoKey = Convert.ToBase64String("0123456789abcdef0123456789abcdef"u8.ToArray()),
        CryptoIV = Convert.ToBase64String("fedcba9876543210"u8.ToArray()),
        RandomSeed = 7,
        NeighbourReplySeconds = 60,
    };

    /// <param name="change">Changes to the default settings.</param>
    /// <param name="configure">Runs before the server's own registrations: a test's own store or log sink.</param>
    /// <param name="overSocket">Serve on a free loopback port through Kestrel instead of the in-process test host.</param>
    /// <param name="clockStart">Where the server clock starts.</param>
    public static async Task<TestServer> StartAsync(Action<GameServerSettings>? change = null, Action<WebApplicationBuilder>? configure = null,
        bool overSocket = false, long clockStart = Start)
    {
        var settings = DefaultSettings();
        change?.Invoke(settings);
        var clock = new ManualClock(clockStart);
        var timers = new FakeTimeProvider();
        var app = GameServerHost.Build(settings, builder =>
        {
            if (!overSocket)
                builder.WebHost.UseTestServer();
            builder.Services.AddSingleton<IServerClock>(clock);
            builder.Services.AddSingleton<TimeProvider>(timers);
            configure?.Invoke(builder);
        });
        await app.StartAsync();
        var http = overSocket
            ? new HttpClient { BaseAddress = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First()) }
            : app.GetTestClient();
        return new TestServer(app, http, settings, clock, timers);
    }

    /// <summary>The client speaking to this server.</summary>
    public WireClient Client { get; }

    /// <inheritdoc cref="WireClient.CallAsync(string, object?, string?)"/>
    public Task<JObject> CallAsync(string route, object? parameters = null, string? session = null) => Client.CallAsync(route, parameters, session);

    /// <inheritdoc cref="WireClient.CallAsync(string, object?, string?, double?)"/>
    public Task<JObject> CallAsync(string route, object? parameters, string? session, double? ts) => Client.CallAsync(route, parameters, session, ts);

    public Task<JObject> PostAsync(string route, string data, string sign) => Client.PostAsync(route, data, sign);

    public Task<JObject> ReadAsync(HttpResponseMessage response) => Client.ReadAsync(response);

    public Task<(string Id, string Session)> RegisterAsync() => Client.RegisterAsync();

    public static void AssertOk(JObject reply, int code = ErrorCodes.ResultOK)
    {
        Assert.True((int?)reply["result"] == 1, reply.ToString());
        Assert.Equal(code, (int?)reply["errorCode"]);
    }

    public static void AssertRefused(JObject reply, int code)
    {
        Assert.True((int?)reply["result"] == 2, reply.ToString());
        Assert.Equal(code, (int?)reply["errorCode"]);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.DisposeAsync();
    }
}
