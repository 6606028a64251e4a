namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// Asks the running searches to stop at their next safe point (their next look at the clock, or between two
/// requests), so the main thread may change what they read. Raised and lowered with full fences: a worker that marks
/// itself running and then reads the signal lowered cannot miss a raise the main thread made before it looked.
/// </summary>
internal sealed class PauseSignal
{
    private int _raised;
    private int _raises;

    public bool IsRaised => Volatile.Read(ref _raised) != 0;

    /// <summary>How many times it was raised: what a search read may have changed when this moved on.</summary>
    public int Raises => Volatile.Read(ref _raises);

    /// <summary>True when this call raised it, false when it was raised already.</summary>
    public bool Raise()
    {
        if (Interlocked.Exchange(ref _raised, 1) != 0) return false;
        Interlocked.Increment(ref _raises);
        return true;
    }

    /// <summary>True when it was raised.</summary>
    public bool Lower() => Interlocked.Exchange(ref _raised, 0) != 0;
}
