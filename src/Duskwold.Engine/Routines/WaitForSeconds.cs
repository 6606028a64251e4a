namespace Duskwold.Engine.Routines;

/// <summary>Yield this to resume after the given scaled seconds. An instance can be cached and yielded again.</summary>
public sealed class WaitForSeconds(double seconds)
{
    public double Seconds { get; } = double.IsNaN(seconds) ? 0 : seconds;
}
