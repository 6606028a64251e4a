namespace Duskwold.GameServer.Tests;

/// <summary>
/// The standalone server as its user meets it: the usage asked for, the first line it says, and the files it keeps
/// (a player's id is the account's key, so they are the owner's alone).
/// </summary>
public sealed class StandaloneServerTests : IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-standalone-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--port", "80a", "--help")]
    public async Task The_usage_asked_for_is_printed_with_exit_code_0(params string[] arguments)
    {
        var (exitCode, output, errors) = await ServerProcess.RunToExitAsync(arguments);

        Assert.Equal(0, exitCode);
        Assert.StartsWith("usage: Duskwold.GameServer", output, StringComparison.Ordinal);
        Assert.Contains("--host ADDRESS", output, StringComparison.Ordinal);
        Assert.Equal("", errors);
    }

    public static TheoryData<string, bool> Hosts => new()
    {
        { "127.0.0.1", false },
        { "localhost", false },
        { "0.0.0.0", true },
    };

    /// <summary>Said in the very first line: the login is by a player's id alone.</summary>
    [Theory]
    [MemberData(nameof(Hosts))]
    public async Task A_server_that_listens_beyond_the_loopback_says_so_in_its_first_line(string host, bool beyond)
    {
        // "localhost" is two addresses, which the web server binds only on a port given
        using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        probe.Stop();
        using var server = await ServerProcess.StartAsync(Path.Combine(_folder, "s.db"), "--host", host, "--port", port);

        var first = Assert.Single(server.Said);
        Assert.StartsWith("Duskwold game server listening on http://", first, StringComparison.Ordinal);
        Assert.Equal(beyond, first.Contains("it listens beyond this machine's loopback, so other machines can reach it", StringComparison.Ordinal));
        server.Signal(15);
        Assert.Equal(0, await server.ExitCodeAsync(ServerProcess.StopWait));
    }

    /// <summary>The host from the settings file or the environment is held to the command line's rule.</summary>
    [Theory]
    [InlineData("locahost")]
    [InlineData("")]
    public async Task A_host_setting_that_is_no_address_stops_the_start_naming_it(string host)
    {
        var settings = GameServerHost.LoadSettings([]);
        settings.Host = host;
        settings.DatabasePath = ":memory:";

        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() => GameServerHost.StartAsync(settings));

        Assert.Equal($"GameServer:Host needs an IP address or \"localhost\", and '{host}' is neither.", refused.Message);
    }

    /// <summary>Unix file modes: on Windows the files are the user's own.</summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_database_and_its_log_are_readable_by_their_owner_alone()
    {
        var database = Path.Combine(_folder, "s.db");
        string[] files = [database, database + "-wal"];
        await RegisterAndStop(database);
        Assert.All(files, file => Assert.Equal(OwnerOnly, File.GetUnixFileMode(file)));

        // files an earlier build made readable by everyone on the machine
        foreach (var file in files)
            File.SetUnixFileMode(file, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        await RegisterAndStop(database);
        Assert.All(files, file => Assert.Equal(OwnerOnly, File.GetUnixFileMode(file)));
    }

    /// <summary>A player registers (the database and its log are written), then the server stops with its log still there.</summary>
    private static async Task RegisterAndStop(string database)
    {
        using var server = await ServerProcess.StartAsync(database);
        using var http = new HttpClient { BaseAddress = server.BaseAddress };
        await new WireClient(http, GameServerHost.LoadSettings([])).RegisterAsync();
        Assert.True(File.Exists(database + "-wal"));
        server.Signal(9);
        Assert.NotNull(await server.ExitCodeAsync(ServerProcess.StopWait));
    }
}
