namespace Duskwold.GameServer.Platform;

/// <summary>Every random draw of the server goes through here, so a seed replays the same rolls.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in [minInclusive, maxExclusive).</summary>
    int Next(int minInclusive, int maxExclusive);
}
