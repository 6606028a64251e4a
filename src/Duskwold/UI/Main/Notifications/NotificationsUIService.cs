using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Map.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.UI.Main.Notifications;

/// <summary>What the notification popup's buttons do: accept (the notification goes), or go to where it happened.</summary>
public sealed class NotificationsUIService
{
    [Inject] private INotificationsService _notifications = null!;
    [Inject] private INavigationUIService _navigation = null!;
    [Inject] private DuskwoldUISystem _ui = null!;

    /// <summary>Every notification of the entry goes with one answer.</summary>
    public void DismissNotifications(NotificationGroup group) => _notifications.DismissAll(n => group.Notifications.Contains(n));

    /// <summary>
    /// The map opens centred on the point's marker (a unique point's own, a repeatable one's on its slot), then the
    /// point opens: an adventure's popup or a dungeon's menu. The notification stays; the points remove their own.
    /// </summary>
    public async Task OnGoPoiClicked(INotification notification)
    {
        if (notification.Source is not IPointOfInterestController point)
        {
            FrameworkLog.Error(notification.Source + " is not a pointOfInterest");
            return;
        }
        var id = point.Model.StaticModel.Id;
        var marker = point.Model.StaticModel.Type == ePointOfInterestType.Unique ? eMapMarkerType.UniqueEvent : eMapMarkerType.RepeatableEvent;
        await _navigation.NavigateToMapMarker(id, marker.ToString());
        if (_ui.IsMenuOpened(PrestigeMenu.Id))
        {
            _ui.GetMenuController<PrestigeMenuController>()?.OpenPointOfInterest(point);
        }
    }
}
