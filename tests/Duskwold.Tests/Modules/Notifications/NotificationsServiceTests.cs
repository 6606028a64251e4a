/*
 * Exercises NotificationsService with a factory whose clock the tests supply and a listener that
 * turns each event into text. Notify and NotifyWithTimeOut add entries, Dismiss, DismissFirst and
 * DismissAll take them away, and Tick removes those whose time has run out. The tests compare the
 * remaining list with the reported lines. Two tests stand apart: one asks the factory directly for
 * each kind's class, the other plugs in the real NotificationsEventListener and reads its log
 * lines.
 */
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;

namespace Duskwold.Tests.Modules.Notifications;

public sealed class NotificationsServiceTests
{
    /// <summary>
    /// Has no equality of its own, so the predicates below match a source by reference; its text
    /// only serves the report lines.
    /// </summary>
    private sealed class Source(string name)
    {
        public override string ToString() => name;
    }

    private sealed class Reports : INotificationsEventsListener
    {
        public List<string> Lines { get; } = new();

        public void OnNotificationCreated(INotification notification) => Lines.Add("created " + notification);

        public void OnNotificationExpired(INotification notification) => Lines.Add("expired " + notification);

        public void OnNotificationDismissed(INotification notification) => Lines.Add("dismissed " + notification);
    }

    private readonly Reports _reports = new();
    private readonly NotificationsService _service;
    /// <summary>
    /// Raised by one at each reading of the clock, so notifications get 1000, 1001 and so on, and a
    /// later one has a strictly greater timestamp.
    /// </summary>
    private int _now = 1000;

    public NotificationsServiceTests()
    {
        _service = new NotificationsService(new NotificationsFactory(() => _now++), _reports);
        _service.Initialize();
    }

    [Fact]
    public void The_same_source_and_kind_raised_twice_are_two_entries_and_DismissFirst_removes_the_older()
    {
        var building = new Source("farm");
        _service.Notify(building, eNotificationType.BUILDING_UPGRADED);
        _service.Notify(building, eNotificationType.BUILDING_UPGRADED);
        // The list runs from oldest to newest. The first entry is kept here because its index
        // passes to the second one after the dismissal.
        var older = _service.Notifications[0];

        _service.DismissFirst(n => n.Source == building && n.NotificationType == eNotificationType.BUILDING_UPGRADED);

        Assert.Single(_service.Notifications);
        Assert.NotSame(older, _service.Notifications[0]);
        Assert.True(older.Timestamp < _service.Notifications[0].Timestamp);
    }

    [Fact]
    public void Dismissing_a_notification_not_in_the_list_is_still_reported_and_DismissFirst_without_a_match_is_silent()
    {
        _service.Notify(new Source("hero"), eNotificationType.HERO_RESTING_FINISHED);
        var gone = _service.Notifications[0];
        _service.Dismiss(gone);
        _service.Dismiss(gone);
        // The predicate accepts anything, but the list is already empty, so no fourth line may
        // appear.
        _service.DismissFirst(_ => true);
        Assert.Equal(["created HERO_RESTING_FINISHED on hero", "dismissed HERO_RESTING_FINISHED on hero", "dismissed HERO_RESTING_FINISHED on hero"], _reports.Lines);
    }

    [Fact]
    public void A_visitor_runs_out_at_the_next_tick_with_one_report_while_a_message_never_does()
    {
        // The callback captures this variable, so changing it later changes the time left that the
        // service reads at its next tick.
        var left = 5f;
        var vip = new Source("bard");
        _service.NotifyWithTimeOut(vip, eNotificationType.VIP_ACTIVATED, 30f, () => left);
        // Its callback already gives a negative time, so staying listed shows that this kind
        // ignores the time left.
        _service.NotifyWithTimeOut(new Source("mine"), eNotificationType.DUNGEON_AVAILABLE, 30f, () => -1f);
        _service.Tick(0.016f);
        Assert.Equal(2, _service.Notifications.Count);

        left = 0f;
        _service.Tick(0.016f);
        // The second tick checks that an expired entry is really gone and not reported again.
        _service.Tick(0.016f);
        Assert.Equal([eNotificationType.DUNGEON_AVAILABLE], _service.Notifications.Select(n => n.NotificationType));
        Assert.Single(_reports.Lines, l => l.StartsWith("expired", StringComparison.Ordinal));
    }

    /// <summary>
    /// `1 is how .NET names a generic class with one type parameter. A kind given as the bare
    /// number 42 falls back to the base class, as Unkown does.
    /// </summary>
    [Theory]
    [InlineData(eNotificationType.Unkown, "BaseNotification`1", false)]
    [InlineData(eNotificationType.ADVENTURE_AVAILABLE, "MessageNotification`1", false)]
    [InlineData(eNotificationType.HERO_RESTING_FINISHED, "MessageNotification`1", false)]
    [InlineData(eNotificationType.VIP_ACTIVATED, "PremiumMessageNotification`1", true)]
    [InlineData((eNotificationType)42, "BaseNotification`1", false)]
    public void The_factory_makes_each_kind_its_class(eNotificationType kind, string className, bool premium)
    {
        // The duration and time left are both zero, so even VIP_ACTIVATED, which expires when
        // given 30 seconds above, has no expiration time here. The clock always reads 7, which the
        // timestamp must repeat.
        var notification = new NotificationsFactory(() => 7).Create(new Source("x"), kind, 0f, () => 0f);
        Assert.Equal(className, notification.GetType().Name);
        Assert.Equal(premium, notification.IsPremium);
        Assert.Equal(7, notification.Timestamp);
        Assert.False(notification.HasExpirationTime);
    }

    [Fact]
    public void DismissAll_removes_every_match_in_order()
    {
        var a = new Source("a");
        _service.Notify(a, eNotificationType.WORKSHOP_QUEUE_COMPLETED);
        _service.Notify(new Source("b"), eNotificationType.WORKSHOP_QUEUE_COMPLETED);
        _service.Notify(a, eNotificationType.RECRUITMENT_QUEUE_COMPLETED);
        // The matches stand first and third with b between them, so a removal that skipped entries
        // or reported in another order would show.
        _service.DismissAll(n => n.Source == a);
        Assert.Equal(["b"], _service.Notifications.Select(n => n.Source.ToString()));
        Assert.Equal(["dismissed WORKSHOP_QUEUE_COMPLETED on a", "dismissed RECRUITMENT_QUEUE_COMPLETED on a"], _reports.Lines.Where(l => l.StartsWith("dismissed", StringComparison.Ordinal)));
    }

    /// <summary>The listener tells the strip of every change, a dismissal of a notification no longer listed too, and
    /// writes its line with the source's text and the kind's name.</summary>
    [Fact]
    public void The_listener_refreshes_the_strip_and_writes_a_line_for_each_raise_dismissal_and_run_out()
    {
        var lines = new List<string>();
        var listener = new NotificationsEventListener();
        var changes = 0;
        listener.Changed += () => changes++;
        var service = new NotificationsService(new NotificationsFactory(() => 1), listener);
        service.Initialize();
        var left = 5f;
        using (FrameworkLog.Listen((_, line) => lines.Add(line)))
        {
            service.Notify(new Source("sawmill"), eNotificationType.BUILDING_UPGRADED);
            var raised = service.Notifications[0];
            service.Dismiss(raised);
            service.Dismiss(raised);
            service.NotifyWithTimeOut(new Source("bard"), eNotificationType.VIP_ACTIVATED, 5f, () => left);
            left = 0f;
            // No time passes in this tick; the entry expires because its callback now gives 0, not
            // because of the tick's length.
            service.Tick(0f);
        }

        Assert.Equal([
            "#Notifications# Generated notification sawmill for event BUILDING_UPGRADED",
            "#Notifications# Notification sawmill for event BUILDING_UPGRADED has been dismissed",
            "#Notifications# Notification sawmill for event BUILDING_UPGRADED has been dismissed",
            "#Notifications# Generated notification bard for event VIP_ACTIVATED",
            "#Notifications# Notification bard for event VIP_ACTIVATED has expired",
        ], lines);
        // Two raised, two dismissed (the second for an entry already gone) and one expired make
        // five.
        Assert.Equal(5, changes);
        Assert.Empty(service.Notifications);
    }
}
