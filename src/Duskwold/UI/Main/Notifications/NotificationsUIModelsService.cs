using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.UI.Main.Notifications;

/// <summary>
/// The entries the strip shows: one per kind of notification, so that four adventures waiting make one entry that
/// says four, not four identical ones. Each is the model of its kind's newest notification standing for all of that
/// kind; premium ones first, then by their newest (a stable order, so those raised in the same second keep theirs), at
/// most five. A kind without a model is logged and skipped; its notifications stay in the list.
/// </summary>
public sealed class NotificationsUIModelsService
{
    public const int MAX_NOTIFICATIONS = 5;

    [Inject] private INotificationsService _notifications = null!;
    [Inject] private DiContainer _container = null!;

    public IReadOnlyList<INotificationUIModel> GetNotificationUIModelsSorted()
    {
        var shown = new List<NotificationUIModel>(MAX_NOTIFICATIONS);
        foreach (var kind in _notifications.Notifications
                     .OrderByDescending(n => n.IsPremium).ThenByDescending(n => n.Timestamp)
                     .GroupBy(n => n.NotificationType))
        {
            if (shown.Count == MAX_NOTIFICATIONS)
            {
                break;
            }

            if (Model(kind.First()) is not { } model)
            {
                FrameworkLog.Error("Not defined notification UIModel for notification Type " + kind.Key);
                continue;
            }

            model.Notifications = [.. kind];
            _container.Inject(model);
            shown.Add(model);
        }

        return shown;
    }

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
