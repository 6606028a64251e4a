/*
 * Starts the program as real processes and checks how they end: exit code, printed lines and the
 * files left in the data folder. A test first waits for a known line, so that the program has come
 * far enough, then sends a signal or starts a second copy, and waits for the exit. The program's
 * output is passed along as the failure message of most waits.
 */
using Duskwold.GameServer;

namespace Duskwold.App.Tests;

/// <summary>The program's life as a process: stopped by signals, started twice on one folder, killed, given bad flags.</summary>
[Collection(ProcessCollection.Name)]
public sealed class ProcessLifeTests : IDisposable
{
    /// <summary>
    /// Waiting for this line before a signal makes sure that the game has saved once already, so a
    /// later save can be told from the first.
    /// </summary>
    private const string FirstUpload = "#Save# Saved save data to remote server.";

    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-process-").FullName;

    /// <summary>
    /// Not created here: only its parent exists, and the program has to make the folder itself.
    /// </summary>
    private string Data => Path.Combine(_folder, "data");

    private string LocalSave => Path.Combine(Data, "Save", "LocalSave.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(AppProcess.SIGTERM)]
    [InlineData(AppProcess.SIGINT)]
    public void A_signal_quits_the_game_as_closing_the_window_does(int signal)
    {
        using var app = new AppProcess("--headless", "--data", Data, "--seed", "3");
        Assert.True(app.WaitForLine(FirstUpload), app.Output);
        var savedAt = File.GetLastWriteTimeUtc(LocalSave);
        // Keeps the two save times apart, as a save written at once could carry the same time
        // stamp on a coarse file clock.
        Thread.Sleep(50);

        app.Signal(signal);

        Assert.True(app.WaitForExit(30), app.Output);
        Assert.Equal(0, app.ExitCode);
        Assert.Contains("#Save# Saving the game before quitting.", app.Output, StringComparison.Ordinal);
        Assert.Contains("stopped after", app.Output, StringComparison.Ordinal);
        Assert.True(File.GetLastWriteTimeUtc(LocalSave) > savedAt, "the local save was not written at quit");
        // An orderly quit also removes the lock file.
        Assert.False(File.Exists(Path.Combine(Data, DataFolderLock.FileName)));
    }

    [Fact]
    public async Task A_signal_quits_the_game_with_a_server_of_its_own()
    {
        var settings = GameServerHost.LoadSettings([]);
        settings.Host = "127.0.0.1";
        // Port 0 lets the system choose a free one; the app is given the real address from
        // BaseAddress.
        settings.Port = 0;
        settings.DatabasePath = Path.Combine(_folder, "server.db");
        await using var server = await GameServerHost.StartAsync(settings);
        // Declared after the server and so disposed before it: the server is still there for the
        // save at quit.
        using var app = new AppProcess("--headless", "--data", Data, "--server", server.BaseAddress.ToString());
        Assert.True(app.WaitForLine(FirstUpload), app.Output);

        app.Signal(AppProcess.SIGTERM);

        Assert.True(app.WaitForExit(30), app.Output);
        Assert.Equal(0, app.ExitCode);
        Assert.Contains("#Save# Saving the game before quitting.", app.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_refuses_and_a_killed_one_leaves_no_lock()
    {
        using (var first = new AppProcess("--headless", "--data", Data))
        {
            // The second copy may start only once the first has reported its folder, or it would
            // be open which of them comes first.
            Assert.True(first.WaitForLine("#App# data folder"), first.Output);

            using (var second = new AppProcess("--headless", "--frames", "5", "--data", Data))
            {
                Assert.True(second.WaitForExit(30), second.Output);
                Assert.Equal(1, second.ExitCode);
                Assert.Contains($"already running on the data folder {Data}", second.Output, StringComparison.Ordinal);
                // A line of a .NET stack trace begins this way, so the refusal must be a plain
                // message.
                Assert.DoesNotContain("   at ", second.Output, StringComparison.Ordinal);
            }

            // SIGKILL cannot be handled, so the first copy gets no chance to clean up; the third
            // must start on the folder all the same.
            first.Signal(AppProcess.SIGKILL);
            Assert.True(first.WaitForExit(30));
        }

        using var third = new AppProcess("--headless", "--frames", "5", "--data", Data);
        Assert.True(third.WaitForExit(60), third.Output);
        Assert.Equal(0, third.ExitCode);
    }

    /// <summary>
    /// The three cases are a blank path, a path that is an existing file, and a path below that
    /// file, where no folder can be made.
    /// </summary>
    [Theory]
    [InlineData("   ")]
    [InlineData("<file>")]
    [InlineData("<file>/saves/game")]
    public void A_data_folder_that_is_no_folder_exits_with_the_usage(string data)
    {
        string file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "not a folder");
        using var app = new AppProcess("--headless", "--data", data.Replace("<file>", file, StringComparison.Ordinal));

        Assert.True(app.WaitForExit(30), app.Output);
        Assert.Equal(2, app.ExitCode);
        Assert.Contains("usage: Duskwold.App", app.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", app.Output, StringComparison.Ordinal);
    }

    /// <summary>The usage asked for is the answer, not a refusal; a number too large for its flag is said to be so.</summary>
    [Theory]
    [InlineData(0, "usage: Duskwold.App", "--help")]
    [InlineData(0, "usage: Duskwold.App", "-h")]
    [InlineData(0, "usage: Duskwold.App", "--headless", "--frames", "ten", "--help")]
    [InlineData(2, "--frames 99999999999 is too large: at most 2147483647", "--headless", "--frames", "99999999999")]
    [InlineData(2, "unknown option '--fast'", "--fast")]
    public void The_command_line_answers_with_the_usage_or_the_reason(int exitCode, string said, params string[] args)
    {
        // Help wins even after a bad value: "--frames ten --help" exits with 0. A refusal exits
        // with 2 and prints its reason along with the usage. The limit named for the frames is the
        // largest 32-bit integer.
        using var app = new AppProcess(args);

        Assert.True(app.WaitForExit(30), app.Output);
        Assert.Equal(exitCode, app.ExitCode);
        Assert.Contains(said, app.Output, StringComparison.Ordinal);
        Assert.Contains("usage: Duskwold.App", app.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("unknown option '--help'", app.Output, StringComparison.Ordinal);
    }
}
