using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// The entries the strip shows, each made by the kind its feature bound (<see cref="INotificationKind"/>). The points
/// on the map are alike within a type, so four adventures waiting make one entry that says four, not four identical
/// pictures; a building, a castle room, a hero (and the tithe, the visitor) is an entry of its own, so each leads to
/// its own source and is answered alone. Each entry is the model of its newest notification standing for those it
/// groups; premium ones first, then by their newest (a stable order, so those raised in the same second keep theirs),
/// at most five. A type no kind shows is logged and skipped; its notifications stay in the list.
/// </summary>
public sealed class NotificationsUIModelsService
{
    public const int MAX_NOTIFICATIONS = 5;

    [Inject] private INotificationsService _notifications = null!;
    [Inject] private DiContainer _container = null!;
    [Inject(Optional = true)] private NotificationsEventListener? _events = null;

    private Dictionary<eNotificationType, INotificationKind>? _kinds;

    /// <summary>A notification was raised or dismissed: the entries may be others.</summary>
    public event Action? Changed
    {
        add
        {
            if (_events != null) _events.Changed += value;
        }
        remove
        {
            if (_events != null) _events.Changed -= value;
        }
    }

    /// <summary>The kind bound for each type; a type two kinds claim is logged and kept by the first.</summary>
    private Dictionary<eNotificationType, INotificationKind> Kinds
    {
        get
        {
            if (_kinds != null)
            {
                return _kinds;
            }

            _kinds = new Dictionary<eNotificationType, INotificationKind>();
            foreach (var kind in _container.ResolveAll<INotificationKind>())
            {
                foreach (var type in kind.Types)
                {
                    if (!_kinds.TryAdd(type, kind))
                    {
                        FrameworkLog.Error("Notification type " + type + " is shown by " + _kinds[type].GetType().Name + " and " + kind.GetType().Name);
                    }
                }
            }

            return _kinds;
        }
    }

    public IReadOnlyList<INotificationUIModel> GetNotificationUIModelsSorted()
    {
        var shown = new List<NotificationUIModel>(MAX_NOTIFICATIONS);
        foreach (var entry in _notifications.Notifications
                     .OrderByDescending(n => n.IsPremium).ThenByDescending(n => n.Timestamp)
                     .GroupBy(EntryKey))
        {
            if (shown.Count == MAX_NOTIFICATIONS)
            {
                break;
            }

            if (!Kinds.TryGetValue(entry.Key.Kind, out var kind))
            {
                FrameworkLog.Error("Not defined notification UIModel for notification Type " + entry.Key.Kind);
                continue;
            }

            var model = kind.Model(entry.First());
            model.Notifications = [.. entry];
            model.MergesSources = kind.MergesSources;
            _container.Inject(model);
            shown.Add(model);
        }

        return shown;
    }

    /// <summary>What one entry of the strip stands for: every notification of a type whose kind merges its sources (the
    /// points on the map), else one source's notifications of one type.</summary>
    public (eNotificationType Kind, object? Source) EntryKey(INotification notification) =>
        (notification.NotificationType, Kinds.TryGetValue(notification.NotificationType, out var kind) && kind.MergesSources ? null : notification.Source);
}
