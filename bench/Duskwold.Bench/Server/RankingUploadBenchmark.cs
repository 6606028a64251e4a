using BenchmarkDotNet.Attributes;
using Duskwold.GameServer;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Storage;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Bench.Server;

/// <summary>
/// A score upload's own work on the server ("RotatingEvents/UpdateRanking": the best score kept, the ranking lists
/// around the player made and written as the reply's text), in the server's process and on its database file, for a
/// player halfway down a run of 70 ranked players (the baseline, as a run of the load run's size) and of 100,000.
/// Target: the 100,000-player call within 1.5× of the 70-player one, in time and bytes.
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter *RankingUploadBenchmark* --job short</c>
/// </summary>
[MemoryDiagnoser]
public class RankingUploadBenchmark
{
    private Run _few = null!;
    private Run _many = null!;

    [GlobalSetup]
    public async Task SetupAsync()
    {
        Environment.SetEnvironmentVariable("Logging__LogLevel__Default", "Warning");
        _few = await Run.StartAsync(70);
        _many = await Run.StartAsync(100_000);
    }

    [GlobalCleanup]
    public async Task CleanupAsync()
    {
        await _few.DisposeAsync();
        await _many.DisposeAsync();
    }

    [Benchmark(Baseline = true)]
    public int UploadAmong70() => _few.Upload();

    [Benchmark]
    public int UploadAmong100000() => _many.Upload();

    private sealed class Run : IAsyncDisposable
    {
        private readonly GameServerHost _host;
        private readonly string _folder;
        private readonly IGameStore _store;
        private readonly EventPlayers _players;
        private readonly EventRankings _rankings;
        private readonly EventRun _run;
        private readonly long _now;
        private readonly string _user;
        private readonly long _score;

        private Run(GameServerHost host, string folder, string user, long score)
        {
            _host = host;
            _folder = folder;
            _store = host.Services.GetRequiredService<IGameStore>();
            _players = host.Services.GetRequiredService<EventPlayers>();
            _rankings = host.Services.GetRequiredService<EventRankings>();
            var schedule = host.Services.GetRequiredService<EventSchedule>();
            _now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            _run = schedule.Current(_now) ?? throw new InvalidOperationException("no event run is on");
            _user = user;
            _score = score;
        }

        /// <summary>A server whose current run has <paramref name="players"/> named players with scores spread over a million
        /// points, one of them (the caller) halfway down.</summary>
        public static async Task<Run> StartAsync(int players)
        {
            var folder = Directory.CreateTempSubdirectory("duskwold-ranking-").FullName;
            var settings = GameServerHost.LoadSettings([]);
            settings.DatabasePath = Path.Combine(folder, "bench.db");
            settings.Port = 0;
            var host = await GameServerHost.StartAsync(settings);
            var schedule = host.Services.GetRequiredService<EventSchedule>();
            var runId = schedule.Current(DateTimeOffset.UtcNow.ToUnixTimeSeconds())!.Id;
            host.Services.GetRequiredService<IGameStore>().Transaction(tx =>
            {
                tx.Execute("""
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @p0)
                    INSERT INTO users (id_user, public_id, nick, full_nick, jewel, first_session, last_connection, day_start)
                    SELECT 'seeded' || i, lower(hex(randomblob(16))), 'RIDER', 'RIDER#' || i, 'ruby', 0, 0, 0 FROM n
                    """, players);
                tx.Execute("""
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @p0)
                    INSERT INTO event_players (id_user, run_id, best_score) SELECT 'seeded' || i, @p1, 1 + abs(random()) % 1000000 FROM n
                    """, players, runId);
                return 0;
            });
            var run = new Run(host, folder, "seeded" + (players / 2), 500_000);
            // the first call reads the run's players from the store, as a server's first upload of the run does
            run.Upload();
            return run;
        }

        /// <summary>One upload: the reply's ranking text, its length answered so nothing is left unused.</summary>
        public int Upload() => _store.Transaction(tx =>
        {
            _players.RecordScore(tx, _user, _run.Id, _score);
            var reply = new JObject { ["rankingData"] = _rankings.RankingData(tx, _user, _run, _now) };
            return reply.ToString(Formatting.None).Length;
        });

        public async ValueTask DisposeAsync()
        {
            await _host.DisposeAsync();
            Directory.Delete(_folder, recursive: true);
        }
    }
}
