using System.Diagnostics;

namespace Duskwold.App.Tests;

/// <summary>The program as a player gets it: published into a folder of its own and started from another one, far
/// from the checkout.</summary>
[Collection(ProcessCollection.Name)]
public sealed class PublishedProgramTests : IDisposable
{
#if DEBUG
    private const string Configuration = "Debug";
#else
    private const string Configuration = "Release";
#endif

    private readonly string _root = Directory.CreateTempSubdirectory("duskwold-published-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_published_program_started_from_another_folder_finds_its_content_and_plays()
    {
        var program = Path.Combine(_root, "program");
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        Publish(program);

        using var app = AppProcess.Of(Path.Combine(program, "Duskwold.App.dll"), elsewhere,
            "--headless", "--frames", "600", "--data", Path.Combine(_root, "data"));

        Assert.True(app.WaitForExit(120), app.Output);
        Assert.Equal(0, app.ExitCode);
        Assert.Contains("#Login# Registered a new player.", app.Output, StringComparison.Ordinal);
        Assert.Contains("#Kernel# Entered the scene Duskwold - Game.", app.Output, StringComparison.Ordinal);
        Assert.Contains("pictures are read from the pack baked with the program.", app.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", app.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[Exception]", app.Output, StringComparison.Ordinal);
    }

    /// <summary>Publishes the program as built for these tests (no new build) into <paramref name="folder"/>: for any
    /// platform and on the shared framework, not the ahead-of-time compiled program a plain publish makes.</summary>
    private static void Publish(string folder)
    {
        var project = Path.Combine(Duskwold.TestSupport.Checkout.Root, "src", "Duskwold.App", "Duskwold.App.csproj");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "publish", project, "-c", Configuration, "--no-build", "-p:RuntimeIdentifier=", "-p:SelfContained=false", "-p:PublishReadyToRun=false", "-o", folder, "-nologo" })
            start.ArgumentList.Add(arg);
        using var publish = Process.Start(start)!;
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        Assert.True(publish.WaitForExit(120_000), "the publish did not end");
        Assert.True(publish.ExitCode == 0, output.Result + errors.Result);
    }
}
