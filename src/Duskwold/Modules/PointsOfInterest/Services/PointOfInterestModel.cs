/*
 * Keeps a point's fixed configuration beside the state its controller changes while the game runs.
 * A new point starts unavailable, Inactive, unclaimed and without a place.
 */
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>The state every point of interest shares; each gameplay adds its own.</summary>
public abstract class PointOfInterestModel(IPointOfInterestStaticModel staticModel) : IPointOfInterestModel
{
    public IPointOfInterestStaticModel StaticModel { get; } = staticModel;

    public bool IsAvailable { get; internal set; }

    public ePointOfInterestState State { get; internal set; } = ePointOfInterestState.Inactive;

    /// <summary>
    /// For a dungeon this can also fall, since a defeat takes one off, down to zero.
    /// </summary>
    public int TimesClaimed { get; internal set; }

    /// <summary>
    /// Null while the point has no place on the map, which includes an active Unique point.
    /// </summary>
    public string? RegionId { get; internal set; }

    public string? SlotId { get; internal set; }
}
