namespace Duskwold.Engine.Backends;

/// <summary>
/// No window. Focus, minimise and close are set by the caller (a test or the harness). With a target frame rate
/// and <see cref="Paced"/> it sleeps out the rest of each frame, as a window would wait for the display.
/// </summary>
public sealed class HeadlessWindowBackend : IWindowBackend
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();
    private double _frameSeconds;
    private double _nextFrameAt;

    public bool CloseRequested { get; set; }

    public bool IsFocused { get; set; } = true;

    public bool IsMinimised { get; set; }

    public float Dpi => 96f;

    /// <summary>A clipboard of its own, so a copy can be read back.</summary>
    public string ClipboardText { get; set; } = "";

    /// <summary>There is no screen to keep awake; the request is kept so it can be read back.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>Whether <see cref="EndFrame"/> sleeps; off by default so tests run at full speed.</summary>
    public bool Paced { get; set; }

    public void SetTargetFrameRate(int framesPerSecond) => _frameSeconds = framesPerSecond > 0 ? 1.0 / framesPerSecond : 0;

    /// <summary>Sleeps until the next frame is due when paced.</summary>
    public void EndFrame()
    {
        if (!Paced || _frameSeconds <= 0)
        {
            return;
        }
        double now = _watch.Elapsed.TotalSeconds;
        _nextFrameAt = Math.Max(_nextFrameAt + _frameSeconds, now);
        double wait = _nextFrameAt - now;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
    }

    public void Dispose()
    {
    }
}
