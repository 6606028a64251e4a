namespace Duskwold.Rules.Gacha;

/// <summary>The process-wide generator, seeded by the platform.</summary>
public sealed class SharedRandomSource : IRandomSource
{
    public static readonly SharedRandomSource Instance = new();

    private SharedRandomSource()
    {
    }

    public int Next(int n) => Random.Shared.Next(n);
}
