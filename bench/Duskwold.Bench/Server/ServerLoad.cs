using System.Diagnostics;
using System.Globalization;
using Duskwold.GameServer;
using Duskwold.Rules.Protocol;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Bench.Server;

/// <summary>
/// A closed-loop load on a real loopback socket, measured from outside: the game server (the standalone program, on
/// a database file) and a bare ASP.NET Core endpoint that reads the same form and answers a fixed envelope each run
/// in a process of their own, and 1, 8 and 32 clients in this process, held to a fifth of the cores, send signed
/// "User/UsePremium" calls (after a login) back to back. Prints calls a second, p50 and p99 per level, each
/// server's CPU time and allocated kilobytes a call and its collections, the game server's share of the bare
/// endpoint's rate, the clients' use of their cores and the load average. Then 32 clients open chests ("/Spin/Launch"
/// of the common chest's spin at the player's variant), and then claim a step of the week's event
/// ("RotatingEvents/ClaimPrize": the first claim of each player is granted, every repeat is checked and refused, which is
/// the claim's whole check each time), then trade with a friend of their own (an exchange proposed, cancelled and
/// taken back, over and over), and then upload their event score ("RotatingEvents/UpdateRanking", answered with
/// 50 + 10 + 10 ranking rows), beside the spends of the same run. Targets: 32 clients at least 5,000 calls a second
/// with p99 under 5 ms; one client p99 under 1 ms; the chests, the claims, the exchange calls and the uploads each at
/// least half the spends' rate.
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --server-load [seconds per level]</c>
/// </summary>
public static class ServerLoad
{
    public const string Flag = "--server-load";

    private const string ServerPrefix = "LOADSERVER_";

    private static readonly int[] Levels = [1, 8, 32];

    /// <summary>How long each level runs, unmeasured, before any level is measured.</summary>
    private const double WarmUpSecondsALevel = 3;

    public static async Task<int> RunAsync(string[] args)
    {
        var seconds = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        var folder = Directory.CreateTempSubdirectory("duskwold-load-");
        try
        {
            var settings = GameServerHost.LoadSettings([]);
            // Warnings only: the console stays out of what is measured.
            var quiet = new Dictionary<string, string> { ["Logging__LogLevel__Default"] = "Warning" };
            // "LOADSERVER_X=v" in this run's environment reaches the game server alone as "X=v" (runtime settings to compare).
            var forServer = new Dictionary<string, string>(quiet);
            foreach (var (name, value) in Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>().Select(e => ((string)e.Key, (string?)e.Value ?? "")))
            {
                if (name.StartsWith(ServerPrefix, StringComparison.Ordinal))
                    forServer[name[ServerPrefix.Length..]] = value;
            }
            using var server = await LoadTarget.StartAsync(Path.Combine(AppContext.BaseDirectory, "Duskwold.GameServer.dll"), forServer,
                "--port", "0", "--db", Path.Combine(folder.FullName, "load.db"));
            using var bare = await LoadTarget.StartAsync(typeof(ServerLoad).Assembly.Location, quiet, BareEndpoint.Flag);
            var callAddress = new Uri(server.Address, settings.EntryPoint + ".php/");
            // Both servers were started with every core; the clients keep to a fifth of them from here on.
            var cores = HoldToAFifthOfTheCores();
            Console.WriteLine($"clients on {cores} of {Environment.ProcessorCount} cores; load average at the start: {LoadAverage()}");
            Console.WriteLine($"{"clients",7} {"server calls/s",15} {"p50 ms",7} {"p99 ms",7} {"cpu us",7} {"KB",5} {"gc0",4} {"gc ms",6} {"lastKB",6} {"ms",5} {"wr us",6} {"batch",5} | {"bare calls/s",13} {"p50 ms",7} {"p99 ms",7} {"cpu us",7} {"KB",5} | ratio | client cpu");
            // Tiered compilation goes on for seconds after the first calls, and each level takes paths of its own (a
            // lone call commits alone, calls at 8 and 32 clients share commits and read after them): one discarded
            // run at 8 clients left the compiler's thread at 3 to 7% of the server's samples in every measured level,
            // counted in its CPU a call. Every level runs first, unmeasured, so the measured ones are the steady state.
            foreach (var clients in Levels)
            {
                await LevelAsync(clients, WarmUpSecondsALevel, server, () => GameClient.StartAsync(callAddress, settings), cores);
                await LevelAsync(clients, WarmUpSecondsALevel, bare, () => Task.FromResult<ILoadClient>(new BareClient(bare.Address)), cores);
            }
            Result? spends = null;
            foreach (var clients in Levels)
            {
                var game = await LevelAsync(clients, seconds, server, () => GameClient.StartAsync(callAddress, settings), cores);
                spends = game;
                var plain = await LevelAsync(clients, seconds, bare, () => Task.FromResult<ILoadClient>(new BareClient(bare.Address)), cores);
                Console.WriteLine(FormattableString.Invariant(
                    $"{clients,7} {game.Rate,15:F0} {game.P50,7:F3} {game.P99,7:F3} {game.CpuMicroseconds,7:F0} {game.Kilobytes,5:F1} {game.Collections,4} {game.PauseMilliseconds,6:F1} {game.PromotedKilobytes,6:F0} {game.LastPauseMilliseconds,5:F2} {game.WriterMicroseconds,6:F1} {game.Batch,5:F1} | {plain.Rate,13:F0} {plain.P50,7:F3} {plain.P99,7:F3} {plain.CpuMicroseconds,7:F0} {plain.Kilobytes,5:F1} | {game.Rate / plain.Rate,5:F2} | {game.ClientShare,4:P0} {plain.ClientShare,4:P0}"));
                Console.WriteLine(Stages(game.Calls));
            }
            var chests = await LevelAsync(Levels[^1], seconds, server, () => GameClient.StartAsync(callAddress, settings, GameClient.OpenChest), cores);
            Console.WriteLine(FormattableString.Invariant(
                $"{Levels[^1],7} chest spins/s {chests.Rate,9:F0} {chests.P50,7:F3} {chests.P99,7:F3} {chests.CpuMicroseconds,7:F0} {chests.Kilobytes,5:F1} | of the spends' rate {chests.Rate / spends!.Rate,5:F2} (target 0.50)"));
            var claims = await LevelAsync(Levels[^1], seconds, server, () => GameClient.StartAsync(callAddress, settings, GameClient.ClaimStep), cores);
            Console.WriteLine(FormattableString.Invariant(
                $"{Levels[^1],7} event claims/s {claims.Rate,8:F0} {claims.P50,7:F3} {claims.P99,7:F3} {claims.CpuMicroseconds,7:F0} {claims.Kilobytes,5:F1} | of the spends' rate {claims.Rate / spends.Rate,5:F2} (target 0.50)"));
            var trades = await LevelAsync(Levels[^1], seconds, server, () => GameClient.StartTradingAsync(callAddress, settings), cores);
            Console.WriteLine(FormattableString.Invariant(
                $"{Levels[^1],7} exchange calls/s {trades.Rate,6:F0} {trades.P50,7:F3} {trades.P99,7:F3} {trades.CpuMicroseconds,7:F0} {trades.Kilobytes,5:F1} | of the spends' rate {trades.Rate / spends.Rate,5:F2} (target 0.50)"));
            var uploads = await LevelAsync(Levels[^1], seconds, server, () => GameClient.StartAsync(callAddress, settings, GameClient.UploadScore), cores);
            Console.WriteLine(FormattableString.Invariant(
                $"{Levels[^1],7} ranking uploads/s {uploads.Rate,6:F0} {uploads.P50,7:F3} {uploads.P99,7:F3} {uploads.CpuMicroseconds,7:F0} {uploads.Kilobytes,5:F1} | of the spends' rate {uploads.Rate / spends.Rate,5:F2} (target 0.50)"));
            Console.WriteLine("load average at the end: " + LoadAverage());
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Keeps this process (the clients) to the last fifth of the cores, with a thread pool of that many threads.</summary>
    private static int HoldToAFifthOfTheCores()
    {
        var cores = Math.Max(1, Environment.ProcessorCount / 5);
        long mask = 0;
        for (var core = Environment.ProcessorCount - cores; core < Environment.ProcessorCount; core++)
            mask |= 1L << core;
        // The affinity is one of the two platforms that have it; elsewhere only the thread pool holds the clients.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
        {
            using var self = Process.GetCurrentProcess();
            self.ProcessorAffinity = (nint)mask;
        }
        if (!ThreadPool.SetMinThreads(cores, cores) || !ThreadPool.SetMaxThreads(cores, cores))
            throw new InvalidOperationException("The thread pool cannot be held to " + cores + " threads.");
        return cores;
    }

    /// <summary>
    /// Inside the game server, for the level's calls: its handler's p50 and p99, and for its slowest hundredth the
    /// mean time of each stage and how often a young collection or a checkpoint met them, beside how often either
    /// met any call.
    /// </summary>
    private static string Stages(IReadOnlyDictionary<string, long> calls)
    {
        string Ms(string key) => (calls[key] / 1000.0).ToString("F3", CultureInfo.InvariantCulture);
        string Share(string key) => (calls[key] / 10.0).ToString("F1", CultureInfo.InvariantCulture) + "%";
        return $"        in the server ({calls["handler_n"]} calls): p50 {Ms("handler_p50_us")} p99 {Ms("handler_p99_us")} ms; the slowest 1%: read {Ms("slow_read_us")}"
            + $" queued {Ms("slow_queue_us")} written {Ms("slow_write_us")} reply {Ms("slow_reply_us")} sent {Ms("slow_send_us")} ms, met a collection {Share("slow_gc_pm")}"
            + $" (any call {Share("all_gc_pm")}), a checkpoint {Share("slow_ckpt_pm")} (any call {Share("all_ckpt_pm")})";
    }

    /// <summary>The one, five and fifteen minute load averages where the system tells them.</summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    /// <summary>
    /// Calls a second, p50 and p99 in ms; the server's CPU time (us) and allocations (KB) per call, its gen0
    /// collections and their pause; the share of their cores the clients used; and the last young collection's
    /// promoted kilobytes and pause; the store writer's time a call and calls a batch.
    /// </summary>
    private sealed record Result(double Rate, double P50, double P99, double CpuMicroseconds, double Kilobytes, int Collections, double PauseMilliseconds, double ClientShare,
        double PromotedKilobytes, double LastPauseMilliseconds, double WriterMicroseconds, double Batch, IReadOnlyDictionary<string, long> Calls);

    /// <summary>Runs <paramref name="clients"/> closed loops against <paramref name="target"/> for a warm-up second, then measures for <paramref name="seconds"/>.</summary>
    private static async Task<Result> LevelAsync(int clients, double seconds, LoadTarget target, Func<Task<ILoadClient>> start, int cores)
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
        var counters = await target.CountersAsync();
        var cpu = target.CpuTime();
        var own = Process.GetCurrentProcess().TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        Volatile.Write(ref measuring, 1);
        await Task.Delay(TimeSpan.FromSeconds(seconds));
        Volatile.Write(ref measuring, 0);
        var elapsed = watch.Elapsed.TotalSeconds;
        cpu = target.CpuTime() - cpu;
        own = Process.GetCurrentProcess().TotalProcessorTime - own;
        counters = await target.CountersAsync() - counters;
        Volatile.Write(ref stop, 1);
        await Task.WhenAll(loops);
        foreach (var loader in loaders)
            loader.Dispose();
        var all = latencies.SelectMany(l => l).Order().ToArray();
        double Milliseconds(double quantile) => all[(int)Math.Min(all.Length - 1, quantile * all.Length)] * 1000.0 / Stopwatch.Frequency;
        return all.Length == 0
            ? new Result(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, counters.Calls)
            : new Result(all.Length / elapsed, Milliseconds(0.5), Milliseconds(0.99), cpu.TotalMicroseconds / all.Length, counters.Allocated / 1024.0 / all.Length,
                counters.Gen0, counters.PauseMicroseconds / 1000.0, own.TotalSeconds / elapsed / cores, counters.Promoted / 1024.0, counters.LastPauseMicroseconds / 1000.0,
                (double)counters.WriterMicroseconds / Math.Max(1, counters.Written), (double)counters.Written / Math.Max(1, counters.Batches), counters.Calls);
    }

    private interface ILoadClient : IDisposable
    {
        Task CallAsync();
    }

    /// <summary>
    /// A player that logged in and spends one gem a call (or opens a chest), as the client signs and posts it. The
    /// clients' own work is inside every measured round trip and their collections pause every call in flight, so a
    /// load call writes its data as text and reads only the reply's "result" (the same for the bare endpoint), rather
    /// than building and parsing whole documents as the game does.
    /// </summary>
    /// <param name="subject">What the calls name besides the session: the week's event, or the friend traded with.</param>
    private sealed class GameClient(HttpClient http, CallSecuritySigner signer, string session, string subject, Func<string, string, long, (string Route, string Data)> call)
        : ILoadClient
    {
        private long _ts;

        /// <summary>One gem spent.</summary>
        public static (string Route, string Data) SpendGem(string session, string eventId, long ts) => ("User/UsePremium", FormattableString.Invariant(
            $$"""{"session":"{{session}}","amount":1,"version":0.1,"protocol_version":2,"os":"ANDROID","ts":{{ts}},"time_zone_diff":0}"""));

        /// <summary>The common chest's spin at the variant of a player past the tavern's first tier.</summary>
        public static (string Route, string Data) OpenChest(string session, string _, long ts) => ("Spin/Launch", FormattableString.Invariant(
            $$"""{"session":"{{session}}","spin":"COMMON_CHEST_SPIN","variant":1,"version":0.1,"protocol_version":2,"os":"ANDROID","ts":{{ts}},"time_zone_diff":0}"""));

        /// <summary>The first free step of the player's run of the week's event.</summary>
        public static (string Route, string Data) ClaimStep(string session, string eventId, long ts) => ("RotatingEvents/ClaimPrize", FormattableString.Invariant(
            $$"""{"session":"{{session}}","event_id":"{{eventId}}","reward_ids":"EV50_FREE_1","version":0.1,"protocol_version":2,"os":"ANDROID","ts":{{ts}},"time_zone_diff":0}"""));

        /// <summary>Ten purple scales offered for a card, the offer cancelled and taken back, in turn.</summary>
        public static (string Route, string Data) Trade(string session, string friend, long ts) => (ts % 3) switch
        {
            0 => ("Exchange/Request", FormattableString.Invariant(
                $$"""{"session":"{{session}}","id":"{{friend}}","offerType":"PurpleScales","offerExtra":"","offerAmount":10,"needType":"Collectable","needExtra":"OWL","needAmount":1,"version":0.1,"protocol_version":2,"os":"ANDROID","ts":{{ts}},"time_zone_diff":0}""")),
            1 => ("Exchange/Cancel", FormattableString.Invariant(
                $$"""{"session":"{{session}}","id":"{{friend}}","version":0.1,"protocol_version":2,"os":"ANDROID","ts":{{ts}},"time_zone_diff":0}""")),
            _ => ("Exchange/Claim", FormattableString.Invariant(
                $$"""{"session":"{{session}}","id":"{{friend}}","version":0.1,"protocol_version":2,"os":"ANDROID","ts":{{ts}},"time_zone_diff":0}""")),
        };
        /// <summary>A rising score of the player's run, answered with the top 50 and the 10 above and below the player.</summary>
        public static (string Route, string Data) UploadScore(string session, string eventId, long ts) => ("RotatingEvents/UpdateRanking", FormattableString.Invariant(
            $$"""{"session":"{{session}}","event_id":"{{eventId}}","score":{{ts}},"version":0.1,"protocol_version":2,"os":"ANDROID","ts":{{ts}},"time_zone_diff":0}"""));

        public static Task<ILoadClient> StartAsync(Uri callAddress, GameServerSettings settings) => StartAsync(callAddress, settings, SpendGem);

        /// <summary>A player with a friend of its own (registered, named and befriended here) who trades with it.</summary>
        public static async Task<ILoadClient> StartTradingAsync(Uri callAddress, GameServerSettings settings)
        {
            var http = new HttpClient { BaseAddress = callAddress };
            var signer = new CallSecuritySigner(settings.SigningKey);
            var (session, nick) = await NamedAsync(http, signer, "TRADER");
            var (friendSession, friendNick) = await NamedAsync(http, signer, "PARTNER");
            await PostAsync(http, signer, "Friends/Invite", new JObject { ["session"] = session, ["nick"] = friendNick }, 10);
            var inbox = (JObject)(await PostAsync(http, signer, "Friends/RefreshFriendsAndInbox", new JObject { ["session"] = friendSession }, 10))["dynamicData"]!["inbox"]!["messages"]!;
            var request = inbox.Properties().Select(p => p.Value).First(m => (string?)m["body"]?["extra"]?["sender"] == nick);
            await PostAsync(http, signer, "Friends/Accept", new JObject { ["session"] = friendSession, ["message_id"] = request["id"], ["nick"] = nick }, 11);
            var friends = await PostAsync(http, signer, "Friends/Refresh", new JObject { ["session"] = session }, 11);
            var friend = (string)friends["dynamicData"]!["friends"]!["friends"]![friendNick]!["id"]!;
            // the first call of the loop (ts 102) proposes
            return new GameClient(http, signer, session, friend, Trade) { _ts = 101 };
        }

        private static async Task<(string Session, string Nick)> NamedAsync(HttpClient http, CallSecuritySigner signer, string nick)
        {
            var register = await PostAsync(http, signer, "User/Register", new JObject { ["device"] = "load" }, 0);
            var login = await PostAsync(http, signer, "User/Login", new JObject { ["id_user"] = register["player"]!["id_user"] }, 1);
            var session = (string)login["session"]!;
            var named = await PostAsync(http, signer, "User/UpdateNick", new JObject { ["session"] = session, ["nick"] = nick }, 2);
            return (session, (string)named["player"]!["nick"]!);
        }

        public static async Task<ILoadClient> StartAsync(Uri callAddress, GameServerSettings settings, Func<string, string, long, (string Route, string Data)> call)
        {
            var http = new HttpClient { BaseAddress = callAddress };
            var signer = new CallSecuritySigner(settings.SigningKey);
            var register = await PostAsync(http, signer, "User/Register", new JObject { ["device"] = "load" }, 0);
            var login = await PostAsync(http, signer, "User/Login", new JObject { ["id_user"] = register["player"]!["id_user"] }, 1);
            var session = (string)login["session"]!;
            for (var i = 0; i < 10; i++)
                await PostAsync(http, signer, "/User/AddPremium", new JObject { ["session"] = session, ["currency"] = "gems", ["amount"] = 100_000 }, 2 + i);
            // a chosen nick: the ranking lists a named player among the others
            await PostAsync(http, signer, "User/UpdateNick", new JObject { ["session"] = session, ["nick"] = "LOAD" }, 12);
            return new GameClient(http, signer, session, (string?)login["player"]?["rotating_event_id"] ?? "", call) { _ts = 100 };
        }

        /// <summary>The data <see cref="PostAsync"/> would send for the call, written as text.</summary>
        public Task CallAsync()
        {
            var (route, data) = call(session, subject, ++_ts);
            return LoadCall.PostAsync(http, route, signer, data);
        }

        public void Dispose() => http.Dispose();

        private static async Task<JObject> PostAsync(HttpClient http, CallSecuritySigner signer, string route, JObject data, long ts)
        {
            data["version"] = 0.1;
            data["protocol_version"] = 2;
            data["os"] = "ANDROID";
            data["ts"] = ts;
            data["time_zone_diff"] = 0;
            using var form = LoadCall.Form(signer, data.ToString(Formatting.None));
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

        public Task CallAsync() => LoadCall.PostAsync(_http, "bare", _signer, FormattableString.Invariant(
            $$"""{"session":"bare","amount":1,"protocol_version":2,"ts":{{++_ts}}}"""));

        public void Dispose() => _http.Dispose();
    }
}

/// <summary>One load call: the signed form posted, and the reply's "result" required to be 1 (or, for a step already
/// claimed, the refusal that says so).</summary>
internal static class LoadCall
{
    public static async Task PostAsync(HttpClient http, string route, CallSecuritySigner signer, string json)
    {
        using var form = Form(signer, json);
        using var response = await http.PostAsync(route, form);
        var reply = await response.Content.ReadAsByteArrayAsync();
        if (Result(reply) != 1 && !IsClaimedAlready(reply))
            throw new InvalidOperationException("the server refused a load call: " + System.Text.Encoding.UTF8.GetString(reply));
    }

    private static readonly byte[] ClaimedAlready = System.Text.Encoding.ASCII.GetBytes("\"errorCode\":" + ErrorCodes.EventsAlreadyClaimed);

    private static bool IsClaimedAlready(ReadOnlySpan<byte> reply) => reply.IndexOf(ClaimedAlready) >= 0;

    /// <summary>The form the client posts: the call's data and its signature.</summary>
    public static FormUrlEncodedContent Form(CallSecuritySigner signer, string json) => new([new("data", json), new("data2", signer.Sign(json))]);

    /// <summary>The top-level "result" of a JSON reply, or null when it has none or is not an object.</summary>
    public static int? Result(ReadOnlySpan<byte> reply)
    {
        var reader = new System.Text.Json.Utf8JsonReader(reply);
        if (!reader.Read() || reader.TokenType != System.Text.Json.JsonTokenType.StartObject)
            return null;
        while (reader.Read() && reader.TokenType == System.Text.Json.JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("result"u8))
                return reader.Read() && reader.TryGetInt32(out var result) ? result : null;
            reader.Skip();
        }
        return null;
    }
}
