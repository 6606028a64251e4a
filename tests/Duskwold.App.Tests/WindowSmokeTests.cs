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
        var clear = new Color(28 / 255f, 26 / 255f, 36 / 255f);
        Assert.All(new[] { (0, 0), (270, 480), (539, 959) }, p => Assert.Equal(clear, image.GetPixel(p.Item1, p.Item2)));
    }
}
