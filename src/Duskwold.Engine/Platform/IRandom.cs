namespace Duskwold.Engine.Platform;

/// <summary>A seedable random stream. Every random draw in the game goes through one of these.</summary>
public interface IRandom
{
    /// <summary>An integer in [min, max); <paramref name="min"/> when max is not above min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A float in [0, 1], both ends included.</summary>
    float Value { get; }

    /// <summary>Shuffles in place (Fisher-Yates).</summary>
    void Shuffle<T>(IList<T> items);
}
