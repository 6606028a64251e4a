using System.Diagnostics;

namespace Duskwold.App.Tests;

/// <summary>The program as a player gets it: published into a folder of its own and started from another one, far
/// from the checkout.</summary>
[Collection(ProcessCollection.Name)]
public sealed class PublishedProgramTests(PublishedProgramTests.Publication published) : IClassFixture<PublishedProgramTests.Publication>, IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("duskwold-published-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_published_program_started_from_another_folder_finds_its_content_and_plays()
    {
        using var app = Run(published.Folder, "600");

        Assert.Equal(0, app.ExitCode);
        Assert.Contains("#Login# Registered a new player.", app.Output, StringComparison.Ordinal);
        Assert.Contains("#Kernel# Entered the scene Duskwold - Game.", app.Output, StringComparison.Ordinal);
        Assert.Contains("pictures are read from the pack baked with the program.", app.Output, StringComparison.Ordinal);
        // a new game's first city has no record to load, which is no failure
        Assert.Contains("#CITY# No record of the city played yet: it opens fresh.", app.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("failed!", app.Output, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("[Error]", app.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[Exception]", app.Output, StringComparison.Ordinal);
    }

    /// <summary>What the player's folder holds is what the program reads: the documentation files (made only so the
    /// build can find usings nothing needs) and the debugging symbols are left out.</summary>
    [Fact]
    public void The_players_folder_holds_no_documentation_or_symbol_files()
    {
        var left = Directory.EnumerateFiles(published.Folder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetExtension(f) is ".xml" or ".pdb").Select(f => Path.GetRelativePath(published.Folder, f));

        Assert.Empty(left);
        Assert.True(File.Exists(Path.Combine(published.Folder, "Duskwold.App.dll")));
    }

    public enum PackDamage { Missing, CutShort }

    /// <summary>A pack that lost its bytes is told apart from one that is not there; either way the start paints.</summary>
    [Theory]
    [InlineData(PackDamage.Missing, "the pack baked/start-pictures.pack beside the program is missing.")]
    [InlineData(PackDamage.CutShort, "the pack baked/start-pictures.pack beside the program is damaged (cut short).")]
    public void A_damaged_pack_of_pictures_is_said_to_be_damaged_and_the_start_paints(PackDamage damage, string said)
    {
        var program = Path.Combine(_root, "program");
        foreach (var file in Directory.EnumerateFiles(published.Folder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(program, Path.GetRelativePath(published.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var pack = Path.Combine(program, "baked", "start-pictures.pack");
        if (damage == PackDamage.Missing)
            File.Delete(pack);
        else
            File.WriteAllBytes(pack, File.ReadAllBytes(pack)[..60]);

        using var app = Run(program, "60");

        Assert.Equal(0, app.ExitCode);
        Assert.Contains("#App# The start paints its pictures: " + said, app.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("[Error]", app.Output, StringComparison.Ordinal);
    }

    private AppProcess Run(string program, string frames)
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        var app = AppProcess.Of(Path.Combine(program, "Duskwold.App.dll"), elsewhere,
            "--headless", "--frames", frames, "--data", Path.Combine(_root, "data"));
        Assert.True(app.WaitForExit(120), app.Output);
        return app;
    }

    /// <summary>The program as built for these tests (no new build) published once into a folder of its own: for any
    /// platform and on the shared framework, not the ahead-of-time compiled program a plain publish makes.</summary>
    public sealed class Publication : IDisposable
    {
#if DEBUG
        private const string Configuration = "Debug";
#else
        private const string Configuration = "Release";
#endif

        private readonly string _root = Directory.CreateTempSubdirectory("duskwold-publication-").FullName;

        public Publication()
        {
            Folder = Path.Combine(_root, "program");
            var project = Path.Combine(Duskwold.TestSupport.Checkout.Root, "src", "Duskwold.App", "Duskwold.App.csproj");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { "publish", project, "-c", Configuration, "--no-build", "-p:RuntimeIdentifier=", "-p:SelfContained=false", "-p:PublishReadyToRun=false", "-o", Folder, "-nologo" })
                start.ArgumentList.Add(arg);
            using var publish = Process.Start(start)!;
            var output = publish.StandardOutput.ReadToEndAsync();
            var errors = publish.StandardError.ReadToEndAsync();
            Assert.True(publish.WaitForExit(120_000), "the publish did not end");
            Assert.True(publish.ExitCode == 0, output.Result + errors.Result);
        }

        public string Folder { get; }

        public void Dispose() => Directory.Delete(_root, recursive: true);
    }
}
