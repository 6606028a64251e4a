using Duskwold.Engine.Injection;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>
/// Where a dungeon battle comes back to: the world map centred on the dungeon's point, as the run was entered from
/// it, with the run's menu over it, both shown at once; then the room's end played. A won room whose reward is a
/// blessing offers its blessings before the battle is left, over the battlefield.
/// </summary>
public sealed class DungeonBattleScreens : IDungeonBattleScreens
{
    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject(Optional = true)] private MapUtils? _map = null;
    [Inject(Optional = true)] private IPointsOfInterestSystem? _points = null;

    public void ShowDungeonScreens(string dungeonId)
    {
        if (_ui.GetMenuController<PrestigeMenuController>() is { } map && _map != null)
        {
            // the show lays the markers out (its controller fills the map before every show, open or not)
            map.ShowMenuInstantly();
            // a run started without its point on the map (the developer page, a direct start) has no marker by
            // design: the map stays where it is, without a word; a point the map holds and does not show is logged
            if (_points?.Find(dungeonId) is { } point && MapUtils.IsOnMap(point))
            {
                _ui.StartRoutine(FocusNextFrame(dungeonId));
            }
        }
        _ui.GetMenuController<DungeonMenuController>()?.ShowMenuInstantly(dungeonId);
    }

    private System.Collections.IEnumerator FocusNextFrame(string pointId)
    {
        // once the shown map has placed its markers, a frame later
        yield return null;
        _map?.FocusOnEventMarker(pointId);
    }

    public void GiveDungeonRoomRewardsAnimated(string roomId) =>
        _ui.GetMenuController<DungeonMenuController>()?.GiveRewardsAnimated(roomId);

    public void OfferRoomBlessings(string dungeonId, string roomId, Action onClosed)
    {
        if (_ui.GetMenuController<BlessingSelectionPopupController>() is { } blessings) blessings.ShowMenu(dungeonId, roomId, onClosed);
        else onClosed();
    }
}
