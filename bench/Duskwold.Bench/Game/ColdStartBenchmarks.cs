using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Game.Loop;

namespace Duskwold.Bench.Game;

/// <summary>
/// A new player's first start, headless: the App with its embedded server, the login that registers the player,
/// the game scene with every module installed, up to the frame its game system plays. Each run starts in a new
/// data folder, so the register, the new game and its first save are part of it. Target: under 1 s.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, iterationCount: 10)]
public class ColdStartBenchmarks
{
    /// <summary>A start that has not reached play by then counts as failed.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private string _folder = string.Empty;

    [IterationSetup]
    public void NewDevice() => _folder = Directory.CreateTempSubdirectory("duskwold-bench-start-").FullName;

    [IterationCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public int StartToPlaying()
    {
        var app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = _folder, Seed = 5 }, TextWriter.Null, TextWriter.Null);
        try
        {
            var loop = app.Start();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.Elapsed < Limit)
            {
                loop.RunFrame();
                var scene = loop.Scenes.GetSceneByName(StartupContent.GameSceneName);
                if (scene?.Container is { } container && container.TryResolve<GameSystem>(out var game) && game.IsPlaying)
                    return loop.Time.FrameCount;
            }
            throw new TimeoutException("the game did not reach play within " + Limit);
        }
        finally
        {
            app.Stop();
        }
    }
}
