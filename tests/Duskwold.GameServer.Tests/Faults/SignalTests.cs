namespace Duskwold.GameServer.Tests.Faults;

public class SignalTests
{
    [Theory]
    [InlineData(15)]
    [InlineData(2)]
    public async Task The_standalone_server_stops_on_a_signal_with_exit_code_0(int signal)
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
