using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Duskwold.Bench.Battles;

/// <summary>
/// One headless frame of the game with a battle of 16 stacks under way and every view of it (figures, bars,
/// projectiles, numbers, effects), beside the floor: a frame of the same game with no battle. Target: the battle
/// adds under 1 ms to the frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 600)]
public class BattleFrameBenchmark
{
    private BattleGame _game = null!;
    private int _seed;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BattleGame();
        _game.StartBattle(0);
        _game.Step(BattleSimulationBenchmark.Frames);
    }

    [IterationSetup(Target = nameof(FrameWithoutBattle))]
    public void NoBattle() => _game.Harness.Close();

    /// <summary>A fresh fight, two seconds in: the stacks have met.</summary>
    [IterationSetup(Target = nameof(FrameWithBattle))]
    public void NewBattle()
    {
        _game.StartBattle(++_seed);
        _game.Step(120);
    }

    [Benchmark(Baseline = true)]
    public void FrameWithoutBattle() => _game.Step(1);

    [Benchmark]
    public void FrameWithBattle() => _game.Step(1);

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
