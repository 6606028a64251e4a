using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Tests;

public sealed class StoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-store-").FullName;

    private string File => Path.Combine(_folder, "s.db");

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
