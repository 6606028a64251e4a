namespace Duskwold.Rules.Gacha;

/// <summary>A uniform random integer source for chest rolls.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [0, <paramref name="n"/>); callers only ask with n of 1 or more.</summary>
    int Next(int n);
}
