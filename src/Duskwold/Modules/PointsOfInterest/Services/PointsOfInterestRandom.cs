using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// The points' own draws (countdowns, offered options), a stream of their own taken from the run's seed, so the
/// countdowns rolled at every start never shift the draws of the rest of the game. A context without the run's
/// sources (a test of the points alone) draws from its random source.
/// </summary>
public sealed class PointsOfInterestRandom : IRandom
{
    private const long StreamSalt = 0x504F49;

    private IRandom _source = null!;

    [Inject]
    public void OnInject(IRandom random, [Inject(Optional = true)] RandomSources? sources) =>
        _source = sources == null ? random : new SeededRandom(sources.Seed ^ StreamSalt);

    public int Range(int min, int max) => _source.Range(min, max);

    public float Range(float min, float max) => _source.Range(min, max);

    public float Value => _source.Value;

    public void Shuffle<T>(IList<T> items) => _source.Shuffle(items);
}
