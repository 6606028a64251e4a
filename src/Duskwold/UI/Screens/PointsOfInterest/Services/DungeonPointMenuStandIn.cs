using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.UI.Main.Navigation;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>Holds the place of the dungeon screens a dungeon's point opens, until they are built.</summary>
public sealed class DungeonPointMenuStandIn() : StandIn("the dungeon screens"), IDungeonPointMenu
{
    [Inject] private NavigationUIService _navigation = null!;

    public void ShowDungeon(string dungeonId)
    {
        Announce();
        _navigation.ShowComingLater("The dungeon");
    }
}
