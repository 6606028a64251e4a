using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Tests;

public class CallWriterTests
{
    private static int Insert(IStoreTransaction tx, string name) =>
        tx.Execute("INSERT INTO reports (id_user, kind, name, body, time) VALUES ('u', 'k', @p0, '', 1)", name);

    [Fact]
    public async Task Calls_that_arrive_together_share_one_transaction_in_arrival_order_and_one_that_fails_rolls_back_alone()
    {
        using var store = new CountingStore(new SqliteGameStore(":memory:"));
        var writer = new CallWriter(store);
        using var holding = new ManualResetEventSlim();
        using var held = new ManualResetEventSlim();
        var first = Task.Run(() => writer.Submit(tx =>
        {
            held.Set();
            holding.Wait();
            return Insert(tx, "first");
        }));
        held.Wait();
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
}
