/*
 * Starts the built app as a separate process, with a window wanted but no display to reach, and
 * checks that it ends with exit code 1 and a message.
 */
using System.Diagnostics;

namespace Duskwold.App.Tests;

public sealed class NoDisplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-nodisplay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task WithoutAReachableDisplayTheAppSaysSoAndExitsInsteadOfCrashing()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in new[] { typeof(Program).Assembly.Location, "--frames", "3", "--data", Path.Combine(_folder, "data") })
        {
            start.ArgumentList.Add(arg);
        }
        // A display number nobody serves: the window library would crash the process on it.
        start.Environment["DISPLAY"] = ":9999";
        // If inherited, it could offer the app a working display after all.
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var process = Process.Start(start)!;
        // Both streams are read while the process runs, as a full pipe that nobody reads would
        // block it and it would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the app did not stop");

        Assert.Equal(1, process.ExitCode);
        Assert.Contains("no display is available", await output + await errors);
    }
}
