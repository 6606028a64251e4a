namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The hero on an expedition, as the heroes record it (kind Adventure, the point's id as target).</summary>
public interface IPointOfInterestAssignmentsService
{
    void AssignHeroToAdventure(IPointOfInterestAdventureController adventure, string? heroId);

    /// <summary>Frees the adventure's hero; one coming back from a completed expedition starts resting.</summary>
    void FreeHeroFromAdventure(IPointOfInterestAdventureController adventure);

    string? GetHeroAssignedToAdventure(IPointOfInterestAdventureController adventure);
}
