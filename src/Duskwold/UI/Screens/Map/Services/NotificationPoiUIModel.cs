using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Shell.Icons;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.UI.Screens.Map.Services;

/// <summary>
/// An adventure or a dungeon on the map: the point's own picture and, for an adventure come back, the portrait of the
/// hero who went. Its button opens the map centred on the point's marker (a unique point's own, a repeatable one's on
/// its slot), then the point: an adventure's popup or a dungeon's menu. It stays after the popup closes: the point
/// takes it away when its state moves on.
/// </summary>
public sealed class NotificationPoiUIModel(INotification notification) : NotificationUIModel(notification)
{
    [Inject(Optional = true)] private IHeroesSystem? _heroes = null;
    [Inject(Optional = true)] private IHeroesUIModelsService? _heroModels = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;
    [Inject(Optional = true)] private DuskwoldUISystem? _ui = null;

    public override string MiniIcon => HudIcons.Map;

    public IPointOfInterestController? GetPoi()
    {
        if (Source is IPointOfInterestController point)
            return point;
        FrameworkLog.Error("Not valid source as a POI");
        return null;
    }

    /// <summary>The point's banner, as its popup on the map shows it; empty when the source is no point.</summary>
    public string Banner => GetPoi()?.Model.StaticModel.Banner ?? "";

    /// <summary>The portrait of the hero sent on this adventure; empty for the other kinds and when nobody went.</summary>
    public string HeroIcon => Type == eNotificationType.ADVENTURE_COMPLETED && GetPoi() is { } point && _heroModels != null
        && _heroes?.TryFindHeroAssignedTo(eHeroAssignment.Adventure, point.Model.StaticModel.Id, out var hero) == true
        ? _heroModels.GetHeroPortrait(hero.Id) : "";

    public override void FillPanel(NotificationContentState panel) => panel.ShowPictures(Banner, HeroIcon);

    public override void Go() => _ = GoToPoint();

    private async Task GoToPoint()
    {
        var id = Source is IPointOfInterestController found ? found.Model.StaticModel.Id : NotA(Source, "pointOfInterest");
        if (Source is not IPointOfInterestController point || _navigation == null)
        {
            return;
        }
        await _navigation.NavigateToMapMarker(id, MapUtils.MarkerTypeOf(point).ToString());
        if (_ui != null && _ui.IsMenuOpened(PrestigeMenu.Id))
        {
            _ui.GetMenuController<PrestigeMenuController>()?.OpenPointOfInterest(point);
        }
    }
}
