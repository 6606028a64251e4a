using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Duskwold.Bench.Game;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Bench.Witch;

/// <summary>
/// The draws of the largest reading inside a running game: the major card, the ten minor cards of the last bet and
/// the video card, from the witch's own decks, which reshuffle as their piles run out. The floor takes as many cards
/// from a plain list. Target: a reading's draws allocate 0 B (the memory column), reshuffles included.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 2, iterationCount: 10)]
public class WitchReadingDrawsBenchmark
{
    public const int MinorCards = 10;

    private PlayingGame _game = null!;
    private IWitchDecksService _decks = null!;
    private readonly List<string> _floor = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("witch", seed: 5);
        _decks = _game.Container.Resolve<IWitchDecksService>();
        for (var i = 0; i < 64; i++)
        {
            _floor.Add("x" + (i % 5 + 1));
        }
    }

    [Benchmark(Baseline = true)]
    public int Floor()
    {
        var length = 0;
        for (var i = 0; i < MinorCards + 2; i++)
        {
            length += _floor[_next++ & 63].Length;
        }

        return length;
    }

    [Benchmark]
    public int ReadingDraws()
    {
        var major = _decks.DrawMajorArcane();
        var length = major.Length;
        for (var i = 0; i < MinorCards; i++)
        {
            length += _decks.DrawMinorArcane(major, isVideo: false).Length;
        }

        return length + _decks.DrawMinorArcane(major, isVideo: true).Length;
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();
}
