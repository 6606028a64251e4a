/*
 * Checks how raised notifications become the short, sorted list of entries the HUD shows. The
 * constructor joins a real NotificationsService, dated by a clock the test controls, to a
 * NotificationsUIModelsService resolved from a container that knows the notification kinds. Tests
 * raise notifications at chosen times, then read GetNotificationUIModelsSorted and compare order,
 * grouping, texts and colours. The list holds at most MAX_NOTIFICATIONS entries, while the service
 * keeps the notifications that found no place in it.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.Vips.Views;

namespace Duskwold.Tests.UI.Main;

public sealed class NotificationsUIModelsServiceTests
{
    /// <summary>
    /// Ignores the service's events, since these tests look only at the resulting models.
    /// </summary>
    private sealed class Quiet : INotificationsEventsListener
    {
        public void OnNotificationCreated(INotification notification)
        {
        }

        public void OnNotificationExpired(INotification notification)
        {
        }

        public void OnNotificationDismissed(INotification notification)
        {
        }
    }

    /// <summary>
    /// The clock of the notifications factory, which reads it through a delegate. A change
    /// therefore dates the notifications created afterwards and leaves the delegate itself
    /// untouched.
    /// </summary>
    private int _now = 100;
    private readonly NotificationsService _notifications;
    private readonly NotificationsUIModelsService _models;

    public NotificationsUIModelsServiceTests()
    {
        _notifications = new NotificationsService(new NotificationsFactory(() => _now), new Quiet());
        _notifications.Initialize();
        var container = new DiContainer();
        container.BindInstance<INotificationsService>(_notifications);
        // The container is bound into itself so that what it creates can ask for it.
        container.BindInstance(container);
        // the kinds the game's screens bind, each its feature's
        container.BindNotificationKind<PointNotificationKind>();
        container.BindNotificationKind<TitheNotificationKind>();
        container.BindNotificationKind<BuildingNotificationKind>();
        container.BindNotificationKind<CastleRoomNotificationKind>();
        container.BindNotificationKind<HeroRestedNotificationKind>();
        container.BindNotificationKind<VipNotificationKind>();
        container.Bind<NotificationsUIModelsService>().AsSingle();
        // Resolved last, when the notifications service and all the kinds above are already bound.
        _models = container.Resolve<NotificationsUIModelsService>();
    }

    /// <summary>
    /// Moves the clock to the given time and raises one notification there. The clock stays at that
    /// time afterwards, and times may go backwards from call to call, which lets a test raise in
    /// one order and date in another.
    /// </summary>
    private void Raise(string name, eNotificationType kind, int at)
    {
        _now = at;
        _notifications.Notify(name, kind);
    }

    [Fact]
    public void Seven_with_the_visitor_oldest_give_the_visitor_then_the_four_newest_and_one_second_keeps_its_order()
    {
        _now = 1;
        _notifications.NotifyWithTimeOut("bard", eNotificationType.VIP_ACTIVATED, 60f, () => 30f);
        Raise("a", eNotificationType.BUILDING_UPGRADED, 2);
        Raise("b", eNotificationType.HERO_RESTING_FINISHED, 3);
        Raise("c", eNotificationType.DUNGEON_AVAILABLE, 4);
        Raise("d", eNotificationType.WORKSHOP_QUEUE_COMPLETED, 5);
        Raise("e", eNotificationType.CASTLEROOM_UPGRADED, 5);
        Raise("f", eNotificationType.ADVENTURE_COMPLETED, 6);

        // The visitor dates from 1, the oldest, yet comes first. The other four places go by time:
        // f at 6, d and e at 5 in the order they were raised, c at 4. That fills the five, so b at
        // 3 and a at 2 drop out.
        Assert.Equal(["bard", "f", "d", "e", "c"], _models.GetNotificationUIModelsSorted().Select(n => (string)n.Source));
    }

    /// <summary>Four adventures waiting make one entry that stands for them, newest first, placed by its newest; the
    /// kinds count toward the five entries, not the notifications.</summary>
    [Fact]
    public void Notifications_of_one_kind_make_one_entry_placed_by_its_newest()
    {
        Raise("a1", eNotificationType.ADVENTURE_AVAILABLE, 1);
        Raise("farm", eNotificationType.BUILDING_UPGRADED, 2);
        Raise("a2", eNotificationType.ADVENTURE_AVAILABLE, 3);
        Raise("a3", eNotificationType.ADVENTURE_AVAILABLE, 3);
        Raise("a4", eNotificationType.ADVENTURE_AVAILABLE, 4);
        // With the adventures and the farm these four make six entries for five places. They share
        // time 0, so the order of raising breaks the tie and the last one, CASTLEROOM_UPGRADED, is
        // left out.
        foreach (var kind in new[] { eNotificationType.HERO_RESTING_FINISHED, eNotificationType.DUNGEON_AVAILABLE, eNotificationType.WORKSHOP_QUEUE_COMPLETED, eNotificationType.CASTLEROOM_UPGRADED })
            Raise(kind.ToString(), kind, 0);

        var shown = _models.GetNotificationUIModelsSorted();
        Assert.Equal(NotificationsUIModelsService.MAX_NOTIFICATIONS, shown.Count);
        Assert.Equal((eNotificationType.ADVENTURE_AVAILABLE, "a4"), (shown[0].Type, (string)shown[0].Source));
        // a2 and a3 share time 3 and keep the order they were raised in, between a4 at 4 and a1 at
        // 1.
        Assert.Equal(["a4", "a2", "a3", "a1"], shown[0].Notifications.Select(n => (string)n.Source));
        Assert.Equal(["farm"], shown[1].Notifications.Select(n => (string)n.Source));
        Assert.DoesNotContain(shown, m => m.Type == eNotificationType.CASTLEROOM_UPGRADED);
        // Four adventures, the farm and the four others: grouping and the limit shape only the
        // view, and nothing is removed from the service.
        Assert.Equal(9, _notifications.Notifications.Count);
    }

    /// <summary>
    /// Points of one kind on the map are alike: three make one entry that says three. A building, a castle room, a
    /// hero or a queue is its own entry, so each leads to its own source; the same source told twice is still one.
    /// </summary>
    [Theory]
    [InlineData(eNotificationType.ADVENTURE_AVAILABLE, 1, "NOTIFICATION_ADVENTURE_AVAILABLE_DESC")]
    [InlineData(eNotificationType.DUNGEON_COMPLETED, 1, "NOTIFICATION_DUNGEON_COMPLETED_DESC")]
    [InlineData(eNotificationType.BUILDING_UPGRADED, 3, "NOTIFICATION_BUILDING_UPGRADED_DESC")]
    [InlineData(eNotificationType.CASTLEROOM_UPGRADED, 3, "NOTIFICATION_CASTLEROOM_UPGRADED_DESC")]
    [InlineData(eNotificationType.HERO_RESTING_FINISHED, 3, "NOTIFICATION_HERO_RESTING_FINISHED_DESC")]
    [InlineData(eNotificationType.RECRUITMENT_QUEUE_COMPLETED, 3, "NOTIFICATION_RECRUITMENT_QUEUE_COMPLETED_DESC")]
    public void Points_of_a_kind_make_one_entry_and_every_other_source_its_own(eNotificationType kind, int entries, string message)
    {
        // Three sources but four notifications, as "second" is raised at 2 and again at 4. Its
        // later time puts it ahead of "third".
        foreach (var (source, at) in new[] { ("first", 1), ("second", 2), ("third", 3), ("second", 4) })
            Raise(source, kind, at);

        var shown = _models.GetNotificationUIModelsSorted();
        Assert.Equal(entries, shown.Count);
        if (entries == 1)
        {
            Assert.Equal(["second", "third", "second", "first"], shown[0].Notifications.Select(n => (string)n.Source));
            // For points Waiting counts notifications, not distinct sources: the repeated "second"
            // makes it 4, and a count above one adds the NOTIFICATION_MANY line.
            Assert.Equal((4, message + "\nNOTIFICATION_MANY"), (shown[0].Waiting, shown[0].MessageLocalized));
        }
        else
        {
            // each source's entry is placed by its newest and stands for its own notices alone
            Assert.Equal(["second", "third", "first"], shown.Select(m => (string)m.Source));
            Assert.Equal([2, 1, 1], shown.Select(m => m.Notifications.Count));
            // The entry of "second" holds two notifications but still counts as 1 waiting, so its
            // message gets no extra line.
            Assert.All(shown, m => Assert.Equal((1, message), (m.Waiting, m.MessageLocalized)));
        }
        Assert.All(shown, m => Assert.Equal("NOTIFICATION_" + kind + "_LABEL", m.LabelLocalized));
    }

    /// <summary>Five entries at most, whatever they stand for: the buildings' own entries push the oldest out.</summary>
    [Fact]
    public void Buildings_each_take_one_of_the_five_places()
    {
        // Building i is raised at time i, so 6 down to 2 fill the five places and 0 and 1 fall
        // out.
        for (var i = 0; i < 7; i++)
            Raise("building " + i, eNotificationType.BUILDING_UPGRADED, i);

        Assert.Equal(["building 6", "building 5", "building 4", "building 3", "building 2"], _models.GetNotificationUIModelsSorted().Select(m => (string)m.Source));
    }

    [Fact]
    public void A_kind_without_a_model_is_logged_and_left_out_but_kept_in_the_list()
    {
        // Dated later than the farm, so it would come first if it were shown. Its kind has no
        // binding in the constructor.
        Raise("odd", eNotificationType.Unkown, 9);
        Raise("farm", eNotificationType.BUILDING_UPGRADED, 8);
        var errors = new List<string>();
        IReadOnlyList<INotificationUIModel> shown;
        // Listens only around the one call, so the list of errors holds what the sorting logged
        // and nothing from raising the notifications.
        using (FrameworkLog.Listen((level, line) => { if (level == FrameworkLogLevel.Error) errors.Add(line); }))
        {
            shown = _models.GetNotificationUIModelsSorted();
        }

        Assert.Equal(["farm"], shown.Select(n => (string)n.Source));
        Assert.Equal(["Not defined notification UIModel for notification Type Unkown"], errors);
        Assert.Equal(2, _notifications.Notifications.Count);
    }

    /// <summary>
    /// The colour follows the share of time left: 42 of 60 is 0.7 and green, 39.6 is 0.66, just
    /// under two thirds, and orange, 19.8 is 0.33, just under one third, and red. A duration of 0
    /// has no share to compute and must also give red.
    /// </summary>
    [Theory]
    [InlineData(42f, 60f, "green")]
    [InlineData(39.6f, 60f, "orange")]
    [InlineData(19.8f, 60f, "red")]
    [InlineData(0f, 0f, "red")]
    public void The_visitor_s_time_bar_turns_orange_at_two_thirds_and_red_at_one_third_and_a_message_s_is_red(float left, float duration, string colour)
    {
        _notifications.NotifyWithTimeOut("bard", eNotificationType.VIP_ACTIVATED, duration, () => left);

        var model = Assert.Single(_models.GetNotificationUIModelsSorted());
        var expected = colour switch { "green" => UiPalette.Confirm, "orange" => UiPalette.Warning, _ => UiPalette.Danger };
        Assert.Equal(expected, model.BarFillColor);
        // Holds in every row: the visitor's entry stays Premium however little time is left.
        Assert.Equal(INotificationUIModel.eState.Premium, model.State);
    }
}
