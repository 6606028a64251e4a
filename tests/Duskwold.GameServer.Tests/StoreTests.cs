using System.Runtime.InteropServices;
using Duskwold.GameServer.Content;
using Duskwold.GameServer.Players;
using Duskwold.GameServer.Storage;
using Duskwold.Rules.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-store-").FullName;

    private string File => Path.Combine(_folder, "s.db");

    /// <summary>
    /// Writes <see cref="File"/> as a database at an older schema <paramref name="version"/>: the latest shape taken
    /// back by <paramref name="shape"/>, then <paramref name="rows"/> (bound to <paramref name="args"/>), in one transaction.
    /// </summary>
    private void WriteOlderDatabase(int version, string shape, string rows, params object?[] args)
    {
        using var old = new SqliteGameStore(File);
        old.Transaction(tx =>
        {
            tx.Execute(shape);
            tx.Execute(rows, args);
            return tx.Execute($"PRAGMA user_version = {version}");
        });
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static long Version(IGameStore store) => store.Transaction(tx => (long)tx.Scalar("PRAGMA user_version")!);

    [Fact]
    public void A_new_file_gets_the_whole_schema_and_keeps_its_rows_when_reopened()
    {
        using (var store = new SqliteGameStore(File))
        {
            Assert.Equal(StoreSchema.LatestVersion, Version(store));
            store.Transaction(tx => tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES ('u', 'k', 'n', 'b', 1)"));
        }
        using var reopened = new SqliteGameStore(File);
        Assert.Equal(1L, reopened.Transaction(tx => tx.Scalar("SELECT count(*) FROM reports")));
    }

    /// <summary>The mutex SQLite takes around each call on a connection; none in its multi-thread mode.</summary>
    [DllImport("e_sqlite3")]
    private static extern nint sqlite3_db_mutex(nint db);

    [Fact]
    public void Once_a_store_is_made_the_connections_of_the_process_take_no_mutex_around_each_call()
    {
        // The mode is SQLite's own, for the whole process, and only taken before its first use: a store made (and
        // written through) first, then a connection of its own, which would have one in SQLite's default mode.
        using var store = new SqliteGameStore(File);
        store.Transaction(tx => tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES ('u', 'k', 'n', 'b', 1)"));
        using var other = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=:memory:");
        other.Open();
        Assert.Equal(0, sqlite3_db_mutex(other.Handle!.DangerousGetHandle()));
        Assert.Equal(1L, store.Read(tx => tx.Scalar("SELECT count(*) FROM reports")));
    }

    [Fact]
    public async Task Under_writes_that_never_pause_the_log_still_starts_again_from_its_beginning()
    {
        // Rows of a page each, all rewritten by every commit, by a writer that never pauses; a checkpoint after every
        // so many commits: counted, not timed.
        const int Pages = 20;
        const int CommitsBetweenCheckpoints = 250;
        using var store = new SqliteGameStore(File, restartAfterFrames: 50, checkpointOnATimer: false);
        store.Transaction(tx => tx.Execute($"""
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {Pages})
            INSERT INTO reports (id_user, kind, name, body, time) SELECT 'u', 'k', 'n', printf('%.3000c', 'b'), 0 FROM n
            """));
        var commits = 0L;
        using var stop = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
                store.Transaction(tx => tx.Execute("UPDATE reports SET time = @p0", Interlocked.Increment(ref commits)));
        });
        var lastCheckpoint = 0L;
        for (var checkpoint = 1; checkpoint <= 4; checkpoint++)
        {
            SpinWait.SpinUntil(() => Interlocked.Read(ref commits) >= checkpoint * CommitsBetweenCheckpoints || writer.IsCompleted);
            lastCheckpoint = Interlocked.Read(ref commits);
            store.Checkpoint();
        }
        SpinWait.SpinUntil(() => Interlocked.Read(ref commits) >= 5 * CommitsBetweenCheckpoints || writer.IsCompleted);
        await stop.CancelAsync();
        await writer;
        // A restarted log shows its new length only once a commit writes to it again, and on a busy machine the writer
        // may have made none after the last checkpoint: one more makes sure.
        store.Transaction(tx => tx.Execute("UPDATE reports SET time = @p0", Interlocked.Increment(ref commits)));

        using var look = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=False");
        look.Open();
        using var command = look.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        // The log holds only what was written since the last checkpoint began; without a restart, every commit's pages
        // since the writer's start, as the checkpoints beside it never caught up.
        Assert.InRange(reader.GetInt64(1), 0, (commits - lastCheckpoint + 1) * (Pages + 1));
        Assert.Equal(commits, store.Transaction(tx => tx.Scalar("SELECT max(time) FROM reports")));
    }

    /// <summary>
    /// The log's frames are written whole, each header with its page, and a commit's frames together, in runs of at
    /// most what one write takes: a header put at the wrong place, or lost, fails its frame's checksum, and the next
    /// opening reads the log only up to there. Taken as a crash leaves them (the file and its log copied while the
    /// store has them open, nothing checkpointed), every commit comes back, those of more pages than one run holds too.
    /// </summary>
    [Fact]
    public void A_log_left_as_a_crash_leaves_it_gives_back_every_commit_of_every_size()
    {
        var copy = Path.Combine(_folder, "copy");
        Directory.CreateDirectory(copy);
        // Rows of a few bytes, of pages and of several pages (overflow pages): a commit of one page, and of many.
        int[] sizes = [10, 3000, 9000, 50, 20_000, 1, 4096, 300_000, 7];
        using (var store = new SqliteGameStore(File, checkpointOnATimer: false))
        {
            store.Checkpoint();
            foreach (var size in sizes)
                store.Transaction(tx => tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES ('u', 'k', 'n', printf('%.*c', @p0, 'b'), @p0)", size));
            System.IO.File.Copy(File, Path.Combine(copy, "s.db"));
            System.IO.File.Copy(File + "-wal", Path.Combine(copy, "s.db-wal"));
        }
        var log = new FileInfo(Path.Combine(copy, "s.db-wal")).Length;
        // The log's own header, then whole frames: a header and a page each.
        Assert.True(log > 32 && (log - 32) % (24 + SqliteGameStore.PageSize) == 0, $"a log of {log} bytes");

        using var recovered = new SqliteGameStore(Path.Combine(copy, "s.db"), checkpointOnATimer: false);
        Assert.Equal(sizes.Select(size => $"{size} {size}"),
            recovered.Read(tx => tx.Query("SELECT time, length(body) AS length FROM reports ORDER BY id")).Select(r => $"{r.Long("time")} {r.Long("length")}"));
    }

    /// <summary>
    /// A transaction larger than the writer's page cache writes frames to the log before its end; rolled back, they
    /// are written over by the next commit. Taken as a crash leaves it, the log gives back the commits alone, and a
    /// reader beside the writer saw only what was committed.
    /// </summary>
    [Fact]
    public void Frames_of_a_transaction_rolled_back_after_they_reached_the_log_come_back_as_nothing()
    {
        var copy = Path.Combine(_folder, "copy");
        Directory.CreateDirectory(copy);
        const string insert = "INSERT INTO reports (id_user, kind, name, body, time) VALUES ('u', 'k', 'n', printf('%.*c', @p0, 'b'), @p1)";
        long seen;
        using (var store = new SqliteGameStore(File, checkpointOnATimer: false))
        {
            store.Checkpoint();
            store.Transaction(tx => tx.Execute("PRAGMA cache_size = 10"));
            store.Transaction(tx => tx.Execute(insert, 100, 1));
            var logBefore = new FileInfo(File + "-wal").Length;
            Assert.Throws<InvalidOperationException>(() => store.Transaction<int>(tx =>
            {
                // Longer than the log has been, so its spilled pages make the file grow.
                tx.Execute(insert, 2_000_000, 2);
                Assert.True(new FileInfo(File + "-wal").Length > logBefore, "the pages of the open transaction spilled to the log");
                Assert.Equal(1L, store.Read(r => r.Scalar("SELECT sum(time) FROM reports")));
                throw new InvalidOperationException("rolled back");
            }));
            store.Transaction(tx => tx.Execute(insert, 30, 3));
            seen = store.Read(tx => (long)tx.Scalar("SELECT sum(time) FROM reports")!);
            System.IO.File.Copy(File, Path.Combine(copy, "s.db"));
            System.IO.File.Copy(File + "-wal", Path.Combine(copy, "s.db-wal"));
        }

        using var recovered = new SqliteGameStore(Path.Combine(copy, "s.db"), checkpointOnATimer: false);
        Assert.Equal(4, seen);
        Assert.Equal(["1 100", "3 30"],
            recovered.Read(tx => tx.Query("SELECT time, length(body) AS length FROM reports ORDER BY id")).Select(r => $"{r.Long("time")} {r.Long("length")}"));
    }

    /// <summary>A checkpoint whose connection could not open left it half made, and the next one threw on the timer's thread.</summary>
    [Fact]
    public void A_checkpoint_that_cannot_reach_the_file_leaves_the_next_one_to_try_again()
    {
        var folder = Path.Combine(_folder, "gone");
        Directory.CreateDirectory(folder);
        using var store = new SqliteGameStore(Path.Combine(folder, "s.db"), checkpointOnATimer: false);
        Directory.Delete(folder, recursive: true);

        Assert.Null(Record.Exception(store.Checkpoint));
        Assert.Null(Record.Exception(store.Checkpoint));
    }

    [Fact]
    public void A_failing_transaction_leaves_nothing_behind()
    {
        using var store = new SqliteGameStore(File);
        Assert.Throws<InvalidOperationException>(() => store.Transaction<int>(tx =>
        {
            tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES ('u', 'k', 'n', 'b', 1)");
            throw new InvalidOperationException("boom");
        }));
        Assert.Equal(0L, store.Transaction(tx => tx.Scalar("SELECT count(*) FROM reports")));
    }

    [Fact]
    public void A_failing_savepoint_undoes_only_its_own_writes_and_reads_see_only_what_was_committed()
    {
        using var store = new SqliteGameStore(File);
        const string insert = "INSERT INTO reports (id_user, kind, name, body, time) VALUES (@p0, 'k', 'n', 'b', 1)";
        var seenDuring = store.Transaction(tx =>
        {
            tx.Savepoint(t => t.Execute(insert, "kept"));
            Assert.Throws<InvalidOperationException>(() => tx.Savepoint<int>(t =>
            {
                t.Execute(insert, "undone");
                throw new InvalidOperationException("refused");
            }));
            tx.Savepoint(t => t.Execute(insert, "also kept"));
            return store.Read(r => r.Scalar("SELECT count(*) FROM reports"));
        });

        Assert.Equal(0L, seenDuring);
        Assert.Equal(["also kept", "kept"], store.Read(tx => tx.Query("SELECT id_user FROM reports ORDER BY id_user")).Select(r => r.Text("id_user")));
    }

    [Fact]
    public void Nested_savepoints_unwind_one_at_a_time()
    {
        using var store = new SqliteGameStore(File);
        const string insert = "INSERT INTO reports (id_user, kind, name, body, time) VALUES (@p0, 'k', 'n', 'b', 1)";
        store.Transaction(tx =>
        {
            // The inner one fails alone: the outer one's rows, before and after it, stay.
            tx.Savepoint(outer =>
            {
                outer.Execute(insert, "outer before");
                Assert.Throws<InvalidOperationException>(() => outer.Savepoint<int>(inner =>
                {
                    inner.Execute(insert, "inner undone");
                    throw new InvalidOperationException("inner");
                }));
                return outer.Execute(insert, "outer after");
            });
            // The outer one fails after its inner one succeeded: both are undone.
            Assert.Throws<InvalidOperationException>(() => tx.Savepoint<int>(outer =>
            {
                outer.Savepoint(inner => inner.Execute(insert, "released inner"));
                throw new InvalidOperationException("outer");
            }));
            return 0;
        });

        Assert.Equal(["outer after", "outer before"], store.Read(tx => tx.Query("SELECT id_user FROM reports ORDER BY id_user")).Select(r => r.Text("id_user")));
        // The writer is out of its transaction and takes the next one.
        Assert.Equal(1, store.Transaction(tx => tx.Execute(insert, "next")));
    }

    public static TheoryData<object?, object?> StoredValues => new()
    {
        { "text é ✓", "text é ✓" },
        { "", "" },
        { new string('ü', 200) + "✓", new string('ü', 200) + "✓" },
        { 42L, 42L },
        { -7, -7L },
        { true, 1L },
        { 2.5, 2.5 },
        { 1.5f, 1.5 },
        { new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3 } },
        { Array.Empty<byte>(), Array.Empty<byte>() },
        { null, null },
        // Values the store does not bind itself go through the provider, which stores these as text.
        { 12.5m, "12.5" },
        { new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc), "2026-01-02 03:04:05" },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_value_comes_back_as_it_was_stored_in_every_way_of_reading(object? stored, object? read)
    {
        using var store = new SqliteGameStore(File);
        var (queried, scalar, typed) = store.Transaction(tx =>
        {
            tx.Execute("CREATE TEMP TABLE kept (v, w)");
            tx.Execute("INSERT INTO kept (v, w) VALUES (@p0, @p0)", stored);
            var rows = tx.Query("SELECT v, w FROM kept WHERE v IS @p0", stored);
            return (rows.Single(), tx.Scalar("SELECT w FROM kept"), tx.Scalar("SELECT typeof(v) FROM kept"));
        });
        Assert.Equal(read, scalar);
        // A row is found by the bound value itself; blobs are compared through the scalar above.
        object? viaRow = read switch { long => queried.Long("v"), double => queried.Double("v"), byte[] => read, _ => queried.TextOrNull("v") };
        Assert.Equal(read, viaRow);
        Assert.Equal(read switch { null => "null", string => "text", long => "integer", double => "real", _ => "blob" }, typed);
    }

    /// <summary>
    /// A kept statement keeps its texts bound between runs and leaves a text bound again as it is: every value given
    /// to one parameter, one run after another, is what is stored, whatever was bound there before (the same text
    /// again, after another value or a longer text, the empty text after null, a text too long to be kept in place).
    /// </summary>
    [Fact]
    public void A_kept_statement_stores_every_value_given_to_a_parameter_run_after_run()
    {
        var shortText = "gems";
        var longer = new string('é', 300) + "✓";
        var tooLong = new string('ü', 2000);
        object?[] given = [shortText, shortText, longer, shortText, "", null, "", shortText, 7L, shortText, tooLong, shortText, longer, 2.5, longer];
        using var store = new SqliteGameStore(File);
        var stored = store.Transaction(tx =>
        {
            tx.Execute("CREATE TEMP TABLE kept (n, v, w)");
            for (var n = 0; n < given.Length; n++)
                tx.Execute("INSERT INTO kept (n, v, w) VALUES (@p0, @p1, @p2)", n, given[n], shortText);
            return tx.Query("SELECT v, typeof(v) AS type, w FROM kept ORDER BY n");
        });
        Assert.Equal(given, stored.Select(row => row.Text("type") switch
        {
            "integer" => row.Long("v"),
            "real" => row.Double("v"),
            "null" => (object?)null,
            _ => row.Text("v"),
        }));
        Assert.All(stored, row => Assert.Equal(shortText, row.Text("w")));
    }

    [Fact]
    public void Statements_answer_what_they_changed_and_refuse_a_missing_value()
    {
        using var store = new SqliteGameStore(File);
        const string insert = "INSERT INTO reports (id_user, kind, name, body, time) VALUES (@p0, 'k', @p1, 'b', 1)";
        store.Transaction(tx =>
        {
            Assert.Equal(1, tx.Execute(insert, "a", "n"));
            Assert.Equal(1, tx.Execute(insert, "b", "n"));
            Assert.Equal(2, tx.Execute("UPDATE reports SET body = 'c' WHERE name = @p0", "n"));
            Assert.Equal(0, tx.Execute("UPDATE reports SET body = 'c' WHERE name = @p0", "none"));
            Assert.Null(tx.Scalar("SELECT body FROM reports WHERE id_user = @p0", "none"));
            // Several statements in one text run whole.
            tx.Execute("UPDATE reports SET time = 2 WHERE id_user = 'a'; UPDATE reports SET time = 3 WHERE id_user = 'b';");
            Assert.Throws<InvalidOperationException>(() => tx.Execute(insert, "c"));
            return 0;
        });
        Assert.Equal([2L, 3L], store.Read(tx => tx.Query("SELECT time FROM reports ORDER BY id_user")).Select(r => r.Long("time")));
    }

    private static readonly KeptRows Nicks = new("users", "id_user", "nick");

    private static string? Nick(IStoreTransaction tx) => tx.Row(Nicks, "u")?.Text("nick");

    /// <summary>
    /// Ways the row a writer keeps changes after it was read, or is put back, with the nick read after them: every
    /// statement of the writer that changes it (a kept statement, a text the provider runs, an upsert, a delete), and
    /// rollbacks of a transaction or a savepoint that read the change.
    /// </summary>
    private static readonly Dictionary<string, (Action<SqliteGameStore> Change, string? After)> RowChanges = new()
    {
        ["a kept statement"] = (store => store.Transaction(tx => tx.Execute("UPDATE users SET nick = 'after' WHERE id_user = 'u'")), "after"),
        ["a text of two statements"] = (store => store.Transaction(tx =>
            tx.Execute("UPDATE users SET nick = 'between' WHERE id_user = 'u'; UPDATE users SET nick = 'after' WHERE id_user = 'u';")), "after"),
        ["an upsert"] = (store => store.Transaction(tx =>
            tx.Upsert("users", "id_user", "id_user, nick, jewel, first_session, last_connection", "nick = excluded.nick", "u", "after", "j", 0L, 0L)), "after"),
        ["a delete"] = (store => store.Transaction(tx => tx.Execute("DELETE FROM users WHERE id_user = 'u'")), null),
        ["a transaction rolled back"] = (store => Assert.Throws<InvalidOperationException>(() => store.Transaction<int>(tx =>
        {
            tx.Execute("UPDATE users SET nick = 'undone' WHERE id_user = 'u'");
            Assert.Equal("undone", Nick(tx));
            throw new InvalidOperationException("refused");
        })), "before"),
        ["a savepoint rolled back"] = (store => store.Transaction(tx =>
        {
            Assert.Throws<InvalidOperationException>(() => tx.Savepoint<int>(t =>
            {
                t.Execute("UPDATE users SET nick = 'undone' WHERE id_user = 'u'");
                Assert.Equal("undone", Nick(t));
                throw new InvalidOperationException("refused");
            }));
            Assert.Equal("before", Nick(tx));
            return 0;
        }), "before"),
    };

    public static TheoryData<string> RowChangeNames => [.. RowChanges.Keys];

    [Theory]
    [MemberData(nameof(RowChangeNames))]
    public void A_row_the_writer_keeps_is_read_as_it_stands_after_every_change_and_rollback(string change)
    {
        using var store = new SqliteGameStore(File);
        store.Transaction(tx => tx.Execute("INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('u', 'before', 'j', 0, 0)"));
        Assert.Equal("before", store.Transaction(Nick));

        RowChanges[change].Change(store);

        Assert.Equal(RowChanges[change].After, store.Transaction(Nick));
        Assert.Equal(RowChanges[change].After, store.Read(Nick));
    }

    private const string InsertU = "INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('u', 'after', 'j', 0, 0)";

    /// <summary>
    /// Ways a key the writer found without a row (or with one) gets a row, or loses it only for a while, with the nick
    /// read after them: whether it starts with a row, the change, and the nick then.
    /// </summary>
    private static readonly Dictionary<string, (bool Present, Action<SqliteGameStore> Change, string? After)> AbsenceChanges = new()
    {
        ["its row inserted"] = (false, store => store.Transaction(tx => tx.Execute(InsertU)), "after"),
        ["another row inserted"] = (false, store => store.Transaction(tx =>
            tx.Execute("INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('v', 'other', 'j', 0, 0)")), null),
        ["its row inserted by a text of two statements"] = (false, store => store.Transaction(tx =>
            tx.Execute(InsertU + "; UPDATE users SET jewel = 'k' WHERE id_user = 'u';")), "after"),
        ["its row upserted"] = (false, store => store.Transaction(tx =>
            tx.Upsert("users", "id_user", "id_user, nick, jewel, first_session, last_connection", "nick = excluded.nick", "u", "after", "j", 0L, 0L)), "after"),
        ["a transaction that deleted it rolled back"] = (true, store => Assert.Throws<InvalidOperationException>(() => store.Transaction<int>(tx =>
        {
            tx.Execute("DELETE FROM users WHERE id_user = 'u'");
            Assert.Null(Nick(tx));
            throw new InvalidOperationException("refused");
        })), "before"),
        ["a savepoint that deleted it rolled back"] = (true, store => store.Transaction(tx =>
        {
            Assert.Throws<InvalidOperationException>(() => tx.Savepoint<int>(t =>
            {
                t.Execute("DELETE FROM users WHERE id_user = 'u'");
                Assert.Null(Nick(t));
                throw new InvalidOperationException("refused");
            }));
            Assert.Equal("before", Nick(tx));
            return 0;
        }), "before"),
    };

    public static TheoryData<string> AbsenceChangeNames => [.. AbsenceChanges.Keys];

    [Theory]
    [MemberData(nameof(AbsenceChangeNames))]
    public void A_key_the_writer_found_without_a_row_is_read_as_it_stands_after_every_change_and_rollback(string change)
    {
        using var store = new SqliteGameStore(File);
        var (present, act, after) = AbsenceChanges[change];
        if (present)
            store.Transaction(tx => tx.Execute("INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('u', 'before', 'j', 0, 0)"));
        Assert.Equal(present ? "before" : null, store.Transaction(Nick));

        act(store);

        Assert.Equal(after, store.Transaction(Nick));
        Assert.Equal(after, store.Read(Nick));
    }

    [Fact]
    public void A_reader_sees_the_committed_row_while_the_writer_keeps_its_own_change()
    {
        using var store = new SqliteGameStore(File);
        store.Transaction(tx => tx.Execute("INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('u', 'before', 'j', 0, 0)"));
        var seen = store.Transaction(tx =>
        {
            tx.Execute("UPDATE users SET nick = 'after' WHERE id_user = 'u'");
            return (Writer: Nick(tx), Reader: store.Read(Nick));
        });
        Assert.Equal(("after", "before"), seen);
        Assert.Equal("after", store.Read(Nick));
    }

    [Fact]
    public void A_broken_constraint_fails_its_savepoint_and_the_transaction_goes_on()
    {
        using var store = new SqliteGameStore(File);
        const string spend = "UPDATE resources SET amount = amount - @p0 WHERE id_user = 'u' RETURNING amount";
        var left = store.Transaction(tx =>
        {
            tx.Execute("INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('u', 'N', 'j', 0, 0)");
            tx.Execute("INSERT INTO resources (id_user, currency, amount) VALUES ('u', 'gems', 5)");
            Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => tx.Savepoint(t => t.Scalar(spend, 6L)));
            return tx.Scalar(spend, 2L);
        });
        Assert.Equal(3L, left);
        Assert.Equal(3L, store.Read(tx => tx.Scalar("SELECT amount FROM resources")));
    }

    [Fact]
    public void An_older_database_is_upgraded_keeping_its_ledger_rows_kept_outcomes_and_their_order()
    {
        // The shape before the ledger's step: a ledger keyed with AUTOINCREMENT, and the kept outcomes' time index.
        WriteOlderDatabase(LedgerByRowid - 1, BeforePublicIds, """
            DROP TABLE ledger;
            CREATE TABLE ledger (id INTEGER PRIMARY KEY AUTOINCREMENT, id_user TEXT NOT NULL, currency TEXT NOT NULL, delta INTEGER NOT NULL,
                balance INTEGER NOT NULL, reason TEXT NOT NULL, item_type TEXT NOT NULL DEFAULT '', item_id TEXT NOT NULL DEFAULT '', time INTEGER NOT NULL);
            CREATE INDEX ledger_user ON ledger(id_user);
            DROP TABLE replies;
            CREATE TABLE replies (session_hash TEXT NOT NULL, ts TEXT NOT NULL, sign TEXT NOT NULL, reply TEXT NOT NULL, time INTEGER NOT NULL,
                PRIMARY KEY (session_hash, ts));
            CREATE INDEX replies_time ON replies(time);
            INSERT INTO ledger (id_user, currency, delta, balance, reason, item_type, time) VALUES ('u', 'gems', 5, 5, 'r', 'chest', 1), ('u', 'gems', -2, 3, 'r', '', 2);
            INSERT INTO replies (rowid, session_hash, ts, sign, reply, time) VALUES (7, 'b', '1', 's', '{}', 5), (3, 'a', '2', 's', '{}', 4);
            INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('u', 'N', 'j', 0, 0);
            INSERT INTO sessions (token_hash, id_user, created) VALUES ('a', 'u', 0), ('b', 'u', 0);
            """);
        using var store = new SqliteGameStore(File);
        store.Transaction(tx => tx.Execute("INSERT INTO ledger (id_user, currency, delta, balance, reason, time) VALUES ('u', 'gems', 1, 4, 'r', 3)"));

        Assert.Equal(StoreSchema.LatestVersion, Version(store));
        Assert.Equal(["1 5 chest", "2 -2 ", "3 1 "], store.Read(tx => tx.Query("SELECT id, delta, item_type FROM ledger ORDER BY id"))
            .Select(r => $"{r.Long("id")} {r.Long("delta")} {r.Text("item_type")}"));
        Assert.Empty(store.Read(tx => tx.Query("SELECT name FROM sqlite_master WHERE tbl_name IN ('ledger', 'replies') AND type = 'index' AND sql IS NOT NULL")));
        Assert.Equal(0L, store.Read(tx => tx.Scalar("SELECT count(*) FROM sqlite_sequence WHERE name = 'ledger'")));
        Assert.Equal(["3 a 2", "7 b 1"], store.Read(tx => tx.Query("SELECT r.rowid AS id, s.token_hash, r.ts FROM replies r JOIN sessions s ON s.id = r.session ORDER BY r.rowid"))
            .Select(r => $"{r.Long("id")} {r.Text("token_hash")} {r.Text("ts")}"));
        Assert.Equal(["ts", "session"], store.Read(tx => tx.Query("SELECT name FROM pragma_index_info('sqlite_autoindex_replies_1') ORDER BY seqno"))
            .Select(r => r.Text("name")));
    }

    /// <summary>The schema version whose step keys the ledger by rowid and the kept outcomes by "ts".</summary>
    private const int LedgerByRowid = 7;

    /// <summary>The schema version whose step gives players public ids and sessions their "ts" floor.</summary>
    private const int PublicIds = 8;

    /// <summary>Takes a database back to its shape before <see cref="PublicIds"/> (and so before the reward grants' and the
    /// event players' tables).</summary>
    private const string BeforePublicIds = BeforeDayStarts + """
        DROP TABLE exchanges;
        DROP TABLE event_players;
        DROP TABLE reward_grants;
        DROP TABLE collection_upgrades;
        DROP INDEX users_public_id;
        ALTER TABLE users DROP COLUMN public_id;
        ALTER TABLE sessions DROP COLUMN ts_floor;
        """;

    [Fact]
    public void An_older_database_gives_every_player_a_public_id_and_filed_messages_their_senders()
    {
        WriteOlderDatabase(PublicIds - 1, BeforePublicIds, """
            INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('index-anna', 'ANNA', 'j', 0, 0), ('index-bert', 'BERT', 'j', 0, 0);
            INSERT INTO inbox (id, id_user, from_id, type, message, timestamp) VALUES
                ('m1', 'index-bert', 'index-anna', 'FRIEND_REQUEST', '{"id":"m1","from":"index-anna","type":"FRIEND_REQUEST","body":{"loot":[]}}', 1),
                ('m2', 'index-bert', '', 'NEWS', '{"id":"m2","from":"","type":"NEWS"}', 2);
            """);
        using var store = new SqliteGameStore(File);

        var ids = store.Read(tx => tx.Query("SELECT id_user, public_id FROM users ORDER BY id_user")).ToDictionary(r => r.Text("id_user"), r => r.Text("public_id"));
        Assert.Matches("^[0-9a-f]{32}$", ids["index-anna"]);
        Assert.NotEqual(ids["index-anna"], ids["index-bert"]);
        Assert.Equal([$$$"""{"id":"m1","from":"{{{ids["index-anna"]}}}","type":"FRIEND_REQUEST","body":{"loot":[]}}""", """{"id":"m2","from":"","type":"NEWS"}"""],
            store.Read(tx => tx.Query("SELECT message FROM inbox ORDER BY id")).Select(r => r.Text("message")));
    }

    /// <summary>The schema version whose step gives card items ids without their holder's user id.</summary>
    private const int CardIds = 12;

    /// <summary>Takes a database back to its shape before the players' days were kept by their starts (and so before
    /// the index of the requests by their receiver and the timed grants' table).</summary>
    private const string BeforeDayStarts = BeforeTimedGrants + """
        DROP INDEX invitations_to;
        ALTER TABLE users DROP COLUMN day_start;
        """;

    [Fact]
    public void An_older_database_gives_card_items_ids_without_the_holders_user_id_and_keeps_other_items()
    {
        WriteOlderDatabase(CardIds - 1, BeforeDayStarts, """
            INSERT INTO items (id, id_user, template_id, quantity, inventory) VALUES
                ('OWL-index-anna', 'index-anna', 'OWL', 3, ''), ('WOLF-index-bert', 'index-bert', 'WOLF', 0, ''), ('ID7-1', 'index-anna', 'SWORD', 1, 'bag');
            """);
        using var store = new SqliteGameStore(File);

        var items = store.Read(tx => tx.Query("SELECT id, id_user, template_id, quantity FROM items ORDER BY template_id"));
        Assert.Equal(["index-anna OWL 3", "index-anna SWORD 1", "index-bert WOLF 0"], items.Select(r => $"{r.Text("id_user")} {r.Text("template_id")} {r.Long("quantity")}"));
        Assert.Matches("^OWL-[0-9a-f]{16}$", items[0].Text("id"));
        Assert.Equal("ID7-1", items[1].Text("id"));
        Assert.Matches("^WOLF-[0-9a-f]{16}$", items[2].Text("id"));
    }

    [Fact]
    public void An_older_database_keys_its_gifts_and_last_logins_by_the_start_of_their_day_and_brings_zones_within_the_worlds()
    {
        const long now = 1_800_000_000;
        // the day numbers the server kept: 08:00 of the player's standard time began each
        var day = (long)Math.Floor((now + (2 - 8) * 3600.0) / 86400);
        WriteOlderDatabase(CardIds, BeforeDayStarts, """
            INSERT INTO users (id_user, nick, jewel, first_session, last_connection, time_zone_diff, last_login_day, public_id) VALUES
                ('index-anna', 'ANNA', 'j', 0, 0, 2, @p0, 'a'), ('index-bert', 'BERT', 'j', 0, 0, 2400, -1, 'b');
            INSERT INTO gifts (from_id, to_id, day) VALUES ('index-anna', 'index-bert', @p0);
            """, day);
        using var store = new SqliteGameStore(File);

        var start = Players.Accounts.DayStart(now, 2, null);
        Assert.Equal(start, store.Read(tx => tx.ScalarLong("SELECT day FROM gifts")));
        Assert.Equal(["index-anna 2 " + start, "index-bert 14 -1"],
            store.Read(tx => tx.Query("SELECT id_user, time_zone_diff, last_login_day FROM users ORDER BY id_user"))
                .Select(r => $"{r.Text("id_user")} {r.Long("time_zone_diff")} {r.Long("last_login_day")}"));
    }

    /// <summary>Takes a database back to its shape before the timed grants' table, with the timed free spins' own.</summary>
    /// <summary>The schema version whose step keeps the timed grants of every kind in one table.</summary>
    private const int TimedGrants = 15;

    /// <summary>Takes a database back to its shape before <see cref="TimedGrants"/> (and so before the gem totals).</summary>
    private const string BeforeTimedGrants = BeforeGemTotals + """
        DROP TABLE timed_grants;
        CREATE TABLE spin_rolls (id_user TEXT NOT NULL, spin TEXT NOT NULL, last_free INTEGER NOT NULL, PRIMARY KEY (id_user, spin));
        """;

    private const string BeforeInvitationsBySender = BeforeResourcesByPlayer + """
        DROP INDEX invitations_from;
        """;

    /// <summary>The schema version whose step keeps the players' amounts in a table keyed by player and currency alone.</summary>
    private const int ResourcesByPlayer = 18;

    /// <summary>Takes a database back to its shape before <see cref="ResourcesByPlayer"/>: the amounts in a table with rowids.</summary>
    private const string BeforeResourcesByPlayer = BeforeSessionNumbers + """
        CREATE TABLE resources_rows (
            id_user TEXT NOT NULL REFERENCES users(id_user),
            currency TEXT NOT NULL,
            amount INTEGER NOT NULL CHECK (amount >= 0),
            earned INTEGER NOT NULL DEFAULT 0,
            spent INTEGER NOT NULL DEFAULT 0,
            bought INTEGER NOT NULL DEFAULT 0,
            PRIMARY KEY (id_user, currency)
        );
        INSERT INTO resources_rows SELECT id_user, currency, amount, earned, spent, bought FROM resources;
        DROP TABLE resources;
        ALTER TABLE resources_rows RENAME TO resources;
        """;

    /// <summary>The schema version whose step keys the kept outcomes by their session's number.</summary>
    private const int SessionNumbers = 19;

    /// <summary>Takes a database back to its shape before <see cref="SessionNumbers"/>: sessions keyed by their hash, outcomes kept under it.</summary>
    private const string BeforeSessionNumbers = """
        CREATE TABLE replies_by_hash (session_hash TEXT NOT NULL, ts TEXT NOT NULL, sign TEXT NOT NULL, reply TEXT NOT NULL, time INTEGER NOT NULL,
            PRIMARY KEY (ts, session_hash));
        INSERT INTO replies_by_hash (rowid, session_hash, ts, sign, reply, time)
            SELECT r.rowid, s.token_hash, r.ts, r.sign, r.reply, r.time FROM replies r JOIN sessions s ON s.id = r.session;
        DROP TABLE replies;
        ALTER TABLE replies_by_hash RENAME TO replies;
        CREATE TABLE sessions_by_hash (token_hash TEXT PRIMARY KEY, id_user TEXT NOT NULL REFERENCES users(id_user), created INTEGER NOT NULL,
            superseded INTEGER NOT NULL DEFAULT 0, ts_floor REAL);
        INSERT INTO sessions_by_hash (rowid, token_hash, id_user, created, superseded, ts_floor) SELECT id, token_hash, id_user, created, superseded, ts_floor FROM sessions;
        DROP TABLE sessions;
        ALTER TABLE sessions_by_hash RENAME TO sessions;
        CREATE INDEX sessions_user ON sessions(id_user);
        """;

    [Fact]
    public void An_older_database_numbers_its_sessions_by_their_rowids_and_keeps_their_outcomes_under_those_numbers()
    {
        // Rowids out of order and with gaps, a superseded session with a floor, and an outcome of a session that is gone.
        WriteOlderDatabase(SessionNumbers - 1, BeforeSessionNumbers, """
            INSERT INTO users (id_user, public_id, nick, jewel, first_session, last_connection) VALUES ('anna', 'pa', 'A', 'j', 0, 0), ('bert', 'pb', 'B', 'j', 0, 0);
            INSERT INTO sessions (rowid, token_hash, id_user, created, superseded, ts_floor) VALUES (9, 'h-anna', 'anna', 1, 0, NULL), (4, 'h-bert', 'bert', 2, 1, 3.5);
            INSERT INTO replies (rowid, session_hash, ts, sign, reply, time) VALUES
                (6, 'h-bert', '10', 's-b', '{"b":1}', 7), (2, 'h-anna', '11', 's-a', '{"a":1}', 5), (8, 'h-gone', '12', 's-g', '{}', 8);
            """);
        using var store = new SqliteGameStore(File);

        Assert.Equal(StoreSchema.LatestVersion, Version(store));
        Assert.Equal(["4 h-bert bert 2 1 3.5", "9 h-anna anna 1 0 "], store.Read(tx => tx.Query("SELECT id, token_hash, id_user, created, superseded, ts_floor FROM sessions ORDER BY id"))
            .Select(r => $"{r.Long("id")} {r.Text("token_hash")} {r.Text("id_user")} {r.Long("created")} {r.Long("superseded")} {r.DoubleOrNull("ts_floor")?.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
        Assert.Equal(["2 9 11 s-a {\"a\":1} 5", "6 4 10 s-b {\"b\":1} 7"], store.Read(tx => tx.Query("SELECT rowid AS id, session, ts, sign, reply, time FROM replies ORDER BY rowid"))
            .Select(r => $"{r.Long("id")} {r.Long("session")} {r.Text("ts")} {r.Text("sign")} {r.Text("reply")} {r.Long("time")}"));
        Assert.Equal(["sessions_user"], store.Read(tx => tx.Query("SELECT name FROM sqlite_master WHERE tbl_name = 'sessions' AND type = 'index' AND sql IS NOT NULL"))
            .Select(r => r.Text("name")));
        // A new session is numbered after the others, and a second one with a hash already held is refused.
        store.Transaction(tx => tx.Execute("INSERT INTO sessions (token_hash, id_user, created) VALUES ('h-new', 'anna', 3)"));
        Assert.Equal(10L, store.Read(tx => tx.ScalarLong("SELECT id FROM sessions WHERE token_hash = 'h-new'")));
        Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => store.Transaction(tx =>
            tx.Execute("INSERT INTO sessions (token_hash, id_user, created) VALUES ('h-anna', 'anna', 4)")));
    }

    [Fact]
    public async Task Outcomes_kept_before_the_sessions_were_numbered_answer_their_retries_and_refuse_replays_after()
    {
        string session;
        JObject spent;
        await using (var server = await TestServer.StartAsync(settings => settings.DatabasePath = File))
        {
            (_, session) = await server.RegisterAsync();
            spent = await server.CallAsync("/User/UsePremium", new { amount = 7 }, session, ts: 5);
            TestServer.AssertOk(spent);
        }
        WriteOlderDatabase(SessionNumbers - 1, BeforeSessionNumbers, "UPDATE sessions SET ts_floor = 2");
        await using var upgraded = await TestServer.StartAsync(settings => settings.DatabasePath = File);

        Assert.Equal(spent.ToString(), (await upgraded.CallAsync("/User/UsePremium", new { amount = 7 }, session, ts: 5)).ToString());
        TestServer.AssertRefused(await upgraded.CallAsync("/User/UsePremium", new { amount = 8 }, session, ts: 5), ErrorCodes.BadParameters);
        TestServer.AssertRefused(await upgraded.CallAsync("/User/UsePremium", new { amount = 1 }, session, ts: 2), ErrorCodes.BadParameters);
        var later = await upgraded.CallAsync("/User/UsePremium", new { amount = 1 }, session, ts: 6);
        Assert.Equal((int)spent["player"]!["resources"]!["gems"]! - 1, (int)later["player"]!["resources"]!["gems"]!);
        Assert.Equal(2L, upgraded.Services.GetRequiredService<IGameStore>().Read(tx => tx.ScalarLong("SELECT count(*) FROM ledger WHERE reason = 'User/UsePremium'")));
    }

    [Fact]
    public void An_older_database_keeps_every_amount_and_total_of_its_players_and_their_check()
    {
        WriteOlderDatabase(ResourcesByPlayer - 1, BeforeResourcesByPlayer, """
            INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('anna', 'A', 'j', 0, 0), ('bert', 'B', 'j', 0, 0);
            INSERT INTO resources (id_user, currency, amount, earned, spent, bought) VALUES
                ('anna', 'gems', 30, 50, 25, 5), ('anna', 'storage_box', 4, 0, 0, 0), ('bert', 'gems', 0, 7, 7, 0);
            """);
        using var store = new SqliteGameStore(File);

        Assert.Equal(["anna gems 30 50 25 5", "anna storage_box 4 0 0 0", "bert gems 0 7 7 0"],
            store.Read(tx => tx.Query("SELECT id_user, currency, amount, earned, spent, bought FROM resources ORDER BY id_user, currency"))
                .Select(r => $"{r.Text("id_user")} {r.Text("currency")} {r.Long("amount")} {r.Long("earned")} {r.Long("spent")} {r.Long("bought")}"));
        Assert.Contains("WITHOUT ROWID", store.Read(tx => tx.Scalar("SELECT sql FROM sqlite_master WHERE name = 'resources'")) as string);
        var wallet = new Wallet(GameData.Load(BundleCopy.SourceFolder, "duskwold_gamedata"));
        Assert.Throws<Protocol.CallRefusedException>(() => store.Transaction(tx =>
        {
            wallet.Debit(tx, "anna", "gems", 31, shortCode: 20000, "r", now: 1);
            return 0;
        }));
        Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => store.Transaction(tx => tx.Execute("UPDATE resources SET amount = -1 WHERE id_user = 'bert'")));
        Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(() => store.Transaction(tx => tx.Execute("INSERT INTO resources (id_user, currency, amount) VALUES ('carl', 'gems', 1)")));
        store.Transaction(tx =>
        {
            wallet.Debit(tx, "anna", "gems", 30, shortCode: 20000, "r", now: 1);
            return wallet.Credit(tx, "bert", "gems", 3, LedgerFlow.Bought, "r", now: 1);
        });
        Assert.Equal(["anna gems 0 55", "bert gems 3 7"], store.Read(tx => tx.Query("SELECT id_user, currency, amount, spent FROM resources WHERE currency = 'gems' ORDER BY id_user"))
            .Select(r => $"{r.Text("id_user")} {r.Text("currency")} {r.Long("amount")} {r.Long("spent")}"));
    }

    [Fact]
    public void A_new_file_has_pages_of_the_stores_size_and_an_older_file_keeps_its_own()
    {
        using (var store = new SqliteGameStore(File))
            Assert.Equal((long)SqliteGameStore.PageSize, store.Read(tx => tx.Scalar("PRAGMA page_size")));
        var older = Path.Combine(_folder, "older.db");
        using (var sqlite = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={older};Pooling=False"))
        {
            sqlite.Open();
            using var command = sqlite.CreateCommand();
            command.CommandText = "PRAGMA page_size = 4096; CREATE TABLE made_before (a); DROP TABLE made_before;";
            command.ExecuteNonQuery();
        }
        using var reopened = new SqliteGameStore(older);
        reopened.Transaction(tx => tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES ('u', 'k', 'n', 'b', 1)"));
        Assert.Equal((4096L, 1L), reopened.Read(tx => ((long)tx.Scalar("PRAGMA page_size")!, (long)tx.Scalar("SELECT count(*) FROM reports")!)));
    }

    /// <summary>The schema version whose step keeps the gem statistics as totals in the player's gems row.</summary>
    private const int GemTotals = 16;

    private const string BeforeGemTotals = BeforeInvitationsBySender + """
        ALTER TABLE resources DROP COLUMN earned;
        ALTER TABLE resources DROP COLUMN spent;
        ALTER TABLE resources DROP COLUMN bought;
        """;

    [Fact]
    public void An_older_database_keeps_its_players_gem_statistics_as_they_were_and_goes_on_counting_them()
    {
        // anna holds gems and counted all three flows; bert counted a spend but holds no gems row; carl has neither.
        WriteOlderDatabase(GemTotals - 1, BeforeGemTotals, """
            INSERT INTO users (id_user, nick, jewel, first_session, last_connection) VALUES ('anna', 'A', 'j', 0, 0), ('bert', 'B', 'j', 0, 0), ('carl', 'C', 'j', 0, 0);
            INSERT INTO resources (id_user, currency, amount) VALUES ('anna', 'gems', 30), ('anna', 'storage_box', 4);
            INSERT INTO statistics (id_user, stat, int_value) VALUES ('anna', 'EARNED_gems', 50), ('anna', 'SPENT_gems', 25), ('anna', 'BOUGHT_gems', 5),
                ('anna', 'NUM_SESSIONS', 3), ('bert', 'SPENT_gems', 7), ('bert', 'EARNED_gems', 0);
            """);
        using var store = new SqliteGameStore(File);
        var statistics = new Statistics();
        string Counted(string user) => string.Join(" ", store.Read(tx => statistics.Rows(tx, user)).Properties().Select(p => $"{p.Name}={p.Value["int_value"]}"));

        Assert.Equal("BOUGHT_gems=5 EARNED_gems=50 NUM_SESSIONS=3 SPENT_gems=25", Counted("anna"));
        Assert.Equal("BOUGHT_gems=0 EARNED_gems=0 SPENT_gems=7", Counted("bert"));
        Assert.Equal("", Counted("carl"));
        Assert.Equal(["anna gems 30", "anna storage_box 4", "bert gems 0"], store.Read(tx => tx.Query("SELECT id_user, currency, amount FROM resources ORDER BY id_user, currency"))
            .Select(r => $"{r.Text("id_user")} {r.Text("currency")} {r.Long("amount")}"));
        Assert.Equal(0L, store.Read(tx => tx.Scalar("SELECT count(*) FROM statistics WHERE stat LIKE '%\\_gems' ESCAPE '\\'")));

        var wallet = new Wallet(GameData.Load(BundleCopy.SourceFolder, "duskwold_gamedata"));
        store.Transaction(tx =>
        {
            wallet.Debit(tx, "anna", "gems", 10, shortCode: 0, "r", now: 1);
            wallet.Credit(tx, "anna", "gems", 4, LedgerFlow.Bought, "r", now: 1);
            wallet.Debit(tx, "anna", "storage_box", 1, shortCode: 0, "r", now: 1);
            return 0;
        });
        Assert.Equal("BOUGHT_gems=9 EARNED_gems=50 NUM_SESSIONS=3 SPENT_gems=35", Counted("anna"));
        Assert.Equal([35L, 9L], store.Read(tx => new[] { statistics.Value(tx, "anna", "SPENT_gems"), statistics.Value(tx, "anna", "BOUGHT_gems") }));
    }

    [Fact]
    public void An_older_database_keeps_the_last_roll_of_each_timed_free_spin()
    {
        WriteOlderDatabase(TimedGrants - 1, BeforeTimedGrants, "INSERT INTO spin_rolls (id_user, spin, last_free) VALUES ('u', 'DAILY_SPIN', 1234)");
        using var store = new SqliteGameStore(File);

        Assert.Equal(["u spin:DAILY_SPIN 1234"], store.Read(tx => tx.Query("SELECT * FROM timed_grants"))
            .Select(r => $"{r.Text("id_user")} {r.Text("grant_key")} {r.Long("last_time")}"));
        Assert.Empty(store.Read(tx => tx.Query("SELECT name FROM sqlite_master WHERE name = 'spin_rolls'")));
    }

    [Fact]
    public void A_database_from_a_newer_server_is_refused()
    {
        using (var store = new SqliteGameStore(File))
            store.Transaction(tx => tx.Execute($"PRAGMA user_version = {StoreSchema.LatestVersion + 1}"));
        Assert.Throws<InvalidOperationException>(() => new SqliteGameStore(File));
    }

    [Fact]
    public void Text_that_looks_like_sql_is_stored_as_text()
    {
        using var store = new SqliteGameStore(File);
        const string hostile = "x'); DROP TABLE reports; --";
        store.Transaction(tx => tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES (@p0, @p0, @p0, @p0, 1)", hostile));
        Assert.Equal(hostile, store.Transaction(tx => tx.Scalar("SELECT name FROM reports")));
    }
}
