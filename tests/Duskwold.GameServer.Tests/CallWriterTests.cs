using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Tests;

public class CallWriterTests
{
    private static int Insert(IStoreTransaction tx, string name) =>
        tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES ('u', 'k', @p0, '', 1)", name);

    /// <summary>
    /// A piece that inserts its row and then reads how many rows it sees, in its own work, as a call's reply reads its
    /// player's record; "broken" fails its read, after its insert.
    /// </summary>
    private static Func<IStoreTransaction, Seen> Counting(string name, Action? first = null) => tx =>
    {
        first?.Invoke();
        Insert(tx, name);
        var count = tx.ScalarLong("SELECT count(*) FROM reports");
        return name == "broken" ? throw new InvalidOperationException("the read failed") : new Seen(name, count);
    };

    private sealed record Seen(string Name, long Count);

    /// <summary>Runs <paramref name="test"/> on a store file of its own (a file, so the store has its read-only connections), deleted after.</summary>
    private static async Task OnAFileAsync(Func<string, Task> test)
    {
        var file = Path.Combine(Path.GetTempPath(), $"callwriter-{Guid.NewGuid():N}.db");
        try
        {
            await test(file);
        }
        finally
        {
            foreach (var path in new[] { file, file + "-wal", file + "-shm" })
                File.Delete(path);
        }
    }

    /// <summary>A first call that holds the writer inside its work until the gate returned is set: what is submitted
    /// meanwhile waits for the next transaction.</summary>
    private static (Task<int> First, ManualResetEventSlim Holding) HoldWriter(CallWriter writer)
    {
        var holding = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var first = Task.Run(() => writer.Submit(tx =>
        {
            held.Set();
            holding.Wait();
            return Insert(tx, "first");
        }));
        held.Wait();
        return (first, holding);
    }

    [Fact]
    public async Task Calls_that_arrive_together_share_one_transaction_in_arrival_order_and_one_that_fails_rolls_back_alone()
    {
        using var store = new CountingStore(new SqliteGameStore(":memory:"));
        var writer = new CallWriter(store);
        var (first, holding) = HoldWriter(writer);
        using var _ = holding;
        var before = store.Transactions;

        var queued = new List<Task<int>>
        {
            writer.Submit(tx => Insert(tx, "second")),
            writer.Submit<int>(tx =>
            {
                Insert(tx, "refused");
                throw new InvalidOperationException("refused");
            }),
            writer.Submit(tx => Insert(tx, "third"), (_, _) => -1),
        };
        Assert.All(queued, task => Assert.False(task.IsCompleted));
        holding.Set();
        Assert.Equal(1, await first);

        Assert.Equal(1, await queued[0]);
        await Assert.ThrowsAsync<InvalidOperationException>(() => queued[1]);
        Assert.Equal(1, await queued[2]);
        Assert.Equal(before + 1, store.Transactions);
        Assert.Equal(["first", "second", "third"], store.Read(tx => tx.Query("SELECT name FROM reports ORDER BY id")).Select(r => r.Text("name")));
        writer.Dispose();
    }

    /// <summary>
    /// Work that arrives while a shared batch is being applied is taken into that batch's commit, where it would have
    /// waited for the next one, and sees the batch as applied before it.
    /// </summary>
    [Fact]
    public async Task Work_arriving_while_a_shared_batch_is_applied_joins_its_commit()
    {
        await OnAFileAsync(async file =>
        {
            using var store = new CountingStore(new SqliteGameStore(file, checkpointOnATimer: false));
            var writer = new CallWriter(store);
            var (first, holding) = HoldWriter(writer);
            using var _ = holding;
            var before = store.Transactions;
            using var applying = new ManualResetEventSlim();
            using var joinedIn = new ManualResetEventSlim();
            var second = writer.Submit(Counting("second"));
            var third = writer.Submit(Counting("third", () =>
            {
                applying.Set();
                joinedIn.Wait();
            }));
            holding.Set();
            await first;
            Assert.True(applying.Wait(TimeSpan.FromSeconds(20)));
            var fourth = writer.Submit(Counting("fourth"));
            joinedIn.Set();

            Assert.Equal([2L, 3L, 4L], (await Task.WhenAll(second, third, fourth)).Select(seen => seen.Count));
            Assert.Equal(before + 1, store.Transactions);
            writer.Dispose();
        });
    }

    [Fact]
    public async Task A_failed_work_can_still_answer_inside_the_transaction()
    {
        using var store = new SqliteGameStore(":memory:");
        using var writer = new CallWriter(store);

        var answer = await writer.Submit<string>(tx =>
        {
            Insert(tx, "undone");
            throw new InvalidOperationException("no");
        }, (tx, failed) => $"{failed.Message}: {tx.Scalar("SELECT count(*) FROM reports")} kept");

        Assert.Equal("no: 0 kept", answer);
    }

    /// <summary>
    /// Each piece reads in its own work, whether alone or sharing: it sees its transaction as the pieces before it
    /// and it left it, no read transaction is needed after the commit, and a piece whose read fails is rolled back
    /// alone while the others of its batch commit.
    /// </summary>
    [Fact]
    public async Task Pieces_read_their_transaction_as_they_left_it_and_a_failed_read_rolls_its_piece_back_alone()
    {
        await OnAFileAsync(async file =>
        {
            using var store = new CountingStore(new SqliteGameStore(file, checkpointOnATimer: false));
            var writer = new CallWriter(store);
            Assert.Equal(1, (await writer.Submit(Counting("alone"))).Count);

            using var holding = new ManualResetEventSlim();
            using var held = new ManualResetEventSlim();
            var first = Task.Run(() => writer.Submit(Counting("first", () =>
            {
                held.Set();
                holding.Wait();
            })));
            held.Wait();
            var shared = new[] { "second", "broken", "third" }.Select(name => writer.Submit(Counting(name))).ToList();
            holding.Set();
            Assert.Equal(2, (await first).Count);

            // The three shared one transaction; the broken one's row went with its savepoint.
            Assert.Equal(3, (await shared[0]).Count);
            await Assert.ThrowsAsync<InvalidOperationException>(() => shared[1]);
            Assert.Equal(4, (await shared[2]).Count);
            Assert.Equal(0, store.Reads);
            Assert.Equal(["alone", "first", "second", "third"], store.Read(tx => tx.Query("SELECT name FROM reports ORDER BY id")).Select(r => r.Text("name")));
            writer.Dispose();
        });
    }

    /// <summary>
    /// Calls racing in from many threads, what awaits each waiting for a later call's commit: a caller that wrote a
    /// batch others shared settles it on its own thread, and only once it has let go of the writer, or what awaits
    /// the others would wait on the very thread that is to write what they wait for.
    /// </summary>
    [Fact]
    public async Task Calls_racing_in_whose_awaiters_wait_for_later_commits_all_complete_and_all_commit()
    {
        const int Threads = 8;
        const int CallsEach = 50;
        await OnAFileAsync(async file =>
        {
            using var store = new SqliteGameStore(file, checkpointOnATimer: false);
            var writer = new CallWriter(store);
            var answered = await Task.WhenAll(Enumerable.Range(0, Threads).Select(thread => Task.Run(async () =>
            {
                var all = true;
                for (var call = 0; call < CallsEach; call++)
                {
                    var name = $"{thread}-{call}";
                    all &= await writer.Submit(Counting(name))
                        .ContinueWith(done => writer.Submit(tx => Insert(tx, done.Result.Name + " later")).Wait(TimeSpan.FromSeconds(20)),
                            TaskContinuationOptions.ExecuteSynchronously);
                }
                return all;
            })));

            Assert.All(answered, Assert.True);
            Assert.Equal(2L * Threads * CallsEach, store.Read(tx => tx.ScalarLong("SELECT count(*) FROM reports")));
            writer.Dispose();
        });
    }

    /// <summary>
    /// What awaits a call runs on the thread that completes it. The writer completes no call but its own caller's, so
    /// what awaits a call may wait for a later call's commit (a reply's sending may meet the connection's next
    /// request) without holding up the writer it waits on.
    /// </summary>
    [Fact]
    public async Task What_awaits_a_call_that_shared_a_commit_runs_off_the_writer_and_can_wait_for_a_later_commit()
    {
        await OnAFileAsync(async file =>
        {
            using var store = new SqliteGameStore(file, checkpointOnATimer: false);
            var writer = new CallWriter(store);
            var (first, holding) = HoldWriter(writer);
            using var _ = holding;
            var waiting = new[] { "second", "third" }.Select(name => writer.Submit(Counting(name))
                .ContinueWith(done => writer.Submit(tx => Insert(tx, done.Result.Name + " later")).Wait(TimeSpan.FromSeconds(20)), TaskContinuationOptions.ExecuteSynchronously))
                .ToList();
            holding.Set();
            await first;
            var answered = await Task.WhenAll(waiting);

            Assert.Equal([true, true], answered);
            Assert.Equal(["first", "second", "second later", "third", "third later"],
                store.Read(tx => tx.Query("SELECT name FROM reports ORDER BY name")).Select(r => r.Text("name")));
            writer.Dispose();
        });
    }
}
