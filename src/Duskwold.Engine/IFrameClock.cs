namespace Duskwold.Engine;

/// <summary>Where a frame's raw length comes from: the wall clock in a window, a fixed step when headless.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the previous call (the first call gives the first frame's length).</summary>
    double NextDelta();
}
