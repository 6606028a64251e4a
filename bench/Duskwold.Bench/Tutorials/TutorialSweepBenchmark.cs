using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Services;

namespace Duskwold.Bench.Tutorials;

/// <summary>
/// The start/complete sweep the bare main screen runs every half second: every tutorial not completed is asked
/// whether it was outgrown, then each whether it may start, over the live game of a new player in the first city
/// (the first city's tutorials done, so the later ones are asked and none starts). Beside it the floor of only
/// asking each tutorial whether it is completed. Target: the sweep under 0.1 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class TutorialSweepBenchmark
{
    private PlayingGame _game = null!;
    private TutorialsSystem _sweep = null!;
    private ITutorialProgressService _progress = null!;
    private string[] _ids = [];

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("tutorials", seed: 5);
        _progress = _game.Container.Resolve<ITutorialProgressService>();
        // a runner of its own, so the game's tutorial under way does not end the sweep before it starts
        _sweep = _game.Container.Instantiate<TutorialsSystem>();
        _sweep.Initialize();
        _sweep.Enable();
        _ids = TutorialCatalogue.Load().Select(row => row.id).ToArray();
        foreach (var id in _ids.Where(id => id.StartsWith("Tutorial_Initial", StringComparison.Ordinal)))
            _progress.Complete(id);
        if (_sweep.TryStartAnyTutorial() || _ids.Count(id => !_progress.IsCompleted(id)) < 5)
            throw new InvalidOperationException("the sweep should ask the later tutorials and start none");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Baseline = true)]
    public int AskCompleted()
    {
        var open = 0;
        foreach (var id in _ids)
        {
            if (!_progress.IsCompleted(id)) open++;
        }
        return open;
    }

    [Benchmark]
    public bool Sweep() => _sweep.TryStartAnyTutorial();
}
