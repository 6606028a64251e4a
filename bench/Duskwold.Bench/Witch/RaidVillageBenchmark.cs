using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.Bench.Game;
using Duskwold.Bench.World;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.Bench.Witch;

/// <summary>
/// A raid's neighbour village brought in beside the first city of a running game, frame by frame from the raid's
/// start until it can be played (its taps counted, the world open to taps), then two seconds of the raid standing; beside the floor, as many frames of the city
/// with no raid. Each frame's main-thread CPU time is counted apart (the transitions wait on engine time, which
/// costs nothing). Targets: the load's CPU time under 300 ms, and no frame, loading or raiding, over 16 ms of CPU.
/// The load's CPU, its longest frame and the raid's longest frame are written at the end.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class RaidVillageBenchmark
{
    public const int RaidFrames = 120;
    public const int MaxLoadFrames = 1200;

    private PlayingGame _game = null!;
    private IAttackSystem _attack = null!;
    private ISelect2dService _selection = null!;
    private readonly List<(double LoadMs, double LongestLoadFrameMs, double LongestRaidFrameMs, int LoadFrames)> _runs = [];
    private readonly List<double> _floorFrames = [];

    [GlobalSetup]
    public void Setup()
    {
        // the raid's tutorial would hold the world's taps locked until it is played
        _game = new PlayingGame("raid", seed: 5, unpaced: true, tutorialsDisabled: true);
        _attack = _game.Container.Resolve<IAttackSystem>();
        _selection = _game.Container.Resolve<ISelect2dService>();
        // the first raid warms what every raid shares (the city scene's templates, the HUD)
        Enter();
        Leave();
    }

    [Benchmark(Baseline = true)]
    public double CityFrames()
    {
        var longest = 0d;
        for (var i = 0; i < RaidFrames; i++)
        {
            longest = Math.Max(longest, Frame());
        }

        _floorFrames.Add(longest);
        return longest;
    }

    [Benchmark]
    public double RaidVillage()
    {
        var (load, longestLoad, frames) = Enter();
        var longestRaid = 0d;
        for (var i = 0; i < RaidFrames; i++)
        {
            longestRaid = Math.Max(longestRaid, Frame());
        }

        _runs.Add((load, longestLoad, longestRaid, frames));
        return load;
    }

    [IterationCleanup(Target = nameof(RaidVillage))]
    public void GoHome() => Leave();

    [GlobalCleanup]
    public void Report()
    {
        if (_runs.Count > 0)
        {
            Console.WriteLine($"// raid village: load {_runs.Average(r => r.LoadMs):F1} ms of main-thread CPU over {_runs.Average(r => r.LoadFrames):F0} frames (target < 300), " +
                $"longest loading frame {_runs.Max(r => r.LongestLoadFrameMs):F2} ms, longest raid frame {_runs.Max(r => r.LongestRaidFrameMs):F2} ms (target <= 16); " +
                $"longest city frame {(_floorFrames.Count > 0 ? _floorFrames.Max() : 0):F2} ms");
        }

        _game.Dispose();
    }

    private (double LoadMs, double LongestFrameMs, int Frames) Enter()
    {
        // started inside a frame, as a tap starts it: the entry's awaits go on on the main thread
        var started = false;
        _game.Loop.MainThread.Post(_ => started = _attack.StartAttack(new StartAttackData(10, 2, "Mistle_Wren", "avatar_01", 0.5f, "gems", 1)), null);
        var total = Frame();
        var longest = total;
        var frames = 1;
        if (!started)
        {
            throw new InvalidOperationException("the raid did not start");
        }

        while (!VillageStands())
        {
            if (++frames > MaxLoadFrames)
            {
                throw new TimeoutException("the raid village did not load");
            }

            var frame = Frame();
            total += frame;
            longest = Math.Max(longest, frame);
        }

        return (total, longest, frames);
    }

    private void Leave()
    {
        _game.Loop.MainThread.Post(_ => _attack.FinishAttack(), null);
        for (var frames = 0; _attack.IsAttackPhase || _attack.Model != null || Village() != null; frames++)
        {
            if (frames > MaxLoadFrames)
            {
                throw new TimeoutException("the raid did not go home");
            }

            Frame();
        }
    }

    /// <summary>The village is in, its taps counted, and the world takes taps again: the raid can be played.</summary>
    private bool VillageStands() => _attack.Model is { RemainingAttacks: > 0 } && Village() != null && _selection.ObjectNameFilter is null or "";

    private SceneObject? Village() => _game.Loop.Scenes.FindWithTag(AttackConstants.ATTACK_CITY_VIEW_TAG);

    /// <summary>One frame of the game, its main-thread CPU time in milliseconds.</summary>
    private double Frame()
    {
        var cpu = ThreadCpuClock.Nanoseconds();
        _game.Loop.RunFrame(1.0 / 60.0);
        return (ThreadCpuClock.Nanoseconds() - cpu) / 1e6;
    }
}
