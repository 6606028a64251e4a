using System.Diagnostics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;

namespace Duskwold.App.Tests;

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
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the app did not stop");
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {output.Result}{errors.Result}");

        var image = PngCodec.Decode(File.ReadAllBytes(shot));
        Assert.Equal((540, 960), (image.Width, image.Height));
        // Not blank: a window that drew nothing reads back black. Whatever the start-up scene shows, the frame
        // is at least cleared to the engine's clear colour.
        var drawn = Enumerable.Range(0, 48).Select(i => image.GetPixel(i % 6 * 100 + 20, i / 6 * 120 + 20)).ToList();
        Assert.Contains(drawn, c => c != Color.Black && c.A > 0f);

        // Sound: without a device one line says so, and the sound library is never asked to open one.
        string log = output.Result + errors.Result;
        int silenceLines = log.Split('\n').Count(l => l.Contains("#Audio# no sound device was found", StringComparison.Ordinal));
        Assert.Equal(Duskwold.Engine.Raylib.SoundDeviceProbe.DeviceAvailable() ? 0 : 1, silenceLines);
        if (!Duskwold.Engine.Raylib.SoundDeviceProbe.DeviceAvailable())
        {
            Assert.DoesNotContain("ALSA lib", log, StringComparison.Ordinal);
            Assert.DoesNotContain("AUDIO: Failed", log, StringComparison.Ordinal);
        }
    }
}
