namespace Duskwold.Engine.Platform;

/// <summary>
/// The two random streams of a run, both derived from one seed (<c>--seed</c>, else the clock): the engine-range
/// source and a separate shuffle generator, so shuffles never shift the game's other draws.
/// </summary>
public sealed class RandomSources
{
    public RandomSources(long seed)
    {
        Seed = seed;
        Engine = new SeededRandom(seed);
        Shuffle = new SeededRandom(seed ^ 0x5DEECE66DL);
    }

    public long Seed { get; }

    public IRandom Engine { get; }

    public IRandom Shuffle { get; }

    public static RandomSources FromClock() => new(DateTime.UtcNow.Ticks);
}
