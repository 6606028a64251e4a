namespace Duskwold.Modules.PointsOfInterest.Domain;

public interface IPointOfInterestAdventureModel
{
    IPointOfInterestAdventureStaticModel AdventureStaticModel { get; }

    /// <summary>The ids of the options offered since the adventure was last activated, in order; null when none.</summary>
    IReadOnlyList<string>? Options { get; }
}
