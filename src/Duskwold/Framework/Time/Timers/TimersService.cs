using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Collections;

namespace Duskwold.Framework.Time.Timers;

/// <summary>
/// Day and week changes cut by the server clock at 08:00 in the player's time zone. The next change times are
/// saved, so a change that happened while the game was closed is raised once on the first tick after loading.
/// </summary>
public sealed class TimersService : ITimersService
{
    public const int REFRESH_HOUR_LOCAL_TIME = 8;

    /// <summary>The widest gap between two zones' clocks (UTC-12 to UTC+14): how far a change can move when the
    /// device's zone does.</summary>
    public const int MaxZoneShiftSeconds = 26 * 3600;

    private readonly ITimeProvider _serverTimeController;
    private readonly TimeZoneInfo _localZone;
    private readonly List<Action> _dayCallbacks = new();
    private readonly List<Action> _weekCallbacks = new();
    private int _nextDayTimestamp = -1;
    private int _nextWeekTimestamp = -1;
    private bool _isNextWeekTimestampCorrupted;

    [Inject]
    public TimersService(ITimeProvider serverTimeController)
        : this(serverTimeController, TimeZoneInfo.Local)
    {
    }

    public TimersService(ITimeProvider serverTimeController, TimeZoneInfo localZone)
    {
        _serverTimeController = serverTimeController;
        _localZone = localZone;
    }

    public bool IsInitialized { get; private set; }

    public int SecondsUntilNextDay => _nextDayTimestamp - Now;

    public int SecondsUntilNextWeek => _nextWeekTimestamp - Now;

    private int Now => _serverTimeController.Time;

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        ResetState();
        _nextDayTimestamp = GetNextDayTimestamp();
        _nextWeekTimestamp = GetNextWeekTimestamp();
        IsInitialized = true;
    }

    public void Dispose()
    {
        if (!IsInitialized)
        {
            return;
        }

        ResetState();
        IsInitialized = false;
        _nextDayTimestamp = -1;
        _nextWeekTimestamp = -1;
    }

    public void SubscribeToDayEvent(Action callback) => Change(_dayCallbacks, callback, add: true);

    public void SubscribeToWeekEvent(Action callback) => Change(_weekCallbacks, callback, add: true);

    public void UnsubscribeFromDayEvent(Action callback) => Change(_dayCallbacks, callback, add: false);

    public void UnsubscribeFromWeekEvent(Action callback) => Change(_weekCallbacks, callback, add: false);

    public TimersSaveModel Save() => new() { nextDayTimestamp = _nextDayTimestamp, nextWeekTimestamp = _nextWeekTimestamp };

    /// <summary>
    /// Adopts the saved change times. The fresh times are the nearest changes ahead of now in the device's zone. A
    /// saved change up to <see cref="MaxZoneShiftSeconds"/> after the fresh one is the same change seen from another
    /// zone (the device moved east, or summer time began): the fresh time is taken and nothing is raised. A saved
    /// change further ahead is damage: the day keeps its fresh time, and the week counts as corrupted, which raises
    /// the week event once and recomputes it, as does a week time that disagrees with the fresh one while the day
    /// time matches.
    /// </summary>
    public void Load(TimersSaveModel? saveModel)
    {
        if (saveModel == null || saveModel.nextDayTimestamp == 0)
        {
            return;
        }

        var freshDay = GetNextDayTimestamp();
        var freshWeek = GetNextWeekTimestamp();
        var dayAhead = (long)saveModel.nextDayTimestamp - freshDay;
        var weekAhead = (long)saveModel.nextWeekTimestamp - freshWeek;
        var dayDamaged = dayAhead > MaxZoneShiftSeconds;
        var weekDamaged = weekAhead > MaxZoneShiftSeconds;
        if (dayDamaged || weekDamaged)
        {
            FrameworkLog.Warning($"#Timers# Saved change times lie beyond the next change (day {saveModel.nextDayTimestamp}, week {saveModel.nextWeekTimestamp}); the fresh times are used.");
        }
        else if (dayAhead > 0 || weekAhead > 0)
        {
            FrameworkLog.Info("#Timers# The time zone moved since the save; the next changes follow the new zone.");
        }

        _isNextWeekTimestampCorrupted = weekDamaged || (freshDay == saveModel.nextDayTimestamp && freshWeek != saveModel.nextWeekTimestamp);
        _nextDayTimestamp = dayAhead > 0 ? freshDay : saveModel.nextDayTimestamp;
        _nextWeekTimestamp = weekAhead > 0 ? freshWeek : saveModel.nextWeekTimestamp;
    }

    public void Tick(float deltaTime)
    {
        if (!IsInitialized)
        {
            return;
        }

        var now = Now;
        if (_isNextWeekTimestampCorrupted)
        {
            Raise(_weekCallbacks);
            _nextWeekTimestamp = GetNextWeekTimestamp();
            _isNextWeekTimestampCorrupted = false;
            return;
        }

        if (_nextDayTimestamp >= now)
        {
            return;
        }

        Raise(_dayCallbacks);
        _nextDayTimestamp = GetNextDayTimestamp();
        if (_nextWeekTimestamp < now)
        {
            Raise(_weekCallbacks);
            _nextWeekTimestamp = GetNextWeekTimestamp();
        }
    }

    public void Editor_ForceDayChange()
    {
        _nextDayTimestamp = -1;
        Tick(0);
    }

    public int GetNextDayTimestamp()
    {
        var local = LocalNow();
        var date = local.Hour >= REFRESH_HOUR_LOCAL_TIME ? local.Date.AddDays(1) : local.Date;
        return ChangeInstant(date);
    }

    public int GetNextWeekTimestamp()
    {
        var local = LocalNow();
        var date = local.Date;
        if (local.DayOfWeek != DayOfWeek.Monday)
        {
            date = date.AddDays((8 - (int)local.DayOfWeek) % 7);
        }
        else if (local.Hour >= REFRESH_HOUR_LOCAL_TIME)
        {
            date = date.AddDays(7);
        }

        return ChangeInstant(date);
    }

    private DateTime LocalNow() => TimeZoneInfo.ConvertTimeFromUtc(Now.ToDateTime(), _localZone);

    private int ChangeInstant(DateTime localDate) =>
        DateTime.SpecifyKind(localDate.AddHours(REFRESH_HOUR_LOCAL_TIME), DateTimeKind.Unspecified).ToTimestamp(_localZone);

    private void ResetState()
    {
        _dayCallbacks.Clear();
        _weekCallbacks.Clear();
        _isNextWeekTimestampCorrupted = false;
    }

    private void Change(List<Action> callbacks, Action callback, bool add)
    {
        if (!IsInitialized)
        {
            return;
        }

        if (add)
        {
            callbacks.Add(callback);
        }
        else
        {
            var index = callbacks.LastIndexOf(callback);
            if (index >= 0)
            {
                callbacks.RemoveAt(index);
            }
        }
    }

    private void Raise(List<Action> callbacks)
    {
        if (!IsInitialized)
        {
            return;
        }

        foreach (var callback in callbacks.ToArray())
        {
            callback();
        }
    }
}
