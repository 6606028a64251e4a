namespace Duskwold.GameServer.Platform;

/// <summary>A <see cref="Random"/> behind a lock (requests run in parallel), seeded from settings when given; it also feeds the shared chest-roll rules.</summary>
public sealed class SeededRandomSource(int seed) : IRandomSource, Duskwold.Rules.Gacha.IRandomSource
{
    private readonly Random _random = new(seed);
    private readonly Lock _gate = new();

    public int Next(int minInclusive, int maxExclusive)
    {
        lock (_gate)
            return _random.Next(minInclusive, maxExclusive);
    }

    int Duskwold.Rules.Gacha.IRandomSource.Next(int n) => Next(0, n);
}
