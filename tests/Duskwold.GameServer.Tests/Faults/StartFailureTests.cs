/*
 * Runs the standalone server as a child process with arguments or a database it cannot use, and
 * checks its exit code and what it writes to its two output streams. The table of failures holds
 * placeholders, which the test fills in with this instance's folder and a port it keeps occupied.
 * A second test lets two processes compete for one database and checks that the loser leaves the
 * winner working.
 */
using System.Net;
using System.Net.Sockets;

namespace Duskwold.GameServer.Tests.Faults;

/// <summary>
/// The standalone server given what it cannot start with: it says what failed and exits 1, or 2 for a command line it
/// does not take, where it used to end on an unhandled exception (SIGABRT, exit 134).
/// </summary>
public sealed class StartFailureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case gets an empty folder of its own,
    /// removed by Dispose once the case is over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-start-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Columns are a label, the arguments, the exit code and the expected text. The rows are static
    /// and know neither the folder nor the port, so "&lt;folder&gt;" and "&lt;taken&gt;" stand in
    /// both the arguments and the text.
    /// </summary>
    public static TheoryData<string, string[], int, string> Failures => new()
    {
        { "a database that is garbage", ["--port", "0", "--db", "<folder>/garbage.db"], 1, "The database '<folder>/garbage.db' cannot be opened: SQLite Error 26: 'file is not a database'." },
        { "a database that is a folder", ["--port", "0", "--db", "<folder>"], 1, "The database '<folder>' cannot be opened: it is a folder." },
        { "a database in a missing folder", ["--port", "0", "--db", "<folder>/gone/s.db"], 1, "The database '<folder>/gone/s.db' cannot be opened: its folder '<folder>/gone' does not exist." },
        { "a port in use", ["--port", "<taken>", "--db", "<folder>/s.db"], 1, "The server cannot listen: Failed to bind to address http://127.0.0.1:<taken>: address already in use." },
        { "an unknown option", ["--dbase", "<folder>/s.db"], 2, "unknown option '--dbase'" },
        { "an option without its value", ["--db", "<folder>/s.db", "--port"], 2, "--port needs a value" },
        { "a port that is no number", ["--port", "80a"], 2, "--port needs a whole number from 0 to 65535" },
        { "a port out of range", ["--port", "65536"], 2, "--port needs a whole number from 0 to 65535" },
        { "a seed that is no number", ["--seed", "1.5"], 2, "--seed needs a whole number" },
        { "a host mistyped", ["--host", "locahost"], 2, "--host needs an IP address or \"localhost\", and 'locahost' is neither" },
        { "a host beyond an address's numbers", ["--host", "999.1.1.1"], 2, "--host needs an IP address or \"localhost\", and '999.1.1.1' is neither" },
        { "a host by a name", ["--host", "example.invalid"], 2, "--host needs an IP address or \"localhost\", and 'example.invalid' is neither" },
        { "a host that is not this machine's", ["--host", "192.0.2.1", "--db", "<folder>/s.db"], 1, "The server cannot listen at http://192.0.2.1:0: Cannot assign requested address." },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task A_start_that_cannot_be_made_says_what_failed_and_exits_with_its_code(string _, string[] arguments, int code, string message)
    {
        // The bytes are a fixed sequence starting 0, 138, 25, so the file lacks the header SQLite
        // looks for and fails the same way on each run.
        File.WriteAllBytes(Path.Combine(_folder, "garbage.db"), [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251))]);
        // Port 0 lets the system choose a free port. The listener holds it until the test ends, so
        // the child finds it occupied for its whole run.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The same filling is applied to the arguments and to the expected message, so the paths
        // and ports in both agree.
        string Fill(string text) => text.Replace("<folder>", _folder, StringComparison.Ordinal).Replace("<taken>", port, StringComparison.Ordinal);

        var (exitCode, output, errors) = await ServerProcess.RunToExitAsync([.. arguments.Select(Fill)]);

        Assert.Equal(code, exitCode);
        Assert.Contains(Fill(message), errors, StringComparison.Ordinal);
        // the reason alone: no stack, and nothing of the host's own on the other stream
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        // Whatever the server has to say about a failed start goes to the error stream, so
        // standard output must stay empty.
        Assert.Equal("", output);
        Assert.DoesNotContain("listening on", errors, StringComparison.Ordinal);
        // Only a command line that is not taken (exit 2) is answered with the usage text as well;
        // for exit 1 this check is skipped.
        if (code == 2)
            Assert.Contains("usage: Duskwold.GameServer", errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_second_server_on_a_database_another_has_open_says_so_and_leaves_the_first_serving()
    {
        var database = Path.Combine(_folder, "s.db");
        // The process is disposed when the method ends, before xUnit calls Dispose, so the
        // database is no longer in use when its folder is deleted.
        using var first = await ServerProcess.StartAsync(database);
        using var http = new HttpClient { BaseAddress = first.BaseAddress };
        var wire = new WireClient(http, GameServerHost.LoadSettings([]));
        var (_, session) = await wire.RegisterAsync();

        // The second server asks for port 0, so a clash over the port cannot be what stops it;
        // only the database is shared.
        var (exitCode, _, errors) = await ServerProcess.RunToExitAsync("--port", "0", "--db", database);

        Assert.Equal(1, exitCode);
        Assert.Contains($"The database '{database}' cannot be opened: another process has it open.", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        // The first server still holds and writes its database.
        var gems = new List<int>();
        for (var i = 0; i < 2; i++)
        {
            var added = await wire.CallAsync("/User/AddPremium", new { currency = "gems", amount = 5 }, session);
            TestServer.AssertOk(added);
            gems.Add((int)added["player"]!["resources"]!["gems"]!);
        }
        // Comparing the two balances with each other avoids relying on the starting amount, and
        // shows that the first addition was kept when the second was made.
        Assert.Equal(gems[0] + 5, gems[1]);
    }
}
