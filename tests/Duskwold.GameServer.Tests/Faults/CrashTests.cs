/*
 * Runs the real server as a separate process, kills it under load and checks the SQLite file it
 * leaves behind. The test registers clients, loops grants until enough are acknowledged, sends
 * signal 9 and reads the database through AssertKept. It then starts a second process on the same
 * file, sends each client's next grant, stops that process with signal 15 and checks again. The
 * Client records carry the state between these phases: the last acknowledged grant number gives
 * both the call to retry and the ledger rows to expect.
 */
using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Tests.Faults;

/// <summary>
/// The standalone server killed (SIGKILL) while eight clients call it, then started again on the same database:
/// balances equal their ledgers, every acknowledged call is there, and the call that was in flight, retried as the
/// client retries it, is applied exactly once.
/// </summary>
public class CrashTests
{
    private const int Clients = 8;

    private sealed record Client(string User, string Session)
    {
        /// <summary>
        /// Written by the client's load loop while the test's own loop polls it, hence the volatile
        /// access. The increment near the end is a separate read and write, which works because the
        /// load loops have finished by then.
        /// </summary>
        private int _acknowledged;

        public int Acknowledged
        {
            get => Volatile.Read(ref _acknowledged);
            set => Volatile.Write(ref _acknowledged, value);
        }
    }

    /// <summary>
    /// The grant number goes into item_id, so a ledger row can be traced to its call, and the same
    /// client and number build the same body again for the retry.
    /// </summary>
    private static object Grant(Client client, int n) => new { currency = "gems", amount = 1, item_type = "crash", item_id = $"{client.User}-{n}" };

    [Fact]
    public async Task A_kill_mid_load_loses_no_acknowledged_call_and_a_retry_applies_nothing_twice()
    {
        var folder = Directory.CreateTempSubdirectory("duskwold-crash-");
        var database = Path.Combine(folder.FullName, "server.db");
        var settings = GameServerHost.LoadSettings([]);
        try
        {
            var clients = new List<Client>();
            using (var server = await ServerProcess.StartAsync(database))
            {
                using var http = new HttpClient { BaseAddress = server.BaseAddress };
                var wire = new WireClient(http, settings);
                for (var i = 0; i < Clients; i++)
                {
                    var (user, session) = await wire.RegisterAsync();
                    clients.Add(new Client(user, session));
                }
                using var load = new CancellationTokenSource();
                var loops = clients.Select(client => Task.Run(async () =>
                {
                    // The number moves on only after an acknowledged reply, so a client has at
                    // most one call in flight, and that call is Acknowledged + 1.
                    for (var n = 1; !load.IsCancellationRequested; n++)
                    {
                        try
                        {
                            TestServer.AssertOk(await wire.CallAsync("/User/AddPremium", Grant(client, n), client.Session, ts: n));
                            client.Acknowledged = n;
                        }
                        catch (HttpRequestException)
                        {
                            // The connection broke, so grant n may or may not have been committed;
                            // Acknowledged stays at n - 1.
                            return;
                        }
                    }
                })).ToList();
                // A loop that ends early also ends the wait; otherwise a failed grant could leave
                // the total below 400 for good.
                while (clients.Sum(c => c.Acknowledged) < 400 && !loops.Any(loop => loop.IsCompleted))
                    await Task.Delay(10);
                Assert.DoesNotContain(loops, loop => loop.IsFaulted);
                // The kill comes before the cancel, so that calls are still in flight when the
                // process dies.
                server.Signal(9);
                Assert.NotNull(await server.ExitCodeAsync(ServerProcess.StopWait));
                await load.CancelAsync();
                await Task.WhenAll(loops);
            }

            AssertKept(database, clients, allowInFlight: true);

            using (var restarted = await ServerProcess.StartAsync(database))
            {
                using var http = new HttpClient { BaseAddress = restarted.BaseAddress };
                var wire = new WireClient(http, settings);
                foreach (var client in clients)
                    TestServer.AssertOk(await wire.CallAsync("/User/AddPremium", Grant(client, client.Acknowledged + 1), client.Session, ts: client.Acknowledged + 1));
                restarted.Signal(15);
                Assert.Equal(0, await restarted.ExitCodeAsync(ServerProcess.StopWait));
            }

            foreach (var client in clients)
                client.Acknowledged++;
            AssertKept(database, clients, allowInFlight: false);
        }
        finally
        {
            // Pooled connections keep the database file open, which can make deleting the folder
            // fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Every player's balance equals the sum of its ledger; every acknowledged grant is recorded once; beyond them, at
    /// most the one call that was in flight (when <paramref name="allowInFlight"/>).
    /// </summary>
    private static void AssertKept(string database, IEnumerable<Client> clients, bool allowInFlight)
    {
        using var store = new SqliteGameStore(database);
        foreach (var client in clients)
        {
            var (balance, ledger) = store.Read(tx => (
                tx.ScalarLong("SELECT amount FROM resources WHERE id_user = @p0 AND currency = 'gems'", client.User),
                tx.ScalarLong("SELECT coalesce(sum(delta), 0) FROM ledger WHERE id_user = @p0 AND currency = 'gems'", client.User)));
            Assert.Equal(ledger, balance);
            var grants = store.Read(tx => tx.Query("SELECT item_id FROM ledger WHERE id_user = @p0 AND item_type = 'crash'", client.User))
                .Select(r => r.Text("item_id")).ToList();
            // A grant applied twice would raise balance and ledger alike and pass the check above;
            // only the repeated item_id shows it.
            Assert.Equal(grants.Count, grants.Distinct().Count());
            for (var n = 1; n <= client.Acknowledged; n++)
                Assert.Contains($"{client.User}-{n}", grants);
            // With 50 acknowledged, 50 or 51 rows pass after the kill, and exactly the
            // acknowledged count after the retry.
            Assert.InRange(grants.Count, client.Acknowledged, client.Acknowledged + (allowInFlight ? 1 : 0));
        }
    }
}
