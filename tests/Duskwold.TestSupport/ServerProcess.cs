using System.Diagnostics;

namespace Duskwold.TestSupport;

/// <summary>The standalone server in a child process (the program the tests are built beside), on a free port.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Listening = "listening on ";

    private ServerProcess(Process process, Uri baseAddress, IReadOnlyList<string> said)
    {
        Process = process;
        BaseAddress = baseAddress;
        Said = said;
    }

    public Process Process { get; }

    public Uri BaseAddress { get; }

    /// <summary>What the server wrote to standard output up to the line that says where it listens, that line included.</summary>
    public IReadOnlyList<string> Said { get; }

    /// <summary>Starts the server on <paramref name="databasePath"/> and waits until it says where it listens.</summary>
    public static async Task<ServerProcess> StartAsync(string databasePath, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Duskwold.GameServer.dll"), "--port", "0", "--db", databasePath, .. arguments])
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server process did not start.");
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var said = new List<string>();
        while (await process.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
        {
            said.Add(line);
            var at = line.IndexOf(Listening, StringComparison.Ordinal);
            if (at >= 0)
            {
                _ = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
                return new ServerProcess(process, new Uri(line[(at + Listening.Length)..].Split(' ')[0]), said);
            }
        }
        throw new InvalidOperationException("The server exited before listening: " + await process.StandardError.ReadToEndAsync(CancellationToken.None));
    }

    /// <summary>Runs the server with exactly <paramref name="arguments"/> until it exits (it must, within 30 s): its exit code and what it wrote to standard output and to standard error.</summary>
    public static async Task<(int ExitCode, string Output, string Errors)> RunToExitAsync(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "Duskwold.GameServer.dll"), .. arguments])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The server process did not start.");
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
        var errors = await process.StandardError.ReadToEndAsync(timeout.Token);
        var written = await output;
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, written, errors);
    }

    /// <summary>
    /// A standalone server on a new database: <paramref name="beforeKill"/> talks to it, then it is killed with
    /// SIGKILL; <paramref name="afterRestart"/> talks to one started again on the same database, which must then
    /// stop on SIGTERM with exit code 0. <paramref name="arguments"/> go to both servers.
    /// </summary>
    public static async Task KillAndRestartAsync(string[] arguments, Func<WireClient, Task> beforeKill, Func<WireClient, Task> afterRestart)
    {
        var folder = Directory.CreateTempSubdirectory("duskwold-kill-");
        var database = Path.Combine(folder.FullName, "server.db");
        var settings = Duskwold.GameServer.GameServerHost.LoadSettings([]);
        try
        {
            using (var server = await StartAsync(database, arguments))
            {
                using var http = new System.Net.Http.HttpClient { BaseAddress = server.BaseAddress };
                await beforeKill(new WireClient(http, settings));
                server.Signal(9);
                Assert.NotNull(await server.ExitCodeAsync(StopWait));
            }
            using (var restarted = await StartAsync(database, arguments))
            {
                using var http = new System.Net.Http.HttpClient { BaseAddress = restarted.BaseAddress };
                await afterRestart(new WireClient(http, settings));
                restarted.Signal(15);
                Assert.Equal(0, await restarted.ExitCodeAsync(StopWait));
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Sends a POSIX signal (2 SIGINT, 9 SIGKILL, 15 SIGTERM).</summary>
    public void Signal(int signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, Process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>
    /// How long a test waits for a signalled server to end: an orderly stop finishes its requests and closes the
    /// store, which a machine busy with other test runs has kept past 20 s. Only a stop that never comes waits it out.
    /// </summary>
    public static readonly TimeSpan StopWait = TimeSpan.FromSeconds(60);

    /// <summary>The exit code, or null when the process is still running after <paramref name="wait"/>.</summary>
    public async Task<int?> ExitCodeAsync(TimeSpan wait)
    {
        using var timeout = new CancellationTokenSource(wait);
        try
        {
            await Process.WaitForExitAsync(timeout.Token);
            return Process.ExitCode;
        }
        catch (OperationCanceledException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Kill();
        Process.Dispose();
    }
}
