using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>A dungeon's point tapped on the world map opens the menu of its run.</summary>
public sealed class DungeonPointMenu : IDungeonPointMenu
{
    [Inject] private DuskwoldUISystem _ui = null!;

    public void ShowDungeon(string dungeonId) => _ui.GetMenuController<DungeonMenuController>()?.ShowMenu(dungeonId);
}
