namespace Duskwold.Engine;

/// <summary>
/// Application events the backends raise: pause (window minimised or focus lost; true = paused, false = resumed),
/// focus changes and quitting. <see cref="Quitting"/> is raised exactly once.
/// </summary>
public sealed class AppLifecycle
{
    private readonly Log _log;
    private bool _quitRaised;

    internal AppLifecycle(Log log) => _log = log;

    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    public event Action? Quitting;

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitRequested { get; private set; }

    /// <summary>Ends the run after the current frame.</summary>
    public void Quit() => IsQuitRequested = true;

    internal void UpdateWindowState(bool focused, bool minimised)
    {
        if (focused != HasFocus)
        {
            HasFocus = focused;
            Raise(FocusChanged, focused, nameof(FocusChanged));
        }
        bool paused = !focused || minimised;
        if (paused != IsPaused)
        {
            IsPaused = paused;
            Raise(PauseChanged, paused, nameof(PauseChanged));
        }
    }

    /// <summary>Raises <see cref="Quitting"/> once; the loop's Dispose does it at the latest. A host that wants frames
    /// after it (to let the work quitting started finish) raises it first.</summary>
    public void RaiseQuitting()
    {
        if (_quitRaised)
        {
            return;
        }
        _quitRaised = true;
        Raise(Quitting, static handler => ((Action)handler)(), nameof(Quitting));
    }

    private void Raise(Action<bool>? handlers, bool value, string name) =>
        Raise(handlers, handler => ((Action<bool>)handler)(value), name);

    /// <summary>Calls every handler; one that throws is logged and the others still run.</summary>
    private void Raise(Delegate? handlers, Action<Delegate> call, string name)
    {
        foreach (var handler in handlers?.GetInvocationList() ?? [])
        {
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                _log.Exception(e, $"#Engine# {name} handler failed");
            }
        }
    }
}
