using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Engine;

namespace Duskwold.Bench;

/// <summary>
/// The App's cold start, headless, to the game scene (target under 1 s): each launch is a fresh process, so the
/// figure holds the JIT and the first run of everything (the runtime's own start before Main is not in it). The
/// floor is an empty engine's first frame, cold (the Ratio column). Run it without "--job short": it sets its own.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1)]
public class ColdStartBenchmark
{
    [Benchmark(Baseline = true)]
    public int EngineFirstFrame()
    {
        using var loop = new EngineLoop();
        loop.RunFrame();
        return loop.Time.FrameCount;
    }

    [Benchmark]
    public int AppToGameScene()
    {
        var data = Directory.CreateTempSubdirectory("duskwold-bench-cold-").FullName;
        var app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = data, Seed = 1, Unpaced = true }, TextWriter.Null, TextWriter.Null);
        try
        {
            var loop = app.Start();
            var limit = System.Diagnostics.Stopwatch.StartNew();
            while (!loop.Scenes.IsLoaded(StartupContent.GameSceneName))
            {
                if (limit.Elapsed.TotalSeconds > 30) throw new TimeoutException("the game scene did not load");
                loop.RunFrame();
            }
            return loop.Time.FrameCount;
        }
        finally
        {
            app.Stop();
            Directory.Delete(data, recursive: true);
        }
    }
}
