using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;
using Duskwold.Framework.Kernel.Restart;
using Newtonsoft.Json.Linq;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Platform.Notifications;

/// <summary>
/// Schedules the reminders while the player is away: when the app loses focus or quits, the play reminders, the
/// wake-up reminders and those of the registered generators are handed to the device (each logged with its time);
/// when it comes back to the front they are all cancelled. Nothing is scheduled twice without a return between,
/// and nothing at all while sending is off (travel and a restart turn it off; the start of play turns it on).
/// </summary>
public sealed class LocalPushNotificationApi : IDisposable
{
    public const string Sheet = "NATIVE";
    public const string IconSmall = "icon_small";
    public const string IconLarge = "icon_large";

    /// <summary>Whether reminders are scheduled and not yet cancelled (set also while sending is off, so the return cancels as usual).</summary>
    private bool _notificationsSent;

    private readonly List<ILocalPushNotificationGenerator> _generators = [];

    [Inject] private IMessageBusGlobalSubscriber _bus = null!;
    [Inject] private AppLifecycle _app = null!;
    [Inject] private Log _log = null!;
    [Inject] private TimeProvider _clock = null!;
    [Inject] private LocalNotificationsManager _manager = null!;
    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private IFirstSessionSource? _firstSession = null;
    private readonly Subscriptions _subscriptions = new();

    private bool _initialized;

    public IReadOnlyList<PlayNotification> PlayNotifications { get; init; } =
    [
        new(1, "PLAY_1_TITLE", "PLAY_1_TICKER"),
        new(3, "PLAY_3_TITLE", "PLAY_3_TICKER"),
        new(7, "PLAY_7_TITLE", "PLAY_7_TICKER"),
    ];

    public IReadOnlyList<WakeUpNotification> WakeUpNotifications { get; init; } = [new(1, 19, "WAKE_UP_1_TITLE", "WAKE_UP_1_TICKER")];

    public bool SendNotificationsEnabled { get; private set; }

    public LocalNotificationsManager Manager => _manager;

    [Inject]
    public void Subscribe()
    {
        _subscriptions.SubscribeToGlobalBus<GameWillRestartEvent>(_bus, OnGameWillRestart);
        var app = _app;
        _subscriptions.On(() => app.FocusChanged += OnFocusChanged, () => app.FocusChanged -= OnFocusChanged);
        _subscriptions.On(() => app.Quitting += OnQuitting, () => app.Quitting -= OnQuitting);
    }

    /// <summary>Once: sets the device's queue up and clears whatever an earlier run left in it.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;
        _initialized = true;
        _manager.Initialize();
        _manager.CancelAllNotifications();
    }

    public void EnableSendNotifications() => SendNotificationsEnabled = true;

    public void DisableSendNotifications() => SendNotificationsEnabled = false;

    public void SubscribeNotificationGenerator(ILocalPushNotificationGenerator generator)
    {
        _generators.Add(generator);
        _log.Debug("#Notifications# generator " + generator.Name + " subscribed");
    }

    public void UnsubscribeNotificationGenerator(ILocalPushNotificationGenerator generator)
    {
        _generators.Remove(generator);
        _log.Debug("#Notifications# generator " + generator.Name + " unsubscribed");
    }

    public void Dispose()
    {
        _initialized = false;
        _subscriptions.Clear();
    }

    private void OnGameWillRestart(IMessageBusEvent _) => DisableSendNotifications();

    private void OnFocusChanged(bool focused)
    {
        if (!_initialized)
            return;
        if (focused)
            Cancel();
        else
            Schedule();
    }

    private void OnQuitting()
    {
        if (_initialized)
            Schedule();
    }

    private void Schedule()
    {
        if (_notificationsSent)
            return;
        _notificationsSent = true;
        if (!SendNotificationsEnabled)
            return;
        var now = _clock.GetLocalNow().DateTime;
        var notifications = new List<(string Title, string SubTitle, DateTime Date, string Data)>();
        foreach (var play in PlayNotifications)
            notifications.Add((Text(play.titleKey), Text(play.tickerKey), now.AddDays(play.daysWithoutPlaying), ""));
        if (_firstSession?.FirstSession is > 0 and var first)
        {
            var registered = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(first), _clock.LocalTimeZone).DateTime.Date;
            foreach (var wakeUp in WakeUpNotifications)
            {
                var at = registered.AddDays(wakeUp.daysFromRegister).AddHours(wakeUp.hour);
                if (at > now)
                    notifications.Add((Text(wakeUp.titleKey), Text(wakeUp.tickerKey), at, ""));
            }
        }
        foreach (var generator in _generators)
        {
            foreach (var pending in generator.GenerateNotifications())
                notifications.Add((pending.title, pending.subTitle, pending.date, new JObject { ["TrackingType"] = pending.trackingType }.ToString(Newtonsoft.Json.Formatting.None)));
        }
        foreach (var (title, subTitle, date, data) in notifications)
        {
            var id = _manager.Schedule(title, subTitle, date, data, IconSmall, IconLarge);
            _log.Info($"#Notifications# scheduled {id} at {date.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}: {title} / {subTitle}");
        }
    }

    private void Cancel()
    {
        if (!_notificationsSent)
            return;
        _notificationsSent = false;
        _manager.CancelAllNotifications();
        _log.Info("#Notifications# cancelled");
    }

    private string Text(string key) => _texts?.Get(key, Sheet) ?? key;
}
