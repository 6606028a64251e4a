using BenchmarkDotNet.Attributes;
using Duskwold.GameServer;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Bench.Server;

/// <summary>
/// The game server on a real loopback socket, called as the client calls it: a signed form per call. Targets: over
/// 5,000 premium-currency calls a second (a per-call mean under 0.2 ms, one client after login in
/// <see cref="LoginThenThousandPremiumCalls"/>, several at once in <see cref="ThousandPremiumCallsFromEightClients"/>)
/// and a per-call P95/P100 of <see cref="OnePremiumCall"/> under 5 ms.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PercentileConfig))]
public class ServerCallBenchmarks
{
    private const int Calls = 1000;
    private const int Clients = 8;

    private GameServerHost _host = null!;
    private HttpClient _http = null!;
    private CallSecuritySigner _signer = null!;
    private string _databaseFolder = "";
    private string _userId = "";
    private string _session = "";
    private string[] _clientSessions = [];
    private int _ts;

    [GlobalSetup]
    public async Task SetupAsync()
    {
        // Warnings only: the console stays out of what is measured.
        Environment.SetEnvironmentVariable("Logging__LogLevel__Default", "Warning");
        _databaseFolder = Directory.CreateTempSubdirectory("duskwold-bench-").FullName;
        var settings = GameServerHost.LoadSettings([]);
        settings.DatabasePath = Path.Combine(_databaseFolder, "bench.db");
        settings.Port = 0;
        _host = await GameServerHost.StartAsync(settings);
        _http = new HttpClient { BaseAddress = _host.CallAddress };
        _signer = new CallSecuritySigner(settings.SigningKey);
        var register = await CallAsync("User/Register", new JObject { ["device"] = "bench" });
        _userId = (string)register["player"]!["id_user"]!;
        _session = (string)register["session"]!;
        _clientSessions = new string[Clients];
        for (var i = 0; i < Clients; i++)
            _clientSessions[i] = (string)(await CallAsync("User/Register", new JObject { ["device"] = "bench" }))["session"]!;
    }

    [GlobalCleanup]
    public async Task CleanupAsync()
    {
        _http.Dispose();
        await _host.DisposeAsync();
        Directory.Delete(_databaseFolder, recursive: true);
    }

    [Benchmark(OperationsPerInvoke = Calls + 1)]
    public async Task LoginThenThousandPremiumCalls()
    {
        var login = await CallAsync("User/Login", new JObject { ["id_user"] = _userId });
        _session = (string)login["session"]!;
        for (var i = 0; i < Calls; i++)
            await PremiumCallAsync(i, _session);
    }

    [Benchmark]
    public Task OnePremiumCall() => PremiumCallAsync(_ts, _session);

    /// <summary>Several players at once: what the server sustains, not one client's round trip.</summary>
    [Benchmark(OperationsPerInvoke = Calls)]
    public Task ThousandPremiumCallsFromEightClients() =>
        Task.WhenAll(_clientSessions.Select(async session =>
        {
            for (var i = 0; i < Calls / Clients; i++)
                await PremiumCallAsync(i, session);
        }));

    /// <summary>Alternate grant and spend so the balance stays put however long the run.</summary>
    private async Task PremiumCallAsync(int i, string session)
    {
        var reply = i % 2 == 0
            ? await CallAsync("/User/AddPremium", new JObject { ["currency"] = "gems", ["amount"] = 1, ["session"] = session })
            : await CallAsync("/User/UsePremium", new JObject { ["amount"] = 1, ["session"] = session });
        if ((int?)reply["result"] != 1)
            throw new InvalidOperationException("the server refused a benchmark call: " + reply);
    }

    private async Task<JObject> CallAsync(string route, JObject data)
    {
        data["version"] = 0.1;
        data["protocol_version"] = 2;
        data["os"] = "ANDROID";
        data["ts"] = Interlocked.Increment(ref _ts);
        data["time_zone_diff"] = 0;
        var json = data.ToString(Formatting.None);
        using var form = new FormUrlEncodedContent([new("data", json), new("data2", _signer.Sign(json))]);
        using var response = await _http.PostAsync(route.TrimStart('/'), form);
        return JObject.Parse(await response.Content.ReadAsStringAsync());
    }
}
