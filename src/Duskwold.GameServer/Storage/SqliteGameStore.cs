using System.Collections.Concurrent;
using Duskwold.GameServer.Platform;
using Microsoft.Data.Sqlite;

namespace Duskwold.GameServer.Storage;

/// <summary>
/// SQLite in one file (or in memory), in WAL mode. One connection writes, one transaction at a time: the game's
/// calls are tiny, and a single writer is what SQLite is best at. Reads that need no write get connections of their
/// own (a file database only; in memory there is one connection). Statements are prepared once per text and
/// connection and kept, which is most of the cost of a small call. Opening creates and migrates the schema. The
/// upsert form and the schema version (PRAGMA user_version) are SQLite's and live only here.
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    private static readonly ConcurrentDictionary<(string Table, string Key, string Columns, string? Update), string> InsertTexts = new();
    private static readonly ConcurrentDictionary<KeptRows, string> RowTexts = new();

    private readonly Connection _writer;
    private readonly Lock _gate = new();
    private readonly ConcurrentBag<Connection> _readers = [];
    private readonly string? _readerText;
    private readonly Timer? _checkpoints;
    private readonly Lock _checkpointGate = new();
    private readonly string _writerText;
    private Connection? _checkpointer;
    private bool _closed;

    /// <remarks>
    /// SQLite counts every allocation it makes for <c>sqlite3_memory_used</c>, under a process-wide mutex taken and
    /// let go around each of the hundreds a call makes; nothing here reads the count, so it is not kept. SQLite takes
    /// the setting only before its first use in the process (a host that opened a connection of its own first keeps
    /// the count, and nothing else changes).
    /// Nor does a connection take a mutex of its own around each of its calls (SQLite's multi-thread mode): each of
    /// the store's connections is used by one thread at a time (the writer under <see cref="_gate"/>, a reader taken
    /// from the pool, the checkpointer under its own gate), which is all that mode asks, and a spend's statements
    /// make some sixty calls into SQLite (bind, step, read a column, reset), each of which locked and unlocked one
    /// by default. The mutexes SQLite shares between connections (the log's index, the page caches, its allocator)
    /// are kept. Set before the first use as well; a host that used SQLite first keeps the locking connections.
    /// </remarks>
    static SqliteGameStore()
    {
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MULTITHREAD);
    }

    /// <summary>
    /// The size of a new file's pages. A call's rows are a few dozen bytes on four pages, each written whole to the
    /// log at its commit (checksummed, copied and written): half of SQLite's default 4 KB took a tenth to a sixth off a lone
    /// spend's statements, commit included (by the writer thread's CPU time, blocks of transactions alternated with
    /// a file of 4 KB pages in one process), and made no difference to a batch of calls sharing a commit.
    /// </summary>
    public const int PageSize = 2048;

    /// <summary>How often the WAL is copied back into the database file, away from the writer.</summary>
    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromSeconds(1);

    /// <summary>The log's length (in pages) past which a checkpoint also has the log start again from its beginning.</summary>
    public const long DefaultRestartAfterFrames = 65_536;

    private readonly long _restartAfterFrames;

    /// <param name="databasePath">A file, or ":memory:".</param>
    /// <param name="restartAfterFrames">
    /// The log's length in pages (of the file's page size) past which a checkpoint waits for a moment between transactions to copy the
    /// rest and start the log again from its beginning; below it, checkpoints never hold up the writer.
    /// </param>
    /// <param name="checkpointOnATimer">Whether a file's log is checkpointed once a second; without, only by <see cref="Checkpoint"/>.</param>
    public SqliteGameStore(string databasePath, long restartAfterFrames = DefaultRestartAfterFrames, bool checkpointOnATimer = true)
    {
        _restartAfterFrames = restartAfterFrames;
        var memory = databasePath == ":memory:";
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = memory ? databasePath : FileSource(databasePath),
            Mode = memory ? SqliteOpenMode.Memory : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        if (!memory)
            _readerText = new SqliteConnectionStringBuilder(builder.ToString()) { Mode = SqliteOpenMode.ReadOnly }.ToString();
        _writerText = builder.ToString();
        _writer = new Connection(new SqliteConnection(_writerText));
        try
        {
            _writer.Sqlite.Open();
            _writer.KeepRows();
            // The first statement to touch the file finds it busy when another process holds it: said after a
            // second, where the provider's retries would wait half a minute.
            var timeout = _writer.Sqlite.DefaultTimeout;
            _writer.Sqlite.DefaultTimeout = 1;
            // A new file is made of pages of PageSize bytes (the size is fixed with the file's first table, and a file
            // in the log's mode keeps the size it has).
            _writer.Run($"PRAGMA page_size = {PageSize}; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON;");
            _writer.Sqlite.DefaultTimeout = timeout;
            if (!memory)
            {
                // A commit in WAL mode only appends to the log; copying the log back into the file (and its fsync)
                // would otherwise fall on whichever commit crosses the threshold. It runs on a timer of its own.
                _writer.Run("PRAGMA wal_autocheckpoint = 0;");
                if (checkpointOnATimer)
                    _checkpoints = new Timer(_ => Checkpoint(), null, CheckpointEvery, CheckpointEvery);
            }
            Transaction(tx =>
            {
                var version = Convert.ToInt32(tx.Scalar("PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
                StoreSchema.Migrate(tx, version);
                if (version != StoreSchema.LatestVersion)
                    tx.Execute($"PRAGMA user_version = {StoreSchema.LatestVersion}");
                return 0;
            });
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// The file as SQLite opens it. Off Windows, through the VFS that holds the file locked to this process: its
    /// connections (the writer, the readers, the checkpointer) then share the log's index in the process's memory
    /// instead of a mapped "-shm" file whose every lock and unlock was a system call (six a lone transaction, eight
    /// with a read after it). Another process cannot open the database while this one has it; the log and its sync
    /// are the same, and a killed process's log is read back by the next opening as before. Windows locks with the
    /// system's own calls and has no such VFS. The VFS is SQLite's own "unix-excl" behind <see cref="WalFrameVfs"/>,
    /// which writes each frame of the log in one system call rather than two.
    /// </summary>
    private static string FileSource(string path)
    {
        if (OperatingSystem.IsWindows())
            return path;
        // A URI's path: '%', '?' and '#' escaped, three slashes so that a path beginning "//" is no authority.
        var escaped = Path.GetFullPath(path).Replace("%", "%25", StringComparison.Ordinal).Replace("?", "%3f", StringComparison.Ordinal)
            .Replace("#", "%23", StringComparison.Ordinal);
        WalFrameVfs.Register();
        return "file://" + escaped + "?vfs=" + WalFrameVfs.Name;
    }

    /// <summary>Whether a failure is SQLite's answer that the disk is full (the failure itself or one it wraps).</summary>
    public static bool MeansFullDisk(Exception failure)
    {
        for (var e = failure; e is not null; e = e.InnerException)
        {
            if (e is SqliteException { SqliteErrorCode: SqliteFull })
                return true;
        }
        return false;
    }

    private const int SqliteFull = 13;

    public T Transaction<T>(Func<IStoreTransaction, T> work)
    {
        lock (_gate)
        {
            // Begun and ended by kept statements rather than the provider's transaction object, which compiles its
            // BEGIN, COMMIT and savepoint texts anew every time: a parse per statement, several per call.
            _writer.Control(ControlStatement.Begin);
            var transaction = new SqliteStoreTransaction(_writer, writes: true);
            try
            {
                var result = work(transaction);
                _writer.Control(ControlStatement.Commit);
                _writer.Keeper?.Committed();
                return result;
            }
            catch
            {
                // Some failures (a full disk, an I/O error) end the transaction inside SQLite already.
                if (_writer.InTransaction)
                    _writer.Control(ControlStatement.Rollback);
                _writer.Keeper?.RolledBack();
                transaction.Undo(0);
                throw;
            }
        }
    }

    public T Read<T>(Func<IStoreTransaction, T> work)
    {
        if (_readerText is null)
            return Transaction(work);
        if (!_readers.TryTake(out var reader))
        {
            reader = new Connection(new SqliteConnection(_readerText));
            reader.Sqlite.Open();
        }
        try
        {
            // A deferred transaction: one snapshot of the last commit for all the reads, and no write lock.
            reader.Control(ControlStatement.BeginRead);
            try
            {
                return work(new SqliteStoreTransaction(reader, writes: false));
            }
            finally
            {
                if (reader.InTransaction)
                    reader.Control(ControlStatement.Rollback);
            }
        }
        finally
        {
            _readers.Add(reader);
        }
    }

    public void Dispose()
    {
        _checkpoints?.Dispose();
        lock (_checkpointGate)
        {
            _closed = true;
            _checkpointer?.Dispose();
        }
        while (_readers.TryTake(out var reader))
            reader.Dispose();
        // Closed under its gate, as it is used: a transaction still running is waited for, not closed beneath.
        lock (_gate)
            _writer.Dispose();
    }

    /// <summary>
    /// A passive checkpoint on a connection of its own: it never waits for the writer, nor holds it up. The log only
    /// starts again from its beginning when a transaction begins with all of it copied back, which a writer that never
    /// pauses does not leave a moment for, so under steady load the log would grow without end (gigabytes a minute).
    /// Past <see cref="_restartAfterFrames"/> pages, a restarting checkpoint takes the writer's lock between two
    /// transactions, copies what the passive one left (the pages written meanwhile) and lets the next commit write
    /// from the log's start; the writer waits for that remainder only. Taken in this process, the lock holds the next
    /// transaction back until the restart is done, rather than leaving it to catch a moment between two of them.
    /// A passive checkpoint that could not read the log goes the restarting way too: under the writer's lock the log
    /// cannot change while it is read, and the writer waits for the whole copy only on that rare tick.
    /// A failure (the file gone, a reader in the way) is left for the next checkpoint.
    /// </summary>
    public void Checkpoint()
    {
        lock (_checkpointGate)
        {
            if (_closed)
                return;
            CallTimings.CheckpointStarting();
            try
            {
                _checkpointer ??= OpenCheckpointer();
                // A passive checkpoint that meets a commit rewriting the log's header reports busy and cannot tell
                // the log's length; a long log then went a whole tick, or many under load, without its restart.
                if (_checkpointer.Checkpoint("PASSIVE") is not { } frames || frames > _restartAfterFrames)
                {
                    lock (_gate)
                        _checkpointer.Checkpoint("RESTART");
                }
            }
            catch (SqliteException)
            {
                // Busy, closing or gone: the next checkpoint tries again.
            }
            finally
            {
                CallTimings.CheckpointEnded();
            }
        }
    }

    /// <summary>The checkpoints' connection, kept only once it is open: one that failed to open is tried again next tick.</summary>
    private Connection OpenCheckpointer()
    {
        var connection = new Connection(new SqliteConnection(_writerText));
        try
        {
            connection.Sqlite.Open();
            // The restarting checkpoint waits for the writer's lock (free between transactions) and the readers.
            connection.Run("PRAGMA busy_timeout = 2000;");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The statement that reads one row of kept rows, with its rowid, by which the writer's keeper knows it.</summary>
    private static string RowText(KeptRows rows) =>
        RowTexts.GetOrAdd(rows, static r => $"SELECT rowid AS {KeptRowid}, {r.Columns} FROM {r.Table} WHERE {r.Key} = @p0 LIMIT 1");

    private const string KeptRowid = "kept_rowid";

    private static string InsertText(string table, string key, string columns, string? update) =>
        InsertTexts.GetOrAdd((table, key, columns, update), k =>
        {
            var values = string.Join(", ", Enumerable.Range(0, k.Columns.Split(',').Length).Select(i => "@p" + i));
            var insert = $"INSERT INTO {k.Table} ({k.Columns}) VALUES ({values})";
            return k.Update is null ? insert + " ON CONFLICT DO NOTHING" : $"{insert} ON CONFLICT ({k.Key}) DO UPDATE SET {k.Update}";
        });

    /// <summary>The statements that begin and end transactions and savepoints, kept like any other.</summary>
    private static class ControlStatement
    {
        public const string Begin = "BEGIN IMMEDIATE";
        public const string BeginRead = "BEGIN DEFERRED";
        public const string Commit = "COMMIT";
        public const string Rollback = "ROLLBACK";

        // One name for every savepoint: SQLite releases or rolls back to the latest of that name, so nested
        // savepoints still unwind one at a time, and the text stays the same, so its statement is kept.
        public const string Savepoint = "SAVEPOINT call";
        public const string Release = "RELEASE call";
        public const string RollbackTo = "ROLLBACK TO call";
    }

    /// <summary>A connection with its kept statements.</summary>
    private sealed class Connection(SqliteConnection sqlite) : IDisposable
    {
        /// <summary>Kept statements by text; null for a text the provider's command runs (several statements, other parameters).</summary>
        private readonly Dictionary<string, SqliteStatement?> _statements = new(StringComparer.Ordinal);
        private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);

        public SqliteConnection Sqlite { get; } = sqlite;

        /// <summary>The rows kept between transactions: the writer's only, whose statements are the only ones that change rows.</summary>
        public SqliteRowKeeper? Keeper { get; private set; }

        /// <summary>Has this (open) connection keep rows between its transactions.</summary>
        public void KeepRows() => Keeper = new SqliteRowKeeper(Sqlite.Handle!.DangerousGetHandle());

        public StoreRow? Row(KeptRows rows, string key)
        {
            if (Keeper is { } keeper && keeper.TryFind(rows, key, out var kept))
                return kept;
            var found = Query(RowText(rows), [key]);
            if (found.Count == 0)
            {
                Keeper?.KeepAbsent(rows, key);
                return null;
            }
            Keeper?.Keep(rows, key, found[0].Long(KeptRowid), found[0]);
            return found[0];
        }

        /// <summary>False once SQLite is back in autocommit mode, whether by COMMIT, ROLLBACK or a failure that ended the transaction.</summary>
        public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(Sqlite.Handle) == 0;

        /// <summary>Runs a kept transaction or savepoint statement.</summary>
        public void Control(string sql) => Execute(sql, []);

        public void Run(string sql)
        {
            using var command = Sqlite.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        /// <summary>
        /// A checkpoint of the given mode; the log's length in pages as the checkpoint found it, or null when it was
        /// busy (SQLite reports that in the row rather than as an error, and the length is then -1 or stale).
        /// </summary>
        public long? Checkpoint(string mode)
        {
            using var command = Sqlite.CreateCommand();
            command.CommandText = $"PRAGMA wal_checkpoint({mode});";
            using var reader = command.ExecuteReader();
            return reader.Read() && reader.GetInt64(0) == 0 ? reader.GetInt64(1) : null;
        }

        public int Execute(string sql, ReadOnlySpan<object?> args) => Statement(sql, args) is { } statement ? statement.Execute(args) : Command(sql, args).ExecuteNonQuery();

        public IReadOnlyList<StoreRow> Query(string sql, ReadOnlySpan<object?> args)
        {
            if (Statement(sql, args) is { } statement)
                return statement.Query(args);
            using var reader = Command(sql, args).ExecuteReader();
            var rows = new List<StoreRow>();
            var columns = Enumerable.Range(0, reader.FieldCount).Select(reader.GetName).ToArray();
            while (reader.Read())
            {
                var values = new object?[columns.Length];
                for (var i = 0; i < columns.Length; i++)
                    values[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
                rows.Add(new StoreRow(columns, values));
            }
            return rows;
        }

        public object? Scalar(string sql, ReadOnlySpan<object?> args)
        {
            if (Statement(sql, args) is { } statement)
                return statement.Scalar(args);
            var value = Command(sql, args).ExecuteScalar();
            return value is DBNull ? null : value;
        }

        public void Dispose()
        {
            foreach (var statement in _statements.Values)
                statement?.Dispose();
            foreach (var command in _commands.Values)
                command.Dispose();
            Sqlite.Dispose();
            Keeper?.Dispose();
        }

        /// <summary>The kept statement for a text, or null when the provider's command must run it (or bind these values).</summary>
        private SqliteStatement? Statement(string sql, ReadOnlySpan<object?> args)
        {
            if (!_statements.TryGetValue(sql, out var statement))
            {
                statement = SqliteStatement.TryPrepare(Sqlite.Handle!, sql);
                _statements[sql] = statement;
            }
            return statement is not null && SqliteStatement.Binds(args) ? statement : null;
        }

        /// <summary>The kept provider command for a statement text, bound to these arguments.</summary>
        private SqliteCommand Command(string sql, ReadOnlySpan<object?> args)
        {
            if (!_commands.TryGetValue(sql, out var command))
            {
                command = Sqlite.CreateCommand();
                command.CommandText = sql;
                _commands[sql] = command;
            }
            var parameters = command.Parameters;
            if (parameters.Count != args.Length)
            {
                parameters.Clear();
                for (var i = 0; i < args.Length; i++)
                    parameters.Add(new SqliteParameter("@p" + i, null));
            }
            for (var i = 0; i < args.Length; i++)
                parameters[i].Value = args[i] ?? DBNull.Value;
            return command;
        }
    }

    private sealed class SqliteStoreTransaction(Connection connection, bool writes) : IStoreTransaction
    {
        private readonly List<Action> _undos = [];

        public int Execute(string sql, params ReadOnlySpan<object?> args) => connection.Execute(sql, args);

        public IReadOnlyList<StoreRow> Query(string sql, params ReadOnlySpan<object?> args) => connection.Query(sql, args);

        public object? Scalar(string sql, params ReadOnlySpan<object?> args) => connection.Scalar(sql, args);

        public StoreRow? Row(KeptRows rows, string key) => connection.Row(rows, key);

        public int Upsert(string table, string key, string columns, string update, params ReadOnlySpan<object?> values) =>
            Execute(InsertText(table, key, columns, update), values);

        public int InsertIfAbsent(string table, string columns, params ReadOnlySpan<object?> values) =>
            Execute(InsertText(table, "", columns, null), values);

        public T Savepoint<T>(Func<IStoreTransaction, T> work)
        {
            connection.Control(ControlStatement.Savepoint);
            var undone = _undos.Count;
            T result;
            try
            {
                result = work(this);
            }
            catch
            {
                connection.Keeper?.RolledBack();
                connection.Control(ControlStatement.RollbackTo);
                connection.Control(ControlStatement.Release);
                Undo(undone);
                throw;
            }
            connection.Control(ControlStatement.Release);
            return result;
        }

        public void OnRollback(Action undo)
        {
            if (writes)
                _undos.Add(undo);
        }

        /// <summary>Runs the undos registered since the <paramref name="from"/>th, last first, and forgets them.</summary>
        public void Undo(int from)
        {
            for (var i = _undos.Count - 1; i >= from; i--)
                _undos[i]();
            _undos.RemoveRange(from, _undos.Count - from);
        }

    }
}
