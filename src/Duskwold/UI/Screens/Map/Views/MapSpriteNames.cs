namespace Duskwold.UI.Screens.Map.Views;

/// <summary>The world map's pictures by name; the game's content paints them.</summary>
public static class MapSpriteNames
{
    public const string Prefix = "map_";

    /// <summary>Followed by the region's theme: "grasslands", "islands", "desert" or "unknown".</summary>
    public const string LandPrefix = Prefix + "land_";
    public const string Wave = Prefix + "wave";
    public const string Lock = Prefix + "lock";
    public const string Tick = Prefix + "tick";
    public const string PoiAdventure = Prefix + "poi_adventure";
    public const string PoiDungeon = Prefix + "poi_dungeon";

    /// <summary>Followed by "up", "right", "down" or "left".</summary>
    public const string ArrowPrefix = Prefix + "arrow_";
}
