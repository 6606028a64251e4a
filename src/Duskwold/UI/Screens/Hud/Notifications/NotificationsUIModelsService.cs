using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// The entries the strip shows. The points on the map are alike within a kind, so four adventures waiting make one
/// entry that says four, not four identical pictures; a building, a castle room, a hero (and the tithe, the visitor)
/// is an entry of its own, so each leads to its own source and is answered alone. Each entry is the model of its newest
/// notification standing for those it groups; premium ones first, then by their newest (a stable order, so those
/// raised in the same second keep theirs), at most five. A kind without a model is logged and skipped; its
/// notifications stay in the list.
/// </summary>
public sealed class NotificationsUIModelsService
{
    public const int MAX_NOTIFICATIONS = 5;

    [Inject] private INotificationsService _notifications = null!;
    [Inject] private DiContainer _container = null!;
    [Inject(Optional = true)] private NotificationsEventListener? _events = null;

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

            if (Model(entry.First()) is not { } model)
            {
                FrameworkLog.Error("Not defined notification UIModel for notification Type " + entry.Key.Kind);
                continue;
            }

            model.Notifications = [.. entry];
            _container.Inject(model);
            shown.Add(model);
        }

        return shown;
    }

    /// <summary>The kinds whose notifications are alike whatever their source: the points on the map.</summary>
    public static bool MergesByKind(eNotificationType kind) => kind is eNotificationType.ADVENTURE_AVAILABLE or eNotificationType.ADVENTURE_COMPLETED
        or eNotificationType.DUNGEON_AVAILABLE or eNotificationType.DUNGEON_COMPLETED;

    /// <summary>What one entry of the strip stands for: a kind of point on the map, else one source's notifications of one kind.</summary>
    public static (eNotificationType Kind, object? Source) EntryKey(INotification notification) =>
        (notification.NotificationType, MergesByKind(notification.NotificationType) ? null : notification.Source);

    public string GetPoiId(object source) => source is IPointOfInterestController point ? point.Model.StaticModel.Id : NotA(source, "pointOfInterest");

    public string GetBuildingId(object source) => source is IBuildingController building ? building.StaticModel.Id : NotA(source, "building");

    public string GetCastleRoomId(object source) => source is ICastleRoomController room ? room.Id : NotA(source, "castleRoom");

    public string GetHeroId(object source) => source is IHeroController hero ? hero.Id : NotA(source, "hero");

    private static NotificationUIModel? Model(INotification notification) => notification.NotificationType switch
    {
        eNotificationType.ADVENTURE_AVAILABLE or eNotificationType.ADVENTURE_COMPLETED
            or eNotificationType.DUNGEON_AVAILABLE or eNotificationType.DUNGEON_COMPLETED => new NotificationPoiUIModel(notification),
        eNotificationType.HAS_TITHE => new NotificationHasTitheUIModel(notification),
        eNotificationType.BUILDING_UPGRADED or eNotificationType.RECRUITMENT_QUEUE_COMPLETED
            or eNotificationType.WORKSHOP_QUEUE_COMPLETED => new NotificationBuildingUIModel(notification),
        eNotificationType.CASTLEROOM_UPGRADED => new NotificationCastleRoomUpgradedUIModel(notification),
        eNotificationType.HERO_RESTING_FINISHED => new NotificationHeroRestingFinishedUIModel(notification),
        eNotificationType.VIP_ACTIVATED => new NotificationVipActivatedUIModel(notification),
        _ => null,
    };

    private static string NotA(object source, string what)
    {
        FrameworkLog.Error(source + " is not a " + what);
        return "";
    }
}
