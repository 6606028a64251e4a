using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.UI.Main.Notifications;

namespace Duskwold.Tests.UI.Main;

public sealed class NotificationsUIModelsServiceTests
{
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

    private int _now = 100;
    private readonly NotificationsService _notifications;
    private readonly NotificationsUIModelsService _models;

    public NotificationsUIModelsServiceTests()
    {
        _notifications = new NotificationsService(new NotificationsFactory(() => _now), new Quiet());
        _notifications.Initialize();
        var container = new DiContainer();
        container.BindInstance<INotificationsService>(_notifications);
        _models = container.Instantiate<NotificationsUIModelsService>();
    }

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

        Assert.Equal(["bard", "f", "d", "e", "c"], _models.GetNotificationsSorted().Select(g => (string)g.Newest.Source));
    }

    /// <summary>Four adventures waiting make one entry that holds them, newest first, placed by its newest; the kinds
    /// count toward the five entries, not the notifications.</summary>
    [Fact]
    public void Notifications_of_one_kind_make_one_entry_placed_by_its_newest()
    {
        Raise("a1", eNotificationType.ADVENTURE_AVAILABLE, 1);
        Raise("farm", eNotificationType.BUILDING_UPGRADED, 2);
        Raise("a2", eNotificationType.ADVENTURE_AVAILABLE, 3);
        Raise("a3", eNotificationType.ADVENTURE_AVAILABLE, 3);
        Raise("a4", eNotificationType.ADVENTURE_AVAILABLE, 4);
        foreach (var (kind, at) in new[] { (eNotificationType.HERO_RESTING_FINISHED, 0), (eNotificationType.DUNGEON_AVAILABLE, 0), (eNotificationType.WORKSHOP_QUEUE_COMPLETED, 0) })
            Raise(kind.ToString(), kind, at);

        var groups = _models.GetNotificationsSorted();
        Assert.Equal(NotificationsUIModelsService.MAX_NOTIFICATIONS, groups.Count);
        Assert.Equal(eNotificationType.ADVENTURE_AVAILABLE, groups[0].Kind);
        Assert.Equal(["a4", "a2", "a3", "a1"], groups[0].Notifications.Select(n => (string)n.Source));
        Assert.Equal(eNotificationType.BUILDING_UPGRADED, groups[1].Kind);
        Assert.Equal(8, _notifications.Notifications.Count);
    }

    [Fact]
    public void A_kind_without_a_model_is_logged_and_left_out_but_kept_in_the_list()
    {
        Raise("odd", eNotificationType.Unkown, 9);
        Raise("farm", eNotificationType.BUILDING_UPGRADED, 8);
        var errors = new List<string>();
        List<NotificationGroup> shown;
        using (FrameworkLog.Listen((level, line) => { if (level == FrameworkLogLevel.Error) errors.Add(line); }))
        {
            shown = _models.GetNotificationsSorted();
        }

        Assert.Equal(["farm"], shown.Select(g => (string)g.Newest.Source));
        Assert.Equal(["Not defined notification UIModel for notification Type Unkown"], errors);
        Assert.Equal(2, _notifications.Notifications.Count);
    }
}
