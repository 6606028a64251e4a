/*
 * Holds the raised notifications in memory, in order, and reports each change to the listener once
 * the list has been updated. Notify and NotifyWithTimeOut build entries through the factory, the
 * dismiss methods remove those matching a predicate, and Tick removes those whose time has run
 * out.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.Modules.Notifications.Services;

public sealed class NotificationsService(INotificationsFactory factory, INotificationsEventsListener listener) : INotificationsService
{
    /// <summary>
    /// Goes with a duration of 0, for which HasExpirationTime is false, so the 0 seconds left never
    /// make the entry expire.
    /// </summary>
    private static readonly Func<float> NoTimeLeft = () => 0f;

    private List<INotification> _notifications = new();
    /// <summary>
    /// Filled and emptied within one Tick; a field, so that a tick needs no new list.
    /// </summary>
    private List<INotification> _expired = new();

    public IReadOnlyList<INotification> Notifications => _notifications;

    public void Initialize()
    {
        _notifications = new();
        _expired = new();
    }

    public void Dispose()
    {
        _notifications.Clear();
        _expired.Clear();
    }

    public void Tick(float deltaTime)
    {
        foreach (var notification in _notifications)
        {
            if (notification.HasExpirationTime && notification.HasExpired)
            {
                // Only collected here, because removing from the list while it is being enumerated
                // would throw.
                _expired.Add(notification);
            }
        }

        if (_expired.Count == 0)
        {
            return;
        }

        foreach (var notification in _expired)
        {
            _notifications.Remove(notification);
            listener.OnNotificationExpired(notification);
        }

        _expired.Clear();
    }

    public void Notify<T>(T source, eNotificationType kind) where T : class => NotifyWithTimeOut(source, kind, 0f, NoTimeLeft);

    public void NotifyWithTimeOut<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter) where T : class
    {
        var notification = factory.Create(source, kind, duration, remainingTimeGetter);
        _notifications.Add(notification);
        listener.OnNotificationCreated(notification);
    }

    public void Dismiss(INotification notification)
    {
        _notifications.Remove(notification);
        listener.OnNotificationDismissed(notification);
    }

    public void DismissFirst(Func<INotification, bool> predicate)
    {
        if (_notifications.FirstOrDefault(predicate) is { } first)
        {
            Dismiss(first);
        }
    }

    public void DismissAll(Func<INotification, bool> predicate)
    {
        // The matches are copied first, since Dismiss removes from the list the query reads.
        foreach (var notification in _notifications.Where(predicate).ToList())
        {
            Dismiss(notification);
        }
    }

    /// <summary>
    /// Evaluated lazily over the live list: copy the result before dismissing or raising anything
    /// while going through it.
    /// </summary>
    public IEnumerable<INotification> Find(Func<INotification, bool> predicate) => _notifications.Where(predicate);
}
