/*
 * Exercises local reminders from both ends: the API that schedules them as the window loses focus,
 * and the game's generator that decides which ones are due. The constructor starts a context with
 * a manual clock and a settable first session, then keeps the resolved API. Focus flips the
 * headless window's flag and runs a frame, after which Scheduled shows the outcome. Scheduling
 * needs Initialize and EnableSendNotifications first, and one leave schedules once until a return
 * cancels.
 */
using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Game.Notifications;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Platform.Notifications;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Server;

namespace Duskwold.Tests.Platform;

/// <summary>The reminders scheduled when the window leaves the front and cancelled when it comes back, on a headless engine.</summary>
public sealed class LocalNotificationsTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly ManualDeviceClock _clock = new(new DateTimeOffset(2026, 12, 30, 12, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Held in a field because the test changes it between leaves; it is in Unix seconds, and 0
    /// stands for no known first session.
    /// </summary>
    private readonly Registered _firstSession = new();
    private readonly LocalPushNotificationApi _api;

    private sealed class Registered : IFirstSessionSource
    {
        public long FirstSession { get; set; }
    }

    /// <summary>
    /// Asked counts the times reminders were requested, which shows whether a leave consulted the
    /// generators at all.
    /// </summary>
    private sealed class Generator(string name, params PendingNotification[] reminders) : ILocalPushNotificationGenerator
    {
        public int Asked { get; private set; }
        public string Name => name;

        public PendingNotification[] GenerateNotifications()
        {
            Asked++;
            return reminders;
        }
    }

    public LocalNotificationsTests()
    {
        // The container is a child of the engine's project container. The bindings have to be in
        // place before StartContext, and the API is resolved after it.
        var container = new DiContainer(_engine.ProjectContainer, "notifications test", _engine.Log);
        container.BindInstance<IMessageBusGlobalSubscriber>(new MessageBusController(new MessageBus())).AsSingle();
        container.BindInstance<TimeProvider>(_clock).AsSingle();
        container.BindInstance<IFirstSessionSource>(_firstSession).AsSingle();
        container.Bind<LocalNotificationsManager>().AsSingle();
        container.BindInterfacesAndSelfTo<LocalPushNotificationApi>().AsSingle();
        _engine.StartContext(container);
        _api = container.Resolve<LocalPushNotificationApi>();
    }

    /// <summary>
    /// Read from the manager on each access, so an assertion sees the state left by the latest
    /// frame.
    /// </summary>
    private IReadOnlyList<ScheduledNotification> Scheduled => _api.Manager.Scheduled;

    private void Focus(bool focused)
    {
        ((HeadlessWindowBackend)_engine.Backends.Window).IsFocused = focused;
        // Setting the flag alone tells nobody; the change is noticed when a frame runs.
        _engine.RunFrame();
    }

    [Fact]
    public void Leaving_the_front_schedules_once_until_the_return_cancels()
    {
        // Gives no reminders, to show that an empty answer adds nothing and does not stop the
        // generator after it.
        var empty = new Generator("empty");
        // Due twelve hours after the clock's noon, at midnight, which lies in the night and is
        // therefore expected at 08:00 on the 31st.
        var game = new Generator("game", new PendingNotification("Event", "soon", "ROTATING_EVENT", _clock.GetLocalNow().DateTime.AddHours(12)));
        _api.SubscribeNotificationGenerator(empty);
        _api.SubscribeNotificationGenerator(game);
        _firstSession.FirstSession = _clock.GetUtcNow().AddDays(-3).ToUnixTimeSeconds();

        Focus(false);
        Assert.Empty(Scheduled);                        // not initialised: nothing
        // The return is needed before the next leave can count as a new one.
        Focus(true);
        _api.Initialize();
        _api.EnableSendNotifications();
        Focus(false);

        // three play reminders, no wake-up (its day is past), the generated one moved out of the night
        Assert.Equal(["PLAY_1_TITLE", "PLAY_3_TITLE", "PLAY_7_TITLE", "Event"], Scheduled.Select(n => n.Title));
        Assert.Equal(new DateTime(2026, 12, 31, 8, 0, 0), Scheduled[3].DeliveryTime);
        Assert.Equal("{\"TrackingType\":\"ROTATING_EVENT\"}", Scheduled[3].Data);
        // One request each, although the window has left the front twice: the leave before
        // initialization did not ask the generators.
        Assert.Equal((1, 1), (empty.Asked, game.Asked));
        _engine.Application.RaiseQuitting();             // a second leave before a return schedules nothing more
        Assert.Equal(4, Scheduled.Count);

        Focus(true);
        Assert.Empty(Scheduled);
        _api.DisableSendNotifications();                 // as travel and a restart do
        Focus(false);
        Assert.Empty(Scheduled);
        _api.EnableSendNotifications();
        Focus(true);
        _firstSession.FirstSession = _clock.GetUtcNow().ToUnixTimeSeconds();
        // With the generator gone, "Event" must be missing from the next list, so the fourth entry
        // there is the wake-up reminder.
        _api.UnsubscribeNotificationGenerator(game);
        Focus(false);
        Assert.Equal(["PLAY_1_TITLE", "PLAY_3_TITLE", "PLAY_7_TITLE", "WAKE_UP_1_TITLE"], Scheduled.Select(n => n.Title));
        Assert.Equal(new DateTime(2026, 12, 31, 19, 0, 0), Scheduled[3].DeliveryTime);   // wake-up times keep their hour

        Focus(true);
        _firstSession.FirstSession = 0;                  // no first session known yet: no wake-up reminder
        Focus(false);
        Assert.Equal(["PLAY_1_TITLE", "PLAY_3_TITLE", "PLAY_7_TITLE"], Scheduled.Select(n => n.Title));
    }

    /// <summary>The game's reminders as the state gives them: pickaxes one cycle short (600 s left of it), monster
    /// eyes full, and the city's away limit as given.</summary>
    [Theory]
    [InlineData(59, false, false, new[] { "PICKS_LIMIT_REACHED" })]
    [InlineData(60, false, true, new[] { "AWAIT_LIMIT", "PICKS_LIMIT_REACHED", "ROTATING_EVENT" })]
    [InlineData(3600, true, true, new[] { "AWAIT_LIMIT" })]
    public void The_games_reminders_follow_the_state_in_order_and_stop_quietly_at_a_fault(int awayLimit, bool generatorsFail, bool eventsUnlocked, string[] expected)
    {
        var container = new DiContainer(_engine.ProjectContainer, "game reminders test", _engine.Log);
        container.BindInstance(_api).AsSingle();
        container.BindInstance<TimeProvider>(_clock).AsSingle();
        var texts = new Duskwold.Engine.Localization.Localization(Path.Combine(Duskwold.Tests.Content.ContentSet.ContentRoot(), "texts"));
        container.BindInstance(texts);
        // The rows with 59 and 60 seconds mark the threshold: below a minute the away limit gives
        // no reminder, from a minute on it does.
        container.BindInstance(Fake.Of<IAwayService>(("CalculateCityTimeAwayLimit", awayLimit)));
        container.BindInstance(Fake.Of<IResourceGeneratorsSystem>(("TryGetResourceGenerator", (Fake.Answer)(args =>
        {
            // The fault comes after the away limit has been handled. That reminder is kept, while
            // the pickaxes and the event after them are dropped, even though events are unlocked
            // in that row.
            if (generatorsFail)
                throw new InvalidOperationException("no generators yet");
            // The fake hands back the out parameter through its slot in the argument array.
            args[1] = Fake.Of<IResourceGeneratorController>(("MaxAmount", 10), ("ProducedAmount", 1), ("TotalTimeUnscaled", 900f), ("RemainingTimeUnscaled", 600f));
            return true;
        }))));
        // Against a maximum of 10, 9.7 pickaxes still lack one cycle, and any other currency is
        // full and so gives no reminder.
        container.BindInstance(Fake.Of<ICurrencyService>(("Get", (Fake.Answer)(args => (string)args[0]! == "pickaxe" ? 9.7d : 10d))));
        container.BindInstance(Fake.Of<IGameplayFeaturesSystem>(("AreRotatingEventsUnlocked", eventsUnlocked)));
        var generator = container.Instantiate<DuskwoldNotificationGenerator>();

        var reminders = generator.GenerateNotifications();

        Assert.Equal(expected, reminders.Select(r => r.trackingType));
        var now = _clock.GetLocalNow().DateTime;
        // The one missing cycle has 600 s left, and the reminder is set 60 s after that: 660.
        if (expected.Contains("PICKS_LIMIT_REACHED"))
            Assert.Equal(now.AddSeconds(660), reminders.Single(r => r.trackingType == "PICKS_LIMIT_REACHED").date);
        // The texts are looked up when the reminder is made, so it carries finished wording and no
        // dictionary entry: id -1 and false.
        Assert.All(reminders, r => Assert.Equal((texts.Get(r.trackingType + "_TITLE", "NATIVE"), texts.Get(r.trackingType + "_TICKER", "NATIVE"), -1, false),
            (r.title, r.subTitle, r.dictionaryId, r.isInDictionary)));
    }

    public void Dispose() => _engine.Dispose();
}
