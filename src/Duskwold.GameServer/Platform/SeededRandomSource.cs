namespace Duskwold.GameServer.Platform;

/// <summary>A <see cref="Random"/> behind a lock (requests run in parallel), seeded from settings when given.</summary>
public sealed class SeededRandomSource(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);
    private readonly Lock _gate = new();

    public int Next(int minInclusive, int maxExclusive)
    {
        lock (_gate)
            return _random.Next(minInclusive, maxExclusive);
    }

    public double NextDouble()
    {
        lock (_gate)
            return _random.NextDouble();
    }
}
