using BenchmarkDotNet.Attributes;
using Duskwold.GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace Duskwold.Bench.Server;

/// <summary>
/// A small commit (two rows, each into the last page of its table, as a spend's ledger row and kept outcome go) through
/// the store's file system, which writes a commit's frames to the log in one system call, beside its floor: the same commit
/// through SQLite's own "unix-excl", which writes a frame as its header and then its page. Both files in WAL mode with
/// the store's settings, one connection each in this process, so the difference is the file system's alone.
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter '*WalFrameBenchmark*' --job short</c>
/// </summary>
public class WalFrameBenchmark
{
    /// <summary>The name the store registers its file system under (it does on opening its first file).</summary>
    private const string StoreFileSystem = "duskwold-excl";

    private const int CommitsBetweenCheckpoints = 5000;

    private string _folder = "";
    private Commit _sqlite = null!;
    private Commit _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("duskwold-walframe-").FullName;
        // Opening a store on a file registers its file system with SQLite.
        new SqliteGameStore(Path.Combine(_folder, "store.db"), checkpointOnATimer: false).Dispose();
        _sqlite = new Commit(Path.Combine(_folder, "sqlite.db"), "unix-excl");
        _store = new Commit(Path.Combine(_folder, "frames.db"), StoreFileSystem);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _sqlite.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void CommitThroughSqlitesUnixExcl() => _sqlite.Run();

    [Benchmark]
    public void CommitThroughTheStoresFileSystem() => _store.Run();

    /// <summary>A connection and its prepared statements; the log is emptied now and then, as the store's checkpoints do.</summary>
    private sealed class Commit : IDisposable
    {
        private readonly SqliteConnection _connection;
        private readonly SqliteCommand _begin;
        private readonly SqliteCommand _row;
        private readonly SqliteCommand _keyed;
        private readonly SqliteParameter _key;
        private readonly SqliteCommand _commit;
        private readonly SqliteCommand _checkpoint;
        private long _count;

        public Commit(string path, string fileSystem)
        {
            _connection = new SqliteConnection($"Data Source=file://{path}?vfs={fileSystem};Pooling=False");
            _connection.Open();
            using (var schema = _connection.CreateCommand())
            {
                schema.CommandText = """
                    PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA wal_autocheckpoint = 0;
                    CREATE TABLE rows (id INTEGER PRIMARY KEY, a TEXT NOT NULL, b TEXT NOT NULL);
                    CREATE TABLE keyed (k TEXT PRIMARY KEY, v TEXT NOT NULL) WITHOUT ROWID;
                    """;
                schema.ExecuteNonQuery();
            }
            _begin = Prepared("BEGIN IMMEDIATE");
            _row = Prepared("INSERT INTO rows (a, b) VALUES ($a, $b)");
            _row.Parameters.AddWithValue("$a", new string('a', 200));
            _row.Parameters.AddWithValue("$b", new string('b', 100));
            _keyed = Prepared("INSERT INTO keyed (k, v) VALUES ($k, 'v')");
            _key = _keyed.Parameters.Add("$k", SqliteType.Text);
            _commit = Prepared("COMMIT");
            _checkpoint = Prepared("PRAGMA wal_checkpoint(TRUNCATE)");
        }

        private SqliteCommand Prepared(string text)
        {
            var command = _connection.CreateCommand();
            command.CommandText = text;
            return command;
        }

        public void Run()
        {
            _begin.ExecuteNonQuery();
            _row.ExecuteNonQuery();
            _key.Value = (++_count).ToString("D12", System.Globalization.CultureInfo.InvariantCulture);
            _keyed.ExecuteNonQuery();
            _commit.ExecuteNonQuery();
            if (_count % CommitsBetweenCheckpoints == 0)
                _checkpoint.ExecuteNonQuery();
        }

        public void Dispose()
        {
            foreach (var command in new[] { _begin, _row, _keyed, _commit, _checkpoint })
                command.Dispose();
            _connection.Dispose();
        }
    }
}
