/*
 * Measures each frame as the time since the previous NextDelta call, so it should be called once
 * per frame.
 */
using System.Diagnostics;

namespace Duskwold.Engine;

/// <summary>Frame lengths from a monotonic stopwatch.</summary>
public sealed class RealTimeClock : IFrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly double _firstFrame;
    private double _last;
    private bool _started;

    public RealTimeClock(double firstFrameSeconds) => _firstFrame = firstFrameSeconds;

    public double NextDelta()
    {
        double now = _watch.Elapsed.TotalSeconds;
        // The first call has no earlier reading, so it returns the configured length.
        if (!_started)
        {
            _started = true;
            _last = now;
            return _firstFrame;
        }
        double delta = now - _last;
        _last = now;
        return delta;
    }
}
