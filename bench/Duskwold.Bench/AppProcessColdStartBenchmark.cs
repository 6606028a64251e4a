using System.Diagnostics;
using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Game.Loop;

namespace Duskwold.Bench;

/// <summary>
/// The whole cold start a player waits for, beside its floor in the same run: a bare Raylib-cs window (the least a
/// program does before a picture is on screen) launched as the game is. Targets: the game to play within 3 times the
/// bare window's first picture, and its own first picture (the loading screen's cover) within 1.5 times.
/// Each iteration launches a new process, a new player in a new data folder (so the login registers), and times it
/// from the launch to a line it logs: the bare window's first picture; the App's first picture, windowed; play started
/// in the game scene (the city built and running; the city's entry cinematic plays after it), windowed and
/// "--headless". The process is then ended, outside the timed call (a launch that played once it has written its
/// start-up profile, which it does after the play line). The same launches also note the earlier points they
/// pass and the process's CPU time (all its threads) at the point timed; the medians with their spread are printed at
/// the end of each benchmark's run.
/// Both programs are published by the set-up from the sources of this checkout, the same way: self-contained and
/// ReadyToRun as one composite image of the program and the framework together (compiled ahead of time, the JIT left
/// for what that does not cover). The windowed launches need a display: run the benchmark under xvfb-run.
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

    /// <summary>Per launch, from the launch: each point the launch passed (zero when it did not), and the CPU time at the last.</summary>
    private readonly List<LaunchPoints> _launches = [];

    private string _repository = "";
    private string _app = "";
    private string _bareWindow = "";
    private string _data = "";
    private Process? _running;

    [GlobalSetup]
    public void Publish()
    {
        _repository = FindRepository();
        _app = PublishProgram("src/Duskwold.App", "cold-start-app", "Duskwold.App");
        _bareWindow = PublishProgram("bench/Duskwold.BareWindow", "cold-start-bare-window", "Duskwold.BareWindow");
    }

    [Benchmark(Baseline = true)]
    public int BareWindowFirstPicture() => Time(Launch(_bareWindow), BareWindow.Program.FirstPictureLine, windowed: true);

    [Benchmark]
    public int AppFirstPicture() => Time(LaunchApp(), GameApp.FirstPictureLine, windowed: true);

    [Benchmark]
    public int AppToPlay() => Time(LaunchApp(), PlayStarted, windowed: true);

    [Benchmark]
    public int AppToPlayHeadless() => Time(LaunchApp("--headless"), PlayStarted, windowed: false);

    /// <summary>The same program refusing an unknown option: the process, the runtime and Main alone.</summary>
    [Benchmark]
    public int ProcessToMain()
    {
        using var app = Launch(_app, "--no-such-option");
        if (!app.WaitForExit(Limit))
            throw new TimeoutException("the App did not refuse the unknown option in time");
        return app.ExitCode;
    }

    [IterationSetup(Targets = [nameof(AppFirstPicture), nameof(AppToPlay), nameof(AppToPlayHeadless)])]
    public void NewDataFolder() => _data = Directory.CreateTempSubdirectory("duskwold-bench-process-").FullName;

    /// <summary>Ending the process and removing its folder are not start-up, so they happen outside the timed call.</summary>
    [IterationCleanup(Targets = [nameof(BareWindowFirstPicture), nameof(AppFirstPicture), nameof(AppToPlay), nameof(AppToPlayHeadless)])]
    public void EndTheProgram()
    {
        if (_running is { } running)
        {
            // A launch that played has its start-up profile written after the play line; it is let finish, as a
            // player's run would, so the next launch plays it back as a player's next start does.
            if (_launches.Count > 0 && _launches[^1].Play > TimeSpan.Zero)
                ReadUntil(running, StartupProfile.KeptLine, TimeSpan.FromSeconds(10));
            running.Kill(entireProcessTree: true);
            running.WaitForExit();
            running.Dispose();
            _running = null;
        }
        if (_data.Length > 0)
        {
            Directory.Delete(_data, recursive: true);
            _data = "";
        }
    }

    [GlobalCleanup]
    public void ReportThePoints()
    {
        if (_launches.Count == 0)
            return;
        static string Spread(IEnumerable<TimeSpan> times)
        {
            var sorted = times.Where(t => t > TimeSpan.Zero).Select(t => t.TotalMilliseconds).Order().ToArray();
            if (sorted.Length == 0)
                return "-";
            var median = sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
            return $"{median:F0} ms ({sorted[0]:F0}-{sorted[^1]:F0})";
        }
        Console.WriteLine($"// {_launches.Count} launches (warm-ups included), medians (min-max) from the launch: " +
            $"first picture {Spread(_launches.Select(l => l.FirstPicture))}, game scene loaded {Spread(_launches.Select(l => l.Scene))}, " +
            $"play started {Spread(_launches.Select(l => l.Play))}; CPU time of the process at the point timed {Spread(_launches.Select(l => l.Cpu))}");
    }

    private Process LaunchApp(params string[] options) => Launch(_app, [.. options, "--seed", "1", "--data", _data]);

    /// <summary>Reads the program's output until <paramref name="last"/>, noting each point on the way and the CPU
    /// time the process has used by then; returns the number of lines read.</summary>
    private int Time(Process program, string last, bool windowed)
    {
        var launched = Stopwatch.StartNew();
        _running = program;
        var launch = new LaunchPoints();
        for (int lines = 1; ; lines++)
        {
            var remaining = Limit - launched.Elapsed;
            var line = remaining > TimeSpan.Zero ? program.StandardOutput.ReadLineAsync().WaitAsync(remaining).GetAwaiter().GetResult() : null;
            if (line is null)
            {
                var display = windowed && !DisplayNamed() ? " (no display: run the benchmark under xvfb-run)" : "";
                throw new TimeoutException($"the program did not log \"{last}\" within {Limit} (exited: {program.HasExited}){display}");
            }
            var at = launched.Elapsed;
            if (line.Contains(GameApp.FirstPictureLine, StringComparison.Ordinal) || line.Contains(BareWindow.Program.FirstPictureLine, StringComparison.Ordinal))
                launch.FirstPicture = at;
            if (line.Contains(GameSceneLoaded, StringComparison.Ordinal))
                launch.Scene = at;
            if (line.Contains(PlayStarted, StringComparison.Ordinal))
                launch.Play = at;
            if (line.Contains(last, StringComparison.Ordinal))
            {
                launch.Cpu = program.TotalProcessorTime;
                _launches.Add(launch);
                return lines;
            }
        }
    }

    /// <summary>Reads the program's output until a line holds <paramref name="text"/>, the output ends or the time is up.</summary>
    private static void ReadUntil(Process program, string text, TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < limit)
        {
            var line = program.StandardOutput.ReadLineAsync().WaitAsync(limit - waited.Elapsed).ContinueWith(read => read.IsCompletedSuccessfully ? read.Result : null).GetAwaiter().GetResult();
            if (line is null || line.Contains(text, StringComparison.Ordinal))
                return;
        }
    }

    private static bool DisplayNamed() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    private Process Launch(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { WorkingDirectory = _repository, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be launched");
        // Errors are read and dropped, so a chatty run never blocks on a full pipe.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Publishes a program of this checkout into its own folder under the benchmark's bin (a publish of
    /// another kind over it could mix their compiled images); returns the program's path.</summary>
    private string PublishProgram(string project, string folder, string name)
    {
        var output = Path.Combine(_repository, "bench", "Duskwold.Bench", "bin", folder);
        var publish = Run("dotnet", _repository, "publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "true", "-p:PublishReadyToRun=true", "-p:PublishReadyToRunComposite=true", "-o", output);
        if (publish != 0)
            throw new InvalidOperationException($"publishing {project} failed with exit code {publish}");
        return Path.Combine(output, OperatingSystem.IsWindows() ? name + ".exe" : name);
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

    /// <summary>The points one launch passed, from the launch (zero for one it did not log), and its CPU time.</summary>
    private sealed class LaunchPoints
    {
        public TimeSpan FirstPicture { get; set; }
        public TimeSpan Scene { get; set; }
        public TimeSpan Play { get; set; }
        public TimeSpan Cpu { get; set; }
    }
}
