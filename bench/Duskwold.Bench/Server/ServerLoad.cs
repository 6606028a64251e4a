using System.Diagnostics;
using System.Globalization;
using System.Net.Http;
using Duskwold.GameServer;
using Duskwold.Rules.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Bench.Server;

/// <summary>
/// A closed-loop load on a real loopback socket: 1, 8 and 32 clients each sending signed "User/UsePremium" calls
/// (after a login) back to back, against the game server on a database file and, in the same run, against a bare
/// ASP.NET Core endpoint that reads the same form and answers a fixed envelope. Prints calls a second, p50 and
/// p99 per level, the process's CPU time and allocated kilobytes per call (the clients' included: figures a loaded
/// machine leaves least distorted, the second not at all) and the game server's share of the bare endpoint's rate. Targets: 32 clients at least 5,000 calls
/// a second with p99 under 5 ms; one client p99 under 1 ms.
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --server-load [seconds per level]</c>
/// </summary>
public static class ServerLoad
{
    public const string Flag = "--server-load";

    private static readonly int[] Levels = [1, 8, 32];

    public static async Task<int> RunAsync(string[] args)
    {
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        var folder = Directory.CreateTempSubdirectory("duskwold-load-");
        try
        {
            var settings = GameServerHost.LoadSettings([]);
            settings.DatabasePath = Path.Combine(folder.FullName, "load.db");
            // One log line per call is right for a server, but it would measure the console rather than the server.
            await using var server = await GameServerHost.StartAsync(settings, builder => builder.Logging.AddFilter("Duskwold", LogLevel.Warning).AddFilter("Microsoft", LogLevel.Warning));
            await using var bare = await BareEndpoint.StartAsync();
            // Other work on the machine moves every figure; the load average goes with them.
            Console.WriteLine("load average at the start: " + LoadAverage());
            Console.WriteLine($"{"clients",7} {"server calls/s",15} {"p50 ms",7} {"p99 ms",7} {"cpu us",7} {"KB",5} | {"bare calls/s",13} {"p50 ms",7} {"p99 ms",7} {"cpu us",7} {"KB",5} | ratio");
            // Tiered compilation goes on for seconds after the first calls; a discarded run lets it settle.
            await LevelAsync(8, 3, () => GameClient.StartAsync(server.CallAddress, settings));
            await LevelAsync(8, 3, () => Task.FromResult<ILoadClient>(new BareClient(bare.Address)));
            foreach (var clients in Levels)
            {
                var game = await LevelAsync(clients, seconds, () => GameClient.StartAsync(server.CallAddress, settings));
                var plain = await LevelAsync(clients, seconds, () => Task.FromResult<ILoadClient>(new BareClient(bare.Address)));
                Console.WriteLine(FormattableString.Invariant(
                    $"{clients,7} {game.Rate,15:F0} {game.P50,7:F3} {game.P99,7:F3} {game.CpuMicroseconds,7:F0} {game.Kilobytes,5:F1} | {plain.Rate,13:F0} {plain.P50,7:F3} {plain.P99,7:F3} {plain.CpuMicroseconds,7:F0} {plain.Kilobytes,5:F1} | {game.Rate / plain.Rate:F2}"));
            }
            Console.WriteLine("load average at the end: " + LoadAverage());
            return 0;
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>The one, five and fifteen minute load averages where the system tells them.</summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>Calls a second, p50 and p99 in ms, and the process's CPU time (us) and allocations (KB) per call, the clients' share included.</summary>
    private sealed record Result(double Rate, double P50, double P99, double CpuMicroseconds, double Kilobytes);

    /// <summary>Runs <paramref name="clients"/> closed loops for a warm-up second, then measures for <paramref name="seconds"/>.</summary>
    private static async Task<Result> LevelAsync(int clients, double seconds, Func<Task<ILoadClient>> start)
    {
        var loaders = new ILoadClient[clients];
        for (var i = 0; i < clients; i++)
            loaders[i] = await start();
        var measuring = 0;
        var stop = 0;
        var latencies = Enumerable.Range(0, clients).Select(_ => new List<long>(1 << 16)).ToArray();
        var loops = Enumerable.Range(0, clients).Select(i => Task.Run(async () =>
        {
            while (Volatile.Read(ref stop) == 0)
            {
                var begin = Stopwatch.GetTimestamp();
                await loaders[i].CallAsync();
                if (Volatile.Read(ref measuring) == 1)
                    latencies[i].Add(Stopwatch.GetTimestamp() - begin);
            }
        })).ToArray();
        await Task.Delay(1000);
        Volatile.Write(ref measuring, 1);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var allocated = GC.GetTotalAllocatedBytes();
        var watch = Stopwatch.StartNew();
        await Task.Delay(TimeSpan.FromSeconds(seconds));
        Volatile.Write(ref measuring, 0);
        var elapsed = watch.Elapsed.TotalSeconds;
        cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu;
        allocated = GC.GetTotalAllocatedBytes() - allocated;
        Volatile.Write(ref stop, 1);
        await Task.WhenAll(loops);
        foreach (var loader in loaders)
            loader.Dispose();
        var all = latencies.SelectMany(l => l).Order().ToArray();
        double Milliseconds(double quantile) => all[(int)Math.Min(all.Length - 1, quantile * all.Length)] * 1000.0 / Stopwatch.Frequency;
        return all.Length == 0
            ? new Result(0, 0, 0, 0, 0)
            : new Result(all.Length / elapsed, Milliseconds(0.5), Milliseconds(0.99), cpu.TotalMicroseconds / all.Length, allocated / 1024.0 / all.Length);
    }

    private interface ILoadClient : IDisposable
    {
        Task CallAsync();
    }

    /// <summary>A player that logged in and spends one gem a call, as the client signs and posts it.</summary>
    private sealed class GameClient(HttpClient http, CallSecuritySigner signer, string session) : ILoadClient
    {
        private long _ts;

        public static async Task<ILoadClient> StartAsync(Uri callAddress, GameServerSettings settings)
        {
            var http = new HttpClient { BaseAddress = callAddress };
            var signer = new CallSecuritySigner(settings.SigningKey);
            var register = await PostAsync(http, signer, "User/Register", new JObject { ["device"] = "load" }, 0);
            var login = await PostAsync(http, signer, "User/Login", new JObject { ["id_user"] = register["player"]!["id_user"] }, 1);
            var session = (string)login["session"]!;
            for (var i = 0; i < 10; i++)
                await PostAsync(http, signer, "/User/AddPremium", new JObject { ["session"] = session, ["currency"] = "gems", ["amount"] = 100_000 }, 2 + i);
            return new GameClient(http, signer, session) { _ts = 100 };
        }

        public async Task CallAsync()
        {
            var reply = await PostAsync(http, signer, "/User/UsePremium", new JObject { ["session"] = session, ["amount"] = 1 }, ++_ts);
            if ((int?)reply["result"] != 1)
                throw new InvalidOperationException("the server refused a load call: " + reply);
        }

        public void Dispose() => http.Dispose();

        private static async Task<JObject> PostAsync(HttpClient http, CallSecuritySigner signer, string route, JObject data, long ts)
        {
            data["version"] = 0.1;
            data["protocol_version"] = 2;
            data["os"] = "ANDROID";
            data["ts"] = ts;
            data["time_zone_diff"] = 0;
            var json = data.ToString(Formatting.None);
            using var form = new FormUrlEncodedContent([new("data", json), new("data2", signer.Sign(json))]);
            using var response = await http.PostAsync(route.TrimStart('/'), form);
            return JObject.Parse(await response.Content.ReadAsStringAsync());
        }
    }

    /// <summary>The same form posted to the bare endpoint.</summary>
    private sealed class BareClient(Uri address) : ILoadClient
    {
        private readonly HttpClient _http = new() { BaseAddress = address };
        private readonly CallSecuritySigner _signer = new("bare");
        private long _ts;

        public async Task CallAsync()
        {
            var json = new JObject { ["session"] = "bare", ["amount"] = 1, ["protocol_version"] = 2, ["ts"] = ++_ts }.ToString(Formatting.None);
            using var form = new FormUrlEncodedContent([new("data", json), new("data2", _signer.Sign(json))]);
            using var response = await _http.PostAsync("bare", form);
            JObject.Parse(await response.Content.ReadAsStringAsync());
        }

        public void Dispose() => _http.Dispose();
    }

    /// <summary>Kestrel on loopback with one route that reads the form and answers a fixed envelope.</summary>
    private sealed class BareEndpoint(WebApplication app, Uri address) : IAsyncDisposable
    {
        public Uri Address { get; } = address;

        public static async Task<BareEndpoint> StartAsync()
        {
            var builder = WebApplication.CreateSlimBuilder();
            builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
            builder.WebHost.UseUrls("http://127.0.0.1:0");
            var app = builder.Build();
            app.MapPost("/bare", async (HttpContext http) =>
            {
                var form = await http.Request.ReadFormAsync();
                http.Response.ContentType = "application/json; charset=utf-8";
                await http.Response.WriteAsync(form.ContainsKey("data") ? """{"result":1,"errorCode":0}""" : """{"result":2,"errorCode":11}""");
            });
            await app.StartAsync();
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            return new BareEndpoint(app, new Uri(address.TrimEnd('/') + "/"));
        }

        public async ValueTask DisposeAsync() => await app.DisposeAsync();
    }
}
