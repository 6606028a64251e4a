using Duskwold.Engine;

namespace Duskwold.Platform.Notifications;

/// <summary>
/// The device's notification queue. A desktop game has no service that wakes it to show a reminder while it is
/// closed, so the queue is kept while the game runs and each reminder is written to the log with its time; the
/// game clears it when it comes back to the front.
/// </summary>
public sealed class LocalNotificationsManager(Log log)
{
    public const string ChannelId = "DEFAULT";
    public const string ChannelName = "Default Game Channel";
    public const string ChannelDescription = "Generic notifications";

    private readonly List<ScheduledNotification> _scheduled = [];
    private int _nextId;

    public bool Initialized { get; private set; }

    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public void Initialize()
    {
        if (Initialized)
            return;
        Initialized = true;
        log.Info($"#Notifications# channel {ChannelId} \"{ChannelName}\" ({ChannelDescription})");
    }

    /// <summary>Queues one reminder; its id, or -1 (nothing queued) before <see cref="Initialize"/>.</summary>
    public int Schedule(string title, string subTitle, DateTime deliveryTime, string data, string smallIcon, string largeIcon)
    {
        if (!Initialized)
            return -1;
        var notification = new ScheduledNotification(++_nextId, title, subTitle, deliveryTime, data, smallIcon, largeIcon);
        _scheduled.Add(notification);
        return notification.Id;
    }

    public void CancelAllNotifications()
    {
        if (Initialized)
            _scheduled.Clear();
    }
}
