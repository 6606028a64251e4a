/*
 * Keeps the time of day as a fraction and drives the light, the day and night events and the
 * registered elements from it. Initialize must come first, then a load if there is one, since
 * Initialize sets the time back to noon. Each Tick moves the time, then stops early unless the
 * game minute has changed, and again unless the hour has. The last minute and hour seen are shared
 * state: setting them to -1 makes the next Tick apply everything anew. A forced hour overrides the
 * time shown while the real one runs on beneath it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.DayNightCycle.Domain;
using Duskwold.Modules.DayNightCycle.Persistence;

namespace Duskwold.Modules.DayNightCycle.Services;

/// <summary>
/// The game clock. It moves with the game's tick (and once by the time away), writes the light's colour at most
/// once per game minute, and switches the registered elements at most once per game hour.
/// </summary>
public sealed class DayNightCycleService : IDayNightCycleService, IDayNightCycleGameService
{
    public const string HOUR_DURATION_ID = "DAY_CYCLE_HOUR_DURATION";
    public const string DAYNIGHT_ENABLED_PREF = "DUSKWOLD_DAYNIGHT_ENABLED";
    public const int DefaultHourDuration = 30;

    [Inject] private DayNightSettings _settings = null!;
    [Inject] private IGlobalLight _dayNightLightSource = null!;
    [Inject] private IDayNightEventsEmitter _eventsEmitter = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IGlobalsSystem? _globalsSystem = null;

    private bool _isInitialized;
    private bool _isPaused;
    private float _speed;
    /// <summary>
    /// -1 equals no real minute or hour, so the next Tick cannot take its early return.
    /// </summary>
    private int _lastMinute = -1;
    private int _lastHour = -1;
    private List<IDayNightElement>? _elements;
    /// <summary>
    /// Copy of the stored preference, so that Tick need not read the store each time.
    /// </summary>
    private bool _enabledCached;
    private float _progress = 0.5f;
    private bool _isForcedHour;
    private int _forcedHour = -1;

    public bool IsEnabledPref
    {
        get => _preferences.GetInt(DAYNIGHT_ENABLED_PREF, 1) == 1;
        // Either value puts the clock back to noon; the next Tick that is not paused carries that
        // to the light and elements.
        set
        {
            _preferences.SetInt(DAYNIGHT_ENABLED_PREF, value ? 1 : 0);
            _enabledCached = value;
            _progress = 0.5f;
            _lastMinute = _lastHour = -1;
        }
    }

    public float Progress => _isForcedHour ? _forcedHour / 24f : _progress;

    /// <summary>
    /// Ranges from 0 to 23, except that a forced hour of 24 gives 24, which counts as night.
    /// </summary>
    public int Hour => (int)MathF.Floor(Progress * 24f);

    public bool IsDayTime => IsHourDayTime(Hour);

    public bool IsNightTime => !IsDayTime;

    /// <summary>
    /// Both ends are included, so day lasts through 20:59 and night covers hours 21 to 6.
    /// </summary>
    public static bool IsHourDayTime(int hour) => hour >= 7 && hour <= 20;

    public void Initialize()
    {
        if (_isInitialized) return;
        _isForcedHour = false;
        _forcedHour = -1;
        _isPaused = false;
        _progress = 0.5f;
        var hourDuration = _globalsSystem?.GetInt(HOUR_DURATION_ID, DefaultHourDuration) ?? DefaultHourDuration;
        if (hourDuration <= 0)
        {
            // a zero or negative hour would give an endless or undefined clock, and it would be saved
            _log.Error($"#DAYNIGHT# {HOUR_DURATION_ID} is {hourDuration}; using {DefaultHourDuration} seconds per game hour");
            hourDuration = DefaultHourDuration;
        }
        // Fraction of a day per second: at 30 seconds per game hour it is 1/720, a full day in 12
        // minutes.
        _speed = 1f / 24f / hourDuration;
        _elements = [];
        _lastMinute = _lastHour = -1;
        _enabledCached = IsEnabledPref;
        _isInitialized = true;
    }

    public void Dispose()
    {
        if (!_isInitialized) return;
        _progress = 0;
        _isForcedHour = false;
        _forcedHour = -1;
        _elements?.Clear();
        _elements = null;
        _isInitialized = false;
        _lastMinute = _lastHour = -1;
    }

    /// <summary>
    /// Only stores the hour; light, events and elements follow at the next Tick.
    /// </summary>
    public void SetForcedHour(int hour)
    {
        if (!_isInitialized || !_enabledCached) return;
        if (hour < 0 || hour > 24)
        {
            _log.Error($"Invalid forced hour: {hour} (should be [0, 24])");
            return;
        }
        _forcedHour = hour;
        _isForcedHour = true;
    }

    public void ClearForcedHour()
    {
        if (!_isInitialized || !_enabledCached || !_isForcedHour) return;
        _isForcedHour = false;
        _forcedHour = -1;
        // Shows the real time at once without advancing it; while paused, Tick returns and the
        // change waits for Resume.
        Tick(0);
    }

    public void Register(IDayNightElement element)
    {
        if (!_isInitialized) return;
        // Set right away, since Tick would not reach the element before the next change of hour.
        UpdateElement(element);
        _elements!.Add(element);
    }

    public void Deregister(IDayNightElement element) => _elements?.Remove(element);

    public void Tick(float deltaTime)
    {
        if (!_isInitialized || _isPaused) return;
        // A disabled clock stands still, but the code below still runs, so a reset or a forced
        // hour takes effect.
        if (_enabledCached)
        {
            _progress += _speed * deltaTime;
            // Keeps only the fraction, so a long time away wraps over whole days: 2.25 becomes
            // 0.25.
            _progress -= MathF.Truncate(_progress);
        }
        var p = Progress;
        var minute = (int)MathF.Floor(p * 24 * 60);
        if (minute == _lastMinute) return;
        _lastMinute = minute;
        _dayNightLightSource.SetColor(_settings.GetGlobalLightColor(p));
        var hour = (int)MathF.Floor(p * 24);
        if (hour == _lastHour) return;
        var isDay = IsHourDayTime(hour);
        // After a reset there is no earlier hour to compare with, so the current half of the day
        // is announced even if it was announced before.
        if (_lastHour == -1)
        {
            if (isDay) _eventsEmitter.OnDayStarted();
            else _eventsEmitter.OnNightStarted();
        }
        else if (isDay && !IsHourDayTime(_lastHour)) _eventsEmitter.OnDayStarted();
        else if (!isDay && IsHourDayTime(_lastHour)) _eventsEmitter.OnNightStarted();
        // Set only after the comparisons above, which need the previous hour.
        _lastHour = hour;
        // Walked backwards so that removing a dead element does not make the loop skip its
        // neighbour.
        for (var i = _elements!.Count - 1; i >= 0; i--)
        {
            var element = _elements[i];
            if (element is null || !element.IsValid)
            {
                _elements.RemoveAt(i);
                continue;
            }
            UpdateElement(element);
        }
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    /// <summary>Brings every registered element to the current hour at once, paused or not (after a load, which may
    /// move the clock after the scene's elements registered).</summary>
    public void ForceUpdateDayNightElements()
    {
        if (_elements is null) return;
        foreach (var element in _elements) UpdateElement(element);
    }

    public DayNightCycleSaveModel GeneratePersistentModel() => new() { dayTimeProgress = Progress };

    /// <summary>
    /// A null model, as when the save has no such part, leaves the clock as it is.
    /// </summary>
    public void LoadPersistentModel(DayNightCycleSaveModel? saveModel)
    {
        if (saveModel is null) return;
        var progress = saveModel.dayTimeProgress;
        // Wraps any finite value into one day, so 1.25 becomes 0.25 and -0.25 becomes 0.75; NaN or
        // infinity falls back to noon.
        _progress = float.IsFinite(progress) ? progress - MathF.Floor(progress) : 0.5f;
        _lastMinute = _lastHour = -1;
    }

    /// <summary>
    /// Calls the element only when its state differs from the wanted one, so repeated updates do
    /// not restart it.
    /// </summary>
    private void UpdateElement(IDayNightElement element)
    {
        var shouldBeOn = element.ShouldBeOn(Hour);
        if (element.IsOn && !shouldBeOn) element.TurnOff();
        else if (shouldBeOn && !element.IsOn) element.TurnOn();
    }
}
