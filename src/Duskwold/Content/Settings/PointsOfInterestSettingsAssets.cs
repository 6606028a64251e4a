using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.PointsOfInterest.Services;

namespace Duskwold.Content.Settings;

/// <summary>
/// The points of interest's designer values: the map's pins. Every sprite is a name the procedural sprite catalogue
/// draws; each call makes a fresh instance, so no two games share one.
/// </summary>
public static class PointsOfInterestSettingsAssets
{
    /// <summary>The map's pins: an adventure's banner and a dungeon's door.</summary>
    public static PointsOfInterestSettings PointsOfInterest() => new(
    [
        new PointOfInterestPinsSettings("adventure", MapSpriteNames.PoiAdventure),
        new PointOfInterestPinsSettings("dungeon", MapSpriteNames.PoiDungeon),
    ]);
}
