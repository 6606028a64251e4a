namespace Duskwold.Modules.PointsOfInterest.Persistence;

/// <summary>The save document's part for the points of interest; its members belong to that module.</summary>
public class PointsOfInterestSystemSaveModel
{
}
