namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>The screen a dungeon's point opens on the world map: the run of that dungeon.</summary>
public interface IDungeonPointMenu
{
    void ShowDungeon(string dungeonId);
}
