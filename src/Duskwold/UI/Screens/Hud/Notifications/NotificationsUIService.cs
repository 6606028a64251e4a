using Duskwold.Engine.Injection;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// What the notification popup's buttons do: accept (the notifications of the entry go), or go to where the newest
/// happened: the building, the castle room or the hero (the entry's notifications go then too), the castle for its
/// tithe, or the point on the map (the points take their notifications away themselves when their state moves on).
/// </summary>
public sealed class NotificationsUIService
{
    [Inject] private INotificationsService _notifications = null!;
    [Inject] private NotificationsUIModelsService _models = null!;
    [Inject] private INavigationUIService _navigation = null!;
    [Inject] private DuskwoldUISystem _ui = null!;

    /// <summary>Every notification the entry stands for goes with one answer.</summary>
    public void DismissNotification(INotificationUIModel model) => _notifications.DismissAll(n => model.Notifications.Contains(n));

    public void OnGoBuildingClicked(INotificationUIModel model)
    {
        _navigation.NavigateToBuilding(_models.GetBuildingId(model.Source));
        DismissNotification(model);
    }

    public void OnGoCastleRoomClicked(INotificationUIModel model)
    {
        _navigation.NavigateToCastleRoom(_models.GetCastleRoomId(model.Source), null);
        DismissNotification(model);
    }

    public void OnGoHeroClicked(INotificationUIModel model)
    {
        _navigation.NavigateToHero(_models.GetHeroId(model.Source));
        DismissNotification(model);
    }

    public void OnGoTitheClicked() => _navigation.NavigateToCastle();

    /// <summary>
    /// The map opens centred on the point's marker (a unique point's own, a repeatable one's on its slot), then the
    /// point opens: an adventure's popup or a dungeon's menu.
    /// </summary>
    public async Task OnGoPoiClicked(INotificationUIModel model)
    {
        var id = _models.GetPoiId(model.Source);
        if (model.Source is not IPointOfInterestController point)
        {
            return;
        }
        await _navigation.NavigateToMapMarker(id, MapUtils.MarkerTypeOf(point).ToString());
        if (_ui.IsMenuOpened(PrestigeMenu.Id))
        {
            _ui.GetMenuController<PrestigeMenuController>()?.OpenPointOfInterest(point);
        }
    }
}
