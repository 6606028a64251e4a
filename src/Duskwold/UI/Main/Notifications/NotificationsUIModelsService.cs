using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.UI.Main.Notifications;

/// <summary>
/// The notifications the strip shows: premium ones first, then the newest (a stable order, so those raised in the
/// same second keep theirs), at most five, each as the model of its kind. A kind without a model is logged and
/// skipped; the notification itself stays in the list.
/// </summary>
public sealed class NotificationsUIModelsService
{
    public const int MAX_NOTIFICATIONS = 5;

    [Inject] private INotificationsService _notifications = null!;
    [Inject] private DiContainer _container = null!;

    public IReadOnlyList<INotificationUIModel> GetNotificationUIModelsSorted()
    {
        var shown = new List<INotificationUIModel>(MAX_NOTIFICATIONS);
        foreach (var notification in _notifications.Notifications
                     .OrderByDescending(n => n.IsPremium).ThenByDescending(n => n.Timestamp).Take(MAX_NOTIFICATIONS))
        {
            if (Model(notification) is not { } model)
            {
                FrameworkLog.Error("Not defined notification UIModel for notification Type " + notification.NotificationType);
                continue;
            }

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
