using Duskwold.Engine.Backends;
using Raylib_cs;

namespace Duskwold.Engine.Raylib;

/// <summary>
/// The native window through Raylib. Only one can be open per process at a time; a new one may be opened after
/// the previous is disposed. Opening fails with a clear error when no display is available.
/// </summary>
public sealed class RaylibWindowBackend : IWindowBackend
{
    private const string NoDisplay = "the window could not be opened: no display is available (run with --headless, or under xvfb-run)";

    private static int _openWindows;
    private bool _disposed;
    private bool _keepScreenAwake;

    /// <summary>Whether the screen saver is held off now (what was last asked of the system).</summary>
    private bool _suspending;

    public RaylibWindowBackend(int width, int height, string title)
    {
        if (Interlocked.Increment(ref _openWindows) != 1)
        {
            Interlocked.Decrement(ref _openWindows);
            throw new InvalidOperationException("a Raylib window is already open in this process");
        }
        if (!DisplayProbe.DisplayAvailable())
        {
            Interlocked.Decrement(ref _openWindows);
            throw new InvalidOperationException(NoDisplay);
        }
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            Interlocked.Decrement(ref _openWindows);
            throw new InvalidOperationException(NoDisplay);
        }
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        WindowLossWatch.Watch();
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The close button, or the window taken away (<see cref="LostReason"/>): both end the run as a quit.</summary>
    public bool CloseRequested => LostReason is not null || Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>Why the window is gone though nobody closed it (the system or a tool destroyed it), or null while it stands.</summary>
    public string? LostReason => WindowLossWatch.LostReason;

    public bool IsFocused => Raylib_cs.Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib_cs.Raylib.IsWindowMinimized();

    public string ClipboardText
    {
        get => Raylib_cs.Raylib.GetClipboardText_() ?? "";
        set => Raylib_cs.Raylib.SetClipboardText(value);
    }

    public float Dpi
    {
        get
        {
            float scale = Raylib_cs.Raylib.GetWindowScaleDPI().X;
            return scale > 0 ? scale * 96f : 96f;
        }
    }

    public bool KeepScreenAwake
    {
        get => _keepScreenAwake;
        set
        {
            _keepScreenAwake = value;
            UpdateScreenSaver();
        }
    }

    /// <summary>The system holds the screen awake for this window now (false where it offers no way to).</summary>
    public bool IsScreenKeptAwake { get; private set; }

    /// <summary>Whether presenting a frame waits for the target frame rate (unpaced, it never waits).</summary>
    public bool Paced { get; init; } = true;

    public void SetTargetFrameRate(int framesPerSecond) => Raylib_cs.Raylib.SetTargetFPS(Paced ? framesPerSecond : 0);

    /// <summary>
    /// Nothing to wait for: presenting the frame already waited for the target frame rate. A window minimised since
    /// the last frame lets the screen sleep again, and one restored holds it awake again.
    /// </summary>
    public void EndFrame() => UpdateScreenSaver();

    /// <summary>Asks the system only when the wish changes, so a system without the means is not asked every frame.</summary>
    private void UpdateScreenSaver()
    {
        var wanted = _keepScreenAwake && !_disposed && !IsMinimised;
        if (wanted == _suspending)
        {
            return;
        }
        _suspending = wanted;
        IsScreenKeptAwake = ScreenSaverSuspension.Set(wanted);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        UpdateScreenSaver();
        Raylib_cs.Raylib.CloseWindow();
        Interlocked.Decrement(ref _openWindows);
    }
}
