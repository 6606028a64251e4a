namespace Duskwold.Rules.Gacha;

/// <summary>Draws from a random source, taking no number when the range is empty.</summary>
internal static class RandomDraw
{
    /// <summary>A uniform integer in [0, n); 0, with nothing drawn, when n is below 1.</summary>
    public static int Below(this IRandomSource random, int n) => n < 1 ? 0 : random.Next(n);
}
