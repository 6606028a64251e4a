using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Platform.Notifications;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Game.Notifications;

/// <summary>
/// The game's reminders, computed from the state at the moment the app leaves the front: the city's time away is
/// used up, the pickaxes or the monster eyes are full again, and the weekly event's Thursday. Registered with the
/// local notifications while the game scene lives.
/// </summary>
public sealed class DuskwoldNotificationGenerator : ILocalPushNotificationGenerator, IInitializable, IDisposable
{
    public const string AWAIT_LIMIT = "AWAIT_LIMIT";
    public const string PICKS_LIMIT_REACHED = "PICKS_LIMIT_REACHED";
    public const string EYES_LIMIT_REACHED = "EYES_LIMIT_REACHED";
    public const string ROTATING_EVENT = "ROTATING_EVENT";
    public const string Pickaxe = "pickaxe";
    public const string MonsterEye = "monster_eye";
    public const int MinimumSeconds = 60;

    [Inject] private LocalPushNotificationApi _api = null!;
    [Inject] private IAwayService _away = null!;
    [Inject] private IResourceGeneratorsSystem _generators = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IGameplayFeaturesSystem _features = null!;
    [Inject] private TimeProvider _clock = null!;
    [Inject] private Log _log = null!;
    [Inject] private Texts? _texts = null;

    public string Name => nameof(DuskwoldNotificationGenerator);

    public void Initialize() => _api.SubscribeNotificationGenerator(this);

    public void Dispose() => _api.UnsubscribeNotificationGenerator(this);

    public PendingNotification[] GenerateNotifications()
    {
        var now = _clock.GetUtcNow();
        var localNow = _clock.GetLocalNow().DateTime;
        var reminders = new List<PendingNotification>();
        try
        {
            var awayLimit = _away.CalculateCityTimeAwayLimit();
            if (awayLimit >= MinimumSeconds)
                reminders.Add(Reminder(AWAIT_LIMIT, localNow, awayLimit));
            AddRefill(reminders, PICKS_LIMIT_REACHED, Pickaxe, localNow);
            AddRefill(reminders, EYES_LIMIT_REACHED, MonsterEye, localNow);
            if (_features.AreRotatingEventsUnlocked())
                reminders.Add(Reminder(ROTATING_EVENT, localNow, SecondsUntilNextEvent(now)));
        }
        catch (Exception exception)
        {
            // a reminder that cannot be computed is left out; the ones before it still go
            _log.Warning("#Notifications# the game's reminders stopped at " + exception.Message);
        }
        return [.. reminders];
    }

    /// <summary>
    /// Seconds until the refill of a generated currency is complete: the rest of the current cycle and every full
    /// cycle after it; 0 when the stock is full.
    /// </summary>
    public static double RefillSeconds(int current, int cap, int perCycle, float cycleSeconds, float remainingSeconds)
    {
        if (current >= cap || perCycle <= 0)
            return 0;
        var cycles = Math.Ceiling((cap - current) / (double)perCycle);
        return (cycles - 1) * cycleSeconds + remainingSeconds;
    }

    /// <summary>
    /// Whole seconds from now until the coming Thursday 14:00 UTC: today's on a Thursday before 14:00, else next
    /// week's. (Counting from the coming Wednesday would put a Thursday morning's reminder a week late.)
    /// </summary>
    public static long SecondsUntilNextEvent(DateTimeOffset now)
    {
        var utc = now.ToUniversalTime();
        var midnight = new DateTimeOffset(utc.Date, TimeSpan.Zero);
        var thursday = midnight.AddDays(((int)DayOfWeek.Thursday - (int)utc.DayOfWeek + 7) % 7).AddHours(14);
        if (thursday < utc)
            thursday = thursday.AddDays(7);
        return (long)(thursday - utc).TotalSeconds;
    }

    private void AddRefill(List<PendingNotification> reminders, string key, string resource, DateTime localNow)
    {
        if (!_generators.TryGetResourceGenerator(resource, out var generator))
            return;
        var seconds = RefillSeconds((int)_currencies.Get(resource), generator.MaxAmount, generator.ProducedAmount, generator.TotalTimeUnscaled, generator.RemainingTimeUnscaled);
        if (seconds >= MinimumSeconds)
            reminders.Add(Reminder(key, localNow, seconds + MinimumSeconds));
    }

    private PendingNotification Reminder(string key, DateTime localNow, double seconds) =>
        new(Text(key + "_TITLE"), Text(key + "_TICKER"), key, localNow, seconds);

    private string Text(string key) => _texts?.Get(key, LocalPushNotificationApi.Sheet) ?? key;
}
