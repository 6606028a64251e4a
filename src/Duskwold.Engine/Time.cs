namespace Duskwold.Engine;

/// <summary>
/// The engine clocks, advanced once at the start of each frame. Scaled time follows <see cref="TimeScale"/>;
/// unscaled time does not; <see cref="RealtimeSinceStartup"/> is the raw clock with no clamping.
/// </summary>
public sealed class Time
{
    private float _timeScale = 1f;

    /// <summary>A frame longer than this (a stall, a debugger pause) counts as this long for game time.</summary>
    public double MaximumDeltaTime { get; set; } = 1.0 / 3.0;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the first frame.</summary>
    public double GameTime { get; private set; }

    /// <summary>Unscaled seconds since the first frame; the base of the engine delay.</summary>
    public double UnscaledTime { get; private set; }

    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Number of frames started so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "the time scale must be zero or more");
            }
            _timeScale = value;
        }
    }

    internal void Advance(double rawDeltaSeconds)
    {
        double raw = Math.Max(0.0, rawDeltaSeconds);
        double unscaled = Math.Min(raw, MaximumDeltaTime);
        FrameCount++;
        RealtimeSinceStartup += raw;
        UnscaledDeltaTime = (float)unscaled;
        UnscaledTime += unscaled;
        DeltaTime = (float)(unscaled * _timeScale);
        GameTime += unscaled * _timeScale;
    }
}
