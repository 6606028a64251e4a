namespace Duskwold.Modules.PointsOfInterest.Persistence;

/// <summary>The save document's part for the points of interest: both activation countdowns and one record per point.</summary>
public class PointsOfInterestSystemSaveModel
{
    public float timeUntilNextAdventure;
    public float timeUntilNextDungeon;

    /// <summary>Always written empty; adventure records found here are still loaded.</summary>
    public List<PointOfInterestAdventureSaveModel> pointsOfInterest = [];

    /// <summary>One record per point, each of its gameplay's kind.</summary>
    public List<PointOfInterestSaveModel> pois = [];
}
