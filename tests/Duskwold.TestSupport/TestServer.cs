using System.Net;
using Duskwold.GameServer;
using Duskwold.Rules.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Duskwold.GameServer.Platform;

namespace Duskwold.TestSupport;

/// <summary>
/// The real server on the in-process test host (the whole ASP.NET Core pipeline, no socket) or on a loopback port, an in-memory database,
/// a hand-moved clock and a fixed seed; plus a client that speaks the wire format: a signed, URL-encoded form.
/// </summary>
public sealed class TestServer : IAsyncDisposable
{
    public const long Start = 1_800_000_000;
    public const string SigningKey = "test-signing-key";

    private readonly WebApplication _app;
    private int _ts;

    private TestServer(WebApplication app, HttpClient http, GameServerSettings settings, ManualClock clock)
    {
        _app = app;
        Http = http;
        Settings = settings;
        Clock = clock;
    }

    public HttpClient Http { get; }

    public GameServerSettings Settings { get; }

    public ManualClock Clock { get; }

    public IServiceProvider Services => _app.Services;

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
    public static async Task<TestServer> StartAsync(Action<GameServerSettings>? change = null, Action<WebApplicationBuilder>? configure = null,
        bool overSocket = false)
    {
        var settings = DefaultSettings();
        change?.Invoke(settings);
        var clock = new ManualClock(Start);
        var app = GameServerHost.Build(settings, builder =>
        {
            if (!overSocket)
                builder.WebHost.UseTestServer();
            builder.Services.AddSingleton<IServerClock>(clock);
            configure?.Invoke(builder);
        });
        await app.StartAsync();
        var http = overSocket
            ? new HttpClient { BaseAddress = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First()) }
            : app.GetTestClient();
        return new TestServer(app, http, settings, clock);
    }

    /// <summary>Posts a call with the common parameters the client adds, signed with the server's key.</summary>
    public Task<JObject> CallAsync(string route, object? parameters = null, string? session = null) =>
        CallAsync(route, parameters, session, ++_ts);

    /// <summary>A call with a chosen "ts", as a retry of the client sends it.</summary>
    public async Task<JObject> CallAsync(string route, object? parameters, string? session, double ts)
    {
        var data = parameters is null ? new JObject() : JObject.FromObject(parameters);
        if (session is not null)
            data["session"] = session;
        data["version"] = 0.1;
        data["protocol_version"] = 2;
        data["os"] = "ANDROID";
        data["ts"] = ts;
        data["time_zone_diff"] = 0;
        var json = data.ToString(Formatting.None);
        return await PostAsync(route, json, new CallSecuritySigner(Settings.SigningKey).Sign(json));
    }

    public async Task<JObject> PostAsync(string route, string data, string sign)
    {
        var text = Settings.EncryptedCalls ? CryptUtils.Encrypt(data, CryptUtils.Base64Decode(Settings.CryptoKey), CryptUtils.Base64Decode(Settings.CryptoIV)) : data;
        using var form = new FormUrlEncodedContent([new("data", text), new("data2", sign)]);
        return await ReadAsync(await Http.PostAsync($"/{Settings.EntryPoint}.php/{route.TrimStart('/')}", form));
    }

    public async Task<JObject> ReadAsync(HttpResponseMessage response)
    {
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var body = await response.Content.ReadAsStringAsync();
        if (Settings.EncryptedCalls)
            body = CryptUtils.Decrypt(body, CryptUtils.Base64Decode(Settings.CryptoKey), CryptUtils.Base64Decode(Settings.CryptoIV));
        return JObject.Parse(body);
    }

    /// <summary>Registers a new player and answers its id and session.</summary>
    public async Task<(string Id, string Session)> RegisterAsync()
    {
        var reply = await CallAsync("User/Register", new { device = "test box", lang = "en", country = "GB", IDFA = "", IDFV = "" });
        AssertOk(reply);
        return ((string)reply["player"]!["id_user"]!, (string)reply["session"]!);
    }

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
