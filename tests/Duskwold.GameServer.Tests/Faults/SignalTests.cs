using System.Globalization;

namespace Duskwold.GameServer.Tests.Faults;

public class SignalTests
{
    [Fact]
    public Task The_standalone_server_stops_on_SIGTERM_with_exit_code_0() => StopsWithExitCode0(15);

    [InterruptibleFact]
    public Task The_standalone_server_stops_on_SIGINT_with_exit_code_0() => StopsWithExitCode0(2);

    private static async Task StopsWithExitCode0(int signal)
    {
        var folder = Directory.CreateTempSubdirectory("duskwold-signal-");
        try
        {
            using var server = await ServerProcess.StartAsync(Path.Combine(folder.FullName, "server.db"));
            server.Signal(signal);
            Assert.Equal(0, await server.ExitCodeAsync(ServerProcess.StopWait));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

/// <summary>
/// A test that interrupts a child with SIGINT: runs only where this process does not ignore SIGINT. A test run started
/// in the background of a shell ignores it, and so does the server it starts, as every background job does.
/// </summary>
public sealed class InterruptibleFactAttribute : FactAttribute
{
    public InterruptibleFactAttribute()
    {
        if (IgnoresSigInt()) Skip = "SIGINT is ignored by this test run (started in the background), and so by the server it starts";
    }

    /// <summary>Whether this process ignores SIGINT: bit 1 of the ignored-signals mask Linux keeps in /proc/self/status.</summary>
    private static bool IgnoresSigInt()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (ulong.Parse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture) & 0b10) != 0;
    }
}
