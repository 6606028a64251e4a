/*
 * Starts the built app as a process of its own with a real window and judges it from outside, by
 * its exit code, its output and the files it leaves. One test lets it draw three frames and
 * decodes the screenshot; the other closes the window with xdotool once a first save has been
 * sent, then looks for a second save and upload. xUnit makes a new instance for each test, so each
 * has its own temporary folder, deleted by Dispose.
 */
using System.Diagnostics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;

namespace Duskwold.App.Tests;

/// <summary>
/// With parallelization disabled, tests of this collection do not run alongside other collections,
/// so other tests do not compete with the app for the display and the time limits.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "window";
}

[Collection(WindowCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("duskwold-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void TheAppOpensItsWindowAndWritesAScreenshotOfTheDrawnFrame()
    {
        string shot = Path.Combine(_folder, "shot.png");
        string app = typeof(Program).Assembly.Location;
        // An empty launcher means the test's own display is used and dotnet is started directly.
        // Otherwise the launcher's first item is the program, and its remaining items, then
        // dotnet, come before the app's arguments: ["run", "-a"] gives run -a dotnet app --frames
        // 3 and so on. A null launcher has already skipped the test in WindowFact.
        var start = new ProcessStartInfo(Display.Launcher!.Length > 0 ? Display.Launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in Display.Launcher.Skip(1).Concat(Display.Launcher.Length > 0 ? ["dotnet"] : Array.Empty<string>()))
        {
            start.ArgumentList.Add(arg);
        }
        foreach (var arg in new[] { app, "--frames", "3", "--screenshot", shot, "--data", Path.Combine(_folder, "data") })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        // Both streams are drained while the app runs; left unread, a full pipe would block it and
        // the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the app did not stop");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {output.Result}{errors.Result}");

        var image = PngCodec.Decode(File.ReadAllBytes(shot));
        // The sampling grid below relies on this size: its 6 columns reach x = 5 * 100 + 20 = 520
        // and its 8 rows y = 7 * 120 + 20 = 860.
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Not blank: a window that drew nothing reads back black. Whatever the start-up scene shows, the frame
        // is at least cleared to the engine's clear colour.
        var drawn = Enumerable.Range(0, 48).Select(i => image.GetPixel(i % 6 * 100 + 20, i / 6 * 120 + 20)).ToList();
        Assert.Contains(drawn, c => c != Color.Black && c.A > 0f);

        // Sound: without a device one line says so, and the sound library is never asked to open one.
        string log = output.Result + errors.Result;
        int silenceLines = log.Split('\n').Count(l => l.Contains("#Audio# no sound device was found", StringComparison.Ordinal));
        // The count is exact, so a silence line printed twice fails as well as a missing one.
        Assert.Equal(Duskwold.Engine.Raylib.SoundDeviceProbe.DeviceAvailable() ? 0 : 1, silenceLines);
        if (!Duskwold.Engine.Raylib.SoundDeviceProbe.DeviceAvailable())
        {
            Assert.DoesNotContain("ALSA lib", log, StringComparison.Ordinal);
            Assert.DoesNotContain("AUDIO: Failed", log, StringComparison.Ordinal);
        }
    }

    /// <summary>A window destroyed from outside (a window manager, a tool, a display going away) is a quit like the
    /// close button: the game saves, sends its copy to the server and exits 0, where the X error used to end it
    /// with 1 and no save.</summary>
    [WindowFact(Tool = "xdotool")]
    public void AWindowTakenAwayIsAQuitThatSavesAndSendsTheCopy()
    {
        const string upload = "#Save# Saved save data to remote server.";
        const string quitSave = "#Save# Saving the game before quitting.";
        string data = Path.Combine(_folder, "data");
        string save = Path.Combine(data, "Save", "LocalSave.json");
        using var app = new AppProcess("--data", data, "--seed", "3");
        Assert.True(app.WaitForLine(upload, seconds: 120), app.Output);
        var savedAt = File.GetLastWriteTimeUtc(save);
        // --sync makes the search wait until a window of that process exists. It can print several
        // ids, one a line; the first is taken.
        string window = Xdotool("search", "--sync", "--pid", app.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Split('\n')[0];
        // Puts a gap between the recorded write time and the quit save, as the last check needs a
        // strictly later time.
        Thread.Sleep(50);

        Xdotool("windowclose", window);

        Assert.True(app.WaitForExit(60), app.Output);
        string output = app.Output;
        Assert.True(app.ExitCode == 0, $"exit {app.ExitCode}: {output}");
        Assert.Contains("#App# the window was taken away", output, StringComparison.Ordinal);
        Assert.Contains(quitSave, output, StringComparison.Ordinal);
        // The first upload was logged before the quit, so finding the line is not enough: its last
        // occurrence must come after the quit save's line.
        Assert.True(output.LastIndexOf(upload, StringComparison.Ordinal) > output.IndexOf(quitSave, StringComparison.Ordinal),
            $"the server copy was not sent after the quit save: {output}");
        Assert.True(File.GetLastWriteTimeUtc(save) > savedAt, "the local save was not written at quit");
    }

    /// <summary>
    /// Returns the tool's trimmed output, and fails the calling test if the tool runs past a minute
    /// or exits with anything but 0.
    /// </summary>
    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        Assert.True(tool.WaitForExit(60_000), $"xdotool {string.Join(' ', args)} did not end");
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', args)}: exit {tool.ExitCode} {errors.Result}");
        return output.Result.Trim();
    }
}
