/*
 * Turns bus events, the app's pause changes and per-frame touch polling into starts of two task
 * sets. Injection calls Subscribe, which attaches the handlers; OnDestroy detaches them. Both
 * error handlers and a long absence end in Restart, while Update measures idle time and starts the
 * inactivity tasks. The setter, the resume path and Update share the last touch time, and the
 * inactivity check stays off until the setter enables it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Input;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;
using Duskwold.Framework.Time;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Framework.Kernel.Restart;

/// <summary>
/// Watches the app from outside the game: announces pauses and resumes, restarts the game after a long absence
/// or a sync error, and runs the inactivity task set after a while without a touch. A call refused because the
/// session is now open on another device gets no callback, so whatever waits for it would wait for ever: the game
/// restarts on it as on a sync error, and the new login takes the session back.
/// </summary>
public sealed class RestartManager : SceneComponent
{
    public TaskManager? restartTasks;
    public TaskManager? inactivityTasks;

    [Inject] private IMessageBusGlobalSubscriber _messageBus = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject(Optional = true)] private KernelSettings? _kernelSettings = null;
    [Inject(Optional = true)] private IServerTimeSource? _serverTime = null;
    [Inject] private Duskwold.Engine.Time _time = null!;
    [Inject] private InputState _input = null!;
    [Inject] private AppLifecycle _application = null!;
    [Inject] private TweenManager _tweens = null!;
    private readonly Subscriptions _subscriptions = new();

    private bool _isInactivityCheckDisabled = true;
    private DateTime? _pauseTime;
    private float _lastTouchTime;

    public bool isMinimizedCheckDisabled { get; set; }

    public bool isInactivityCheckDisabled
    {
        get => _isInactivityCheckDisabled;
        set
        {
            _isInactivityCheckDisabled = value;
            if (!value)
            {
                // Idle time counts from the moment of enabling, so an old touch time cannot set
                // off the inactivity tasks on the next frame.
                _lastTouchTime = (float)_time.GameTime;
            }
        }
    }

    [Inject]
    public void Subscribe()
    {
        _subscriptions.SubscribeToGlobalBus<SyncErrorEvent>(_messageBus, OnSyncError);
        _subscriptions.SubscribeToGlobalBus<SessionLostEvent>(_messageBus, OnSessionElsewhere);
        var application = _application;
        _subscriptions.On(() => application.PauseChanged += OnApplicationPause, () => application.PauseChanged -= OnApplicationPause);
    }

    public void Restart()
    {
        // Both flags go back to their starting values, so the inactivity check stays off after a
        // restart until something enables it again.
        isMinimizedCheckDisabled = false;
        _isInactivityCheckDisabled = true;
        _messageBus.Notify(new GameWillRestartEvent());
        _tweens.KillAll(complete: false);
        // Cancel puts a fresh source in place, so it must come before StartTasks: flows begun by
        // the restart tasks then read a live token.
        _cancellation.Cancel();
        restartTasks?.StartTasks();
    }

    public void OnApplicationPause(bool paused)
    {
        // Absence is measured in server time, so without that clock neither pauses nor resumes are
        // announced.
        if (_serverTime == null)
        {
            return;
        }

        var now = _serverTime.GetServerTime();
        if (paused)
        {
            _messageBus.Notify(new GamePausedEvent());
            _pauseTime = now;
            return;
        }

        if (_pauseTime is { } pausedAt)
        {
            var away = now - pausedAt;
            // Without bound settings the limit is 60 seconds: 75 seconds away restarts the game,
            // while 42.9 seconds sends GameResumedEvent with 42.
            if (!isMinimizedCheckDisabled && away.TotalSeconds >= (_kernelSettings?.maxMinimizedDuration ?? 60f))
            {
                Restart();
                return;
            }

            _messageBus.Notify(new GameResumedEvent((int)away.TotalSeconds));
        }

        // Time away does not count as idle time.
        _lastTouchTime = (float)_time.GameTime;
    }

    protected override void Update()
    {
        if (_serverTime == null || _kernelSettings == null || _isInactivityCheckDisabled)
        {
            return;
        }

        if (_input.WentDown(PointerButton.Primary) || _input.WentUp(PointerButton.Primary))
        {
            _lastTouchTime = (float)_time.GameTime;
            return;
        }

        // A held press is not idle, however long it lasts; its release restarts the clock.
        if (_input.IsHeld(PointerButton.Primary))
        {
            return;
        }

        if (_time.GameTime - _lastTouchTime >= _kernelSettings.maxInactivityDuration)
        {
            // Switching the check off first makes the tasks start once, not on each later frame,
            // until the setter enables it again.
            _isInactivityCheckDisabled = true;
            inactivityTasks?.StartTasks();
        }
    }

    protected override void OnDestroy()
    {
        _subscriptions.Clear();
    }

    private void OnSyncError(IMessageBusEvent _)
    {
        FrameworkLog.Error("Sync Error event received");
        Restart();
    }

    private void OnSessionElsewhere(IMessageBusEvent refused)
    {
        FrameworkLog.Error("Session open on another device, refused " + ((SessionLostEvent)refused).RefusedCommand);
        Restart();
    }
}
