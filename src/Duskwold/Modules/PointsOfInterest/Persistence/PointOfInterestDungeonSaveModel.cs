namespace Duskwold.Modules.PointsOfInterest.Persistence;

/// <summary>A dungeon point keeps only what every point keeps; the run is saved by the dungeons.</summary>
public class PointOfInterestDungeonSaveModel : PointOfInterestSaveModel
{
    public const string TypeTag = "PointOfInterestDungeon";
}
