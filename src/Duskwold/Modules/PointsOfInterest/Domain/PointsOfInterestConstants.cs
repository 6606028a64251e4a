namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>Reward types of points of interest.</summary>
public static class PointsOfInterestConstants
{
    public const string POI_REWARD_TYPE_LOCATION = "Location";
    public const string POI_REWARD_TYPE_RESOURCE = "Resource";
}
