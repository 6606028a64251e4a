using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.Content.Scenes;
using Duskwold.Framework.Kernel;
using Duskwold.Game.Loop;

namespace Duskwold.Bench;

/// <summary>
/// The whole cold start a player waits for (target under 1 s): each iteration launches the App as a new process,
/// "--headless" in a new data folder (so the player registers), and times it from the launch to the log line that
/// play has started in the game scene (the city built and running; the city's entry cinematic plays after it); the
/// process is then ended, outside the timed call. The App it launches is published by the set-up, from the sources of
/// this checkout, self-contained and ReadyToRun as one composite image of the App and the framework together (compiled
/// ahead of time, the JIT left for what that does not cover): with the framework in the same image the code across
/// assemblies (generic code over the game's types, inlining across them) is compiled ahead too, which a separate
/// ReadyToRun image per assembly leaves to the JIT at the start. The floor is the same program refusing an unknown
/// option: the process, the runtime and Main alone.
/// The same launches also time the earlier point, the game scene loaded (the scene change's log line, before the city
/// is built); those times are printed at the end of the run, as the measured time is the one to play.
/// Run it without "--job short": it sets its own job.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class AppProcessColdStartBenchmark
{
    /// <summary>The line the App logs once the game scene plays (before the city's entry cinematic, which is not start-up).</summary>
    private const string PlayStarted = TaskStartGame.PlayStartedLine;

    /// <summary>The line the scene change logs once the game scene is loaded, its first frame.</summary>
    private const string GameSceneLoaded = Kernel.LoadedSceneLine + StartupContent.GameSceneName + ".";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>Per launch, from the launch: the game scene loaded and play started.</summary>
    private readonly List<(TimeSpan Scene, TimeSpan Play)> _times = [];

    private string _repository = "";
    private string _program = "";
    private string _data = "";
    private Process? _app;

    [GlobalSetup]
    public void Publish()
    {
        _repository = FindRepository();
        var output = Path.Combine(_repository, "bench", "Duskwold.Bench", "bin", "cold-start-app");
        var publish = Run("dotnet", _repository, "publish", "src/Duskwold.App", "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "true", "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true", "-o", output);
        if (publish != 0)
            throw new InvalidOperationException($"publishing the App failed with exit code {publish}");
        _program = Path.Combine(output, OperatingSystem.IsWindows() ? "Duskwold.App.exe" : "Duskwold.App");
    }

    [Benchmark(Baseline = true)]
    public int ProcessToMain()
    {
        using var app = Launch("--no-such-option");
        if (!app.WaitForExit(Limit))
            throw new TimeoutException("the App did not refuse the unknown option in time");
        return app.ExitCode;
    }

    [IterationSetup(Target = nameof(AppToGameScene))]
    public void NewDataFolder() => _data = Directory.CreateTempSubdirectory("duskwold-bench-process-").FullName;

    [Benchmark]
    public int AppToGameScene()
    {
        var launched = Stopwatch.StartNew();
        _app = Launch("--headless", "--seed", "1", "--data", _data);
        return LinesUntilPlay(_app, launched);
    }

    /// <summary>Ending the process and removing its folder are not start-up, so they happen outside the timed call.</summary>
    [IterationCleanup(Target = nameof(AppToGameScene))]
    public void EndTheApp()
    {
        if (_app is { } app)
        {
            app.Kill(entireProcessTree: true);
            app.WaitForExit();
            app.Dispose();
            _app = null;
        }
        Directory.Delete(_data, recursive: true);
    }

    [GlobalCleanup]
    public void ReportBothPoints()
    {
        if (_times.Count == 0)
            return;
        static double Median(IEnumerable<TimeSpan> times)
        {
            var sorted = times.Select(t => t.TotalMilliseconds).Order().ToArray();
            return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        }
        Console.WriteLine($"// {_times.Count} launches (warm-ups included), medians from the launch: game scene loaded {Median(_times.Select(t => t.Scene)):F0} ms, " +
            $"play started {Median(_times.Select(t => t.Play)):F0} ms");
    }

    private int LinesUntilPlay(Process app, Stopwatch launched)
    {
        var scene = TimeSpan.Zero;
        for (int lines = 1; ; lines++)
        {
            var remaining = Limit - launched.Elapsed;
            var line = remaining > TimeSpan.Zero ? app.StandardOutput.ReadLineAsync().WaitAsync(remaining).GetAwaiter().GetResult() : null;
            if (line is null)
                throw new TimeoutException($"the App did not log \"{PlayStarted}\" within {Limit} (exited: {app.HasExited})");
            if (scene == TimeSpan.Zero && line.Contains(GameSceneLoaded, StringComparison.Ordinal))
                scene = launched.Elapsed;
            if (line.Contains(PlayStarted, StringComparison.Ordinal))
            {
                _times.Add((scene, launched.Elapsed));
                return lines;
            }
        }
    }

    private Process Launch(params string[] arguments)
    {
        var start = new ProcessStartInfo(_program) { WorkingDirectory = _repository, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the App could not be launched");
        // Errors are read and dropped, so a chatty run never blocks on a full pipe.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static int Run(string program, string folder, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = folder, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The checkout the benchmark was built from: the first folder upwards that holds the solution.</summary>
    private static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Duskwold.slnx")))
                return folder.FullName;
        }
        throw new DirectoryNotFoundException("no folder above the benchmark holds Duskwold.slnx");
    }
}
