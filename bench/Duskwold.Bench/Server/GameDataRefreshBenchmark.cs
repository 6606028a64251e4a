using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.Bench.World;
using Duskwold.GameServer;
using Duskwold.GameServer.Protocol;
using Duskwold.Rules.Protocol;
using Duskwold.TestSupport;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Bench.Server;

/// <summary>
/// "GameData/Refresh" (the whole game-data bundle in the reply), as the client signs and posts it, beside the floor:
/// the same pipeline answering a small reading route ("CombatLog/RefreshData"). Measured twice:
/// <list type="bullet">
/// <item>the server's own work a call: the call handed to the server's endpoint on this thread (form, signature,
/// session, handler, the reply written to the response), counted on the thread's CPU clock, so nothing but that work
/// is in it. Target: a refresh within 0.5 ms of CPU;</item>
/// <item>the standalone server in a process of its own over a loopback socket, its process's CPU time a call read
/// from outside: the socket, the web server and the thread pool besides (the client here only reads the bytes).</item>
/// </list>
/// Each iteration's figure a call is kept; the mean, the range and the standard deviation are written at the end.
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter '*GameDataRefreshBenchmark*'</c>
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 1)]
public class GameDataRefreshBenchmark
{
    private const string Refresh = "GameData/Refresh";
    private const string SmallRoute = "CombatLog/RefreshData";
    private const int ServerCalls = 500;
    private const int SocketCalls = 200;

    private TestServer _inProcess = null!;
    private ProtocolEndpoint _endpoint = null!;
    private readonly Dictionary<string, byte[]> _bodies = [];
    private LoadTarget _standalone = null!;
    private HttpClient _http = null!;
    private CallSecuritySigner _signer = null!;
    private DirectoryInfo _folder = null!;
    private string _user = "";
    private string _session = "";
    private long _ts;
    private readonly Dictionary<string, List<double>> _cpuMicroseconds = [];

    [GlobalSetup]
    public async Task SetupAsync()
    {
        _inProcess = await TestServer.StartAsync();
        _endpoint = _inProcess.Services.GetRequiredService<ProtocolEndpoint>();
        var signer = new CallSecuritySigner(_inProcess.Settings.SigningKey);
        var (user, session) = await _inProcess.RegisterAsync();
        foreach (var route in (string[])[Refresh, SmallRoute])
        {
            using var form = LoadCall.Form(signer, Json(Data(session, user), 1));
            _bodies[route] = await form.ReadAsByteArrayAsync();
        }

        _folder = Directory.CreateTempSubdirectory("duskwold-refresh-");
        var settings = GameServerHost.LoadSettings([]);
        _standalone = await LoadTarget.StartAsync(Path.Combine(AppContext.BaseDirectory, "Duskwold.GameServer.dll"),
            new Dictionary<string, string> { ["Logging__LogLevel__Default"] = "Warning" }, "--port", "0", "--db", Path.Combine(_folder.FullName, "refresh.db"));
        _http = new HttpClient { BaseAddress = new Uri(_standalone.Address, settings.EntryPoint + ".php/") };
        _signer = new CallSecuritySigner(settings.SigningKey);
        var register = JObject.Parse(Encoding.UTF8.GetString(await PostAsync("User/Register", new JObject { ["device"] = "bench" })));
        _user = (string)register["player"]!["id_user"]!;
        _session = (string)register["session"]!;
    }

    [GlobalCleanup]
    public async Task CleanupAsync()
    {
        foreach (var (measure, figures) in _cpuMicroseconds)
        {
            var mean = figures.Average();
            var deviation = Math.Sqrt(figures.Sum(f => (f - mean) * (f - mean)) / figures.Count);
            Console.WriteLine(FormattableString.Invariant(
                $"// {measure}: {mean / 1000:F3} ms of CPU a call (range {figures.Min() / 1000:F3}–{figures.Max() / 1000:F3}, standard deviation {deviation / 1000:F3}) over {figures.Count} iterations"));
        }
        await _inProcess.DisposeAsync();
        _http.Dispose();
        _standalone.Dispose();
        _folder.Delete(recursive: true);
    }

    [Benchmark(Baseline = true)]
    public Task<long> SmallRouteInTheServer() => InTheServerAsync(SmallRoute);

    [Benchmark]
    public Task<long> RefreshInTheServer() => InTheServerAsync(Refresh);

    [Benchmark]
    public Task<long> SmallRouteOverASocket() => OverASocketAsync(SmallRoute);

    [Benchmark]
    public Task<long> RefreshOverASocket() => OverASocketAsync(Refresh);

    /// <summary>The calls handed to the endpoint on this thread (a reading route's call runs through on it); the bytes answered in all.</summary>
    private async Task<long> InTheServerAsync(string route)
    {
        var body = _bodies[route];
        using var response = new MemoryStream();
        var answered = 0L;
        var before = ThreadCpuClock.Nanoseconds();
        for (var i = 0; i < ServerCalls; i++)
        {
            var http = new DefaultHttpContext();
            http.Request.Method = "POST";
            http.Request.ContentType = "application/x-www-form-urlencoded";
            http.Request.ContentLength = body.Length;
            http.Request.Body = new MemoryStream(body, writable: false);
            http.Response.Body = response;
            response.SetLength(0);
            await _endpoint.HandleAsync(http, route);
            answered += response.Length;
        }
        Keep(route + " in the server", (ThreadCpuClock.Nanoseconds() - before) / 1000.0 / ServerCalls);
        return answered;
    }

    /// <summary>The calls posted to the standalone server; the bytes answered in all.</summary>
    private async Task<long> OverASocketAsync(string route)
    {
        var answered = 0L;
        var before = _standalone.CpuTime();
        for (var i = 0; i < SocketCalls; i++)
            answered += (await PostAsync(route, Data(_session, _user))).Length;
        Keep(route + " over a socket, the server process", (_standalone.CpuTime() - before).TotalMicroseconds / SocketCalls);
        return answered;
    }

    private void Keep(string measure, double microseconds)
    {
        if (!_cpuMicroseconds.TryGetValue(measure, out var figures))
            _cpuMicroseconds[measure] = figures = [];
        figures.Add(microseconds);
    }

    private static JObject Data(string session, string user) => new() { ["session"] = session, ["id_user"] = user };

    /// <summary>The call's data as the client writes it, with the fields every call carries.</summary>
    private static string Json(JObject data, long ts)
    {
        data["version"] = 0.1;
        data["protocol_version"] = 2;
        data["os"] = "ANDROID";
        data["ts"] = ts;
        data["time_zone_diff"] = 0;
        return data.ToString(Formatting.None);
    }

    private async Task<byte[]> PostAsync(string route, JObject data)
    {
        using var form = LoadCall.Form(_signer, Json(data, ++_ts));
        using var response = await _http.PostAsync(route, form);
        var reply = await response.Content.ReadAsByteArrayAsync();
        if (LoadCall.Result(reply) != 1)
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"the server refused {route}: {Encoding.UTF8.GetString(reply.AsSpan(0, Math.Min(reply.Length, 300)))}"));
        return reply;
    }
}
