namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>What the points of interest tell the rest of the game.</summary>
public interface IPointsOfInterestEventsListener
{
    void OnPoiActivated(IPointOfInterestController controller);

    void OnPoiDeactivated(IPointOfInterestController controller);

    void OnAdventurePoiDismissed(IPointOfInterestAdventureController adventure);

    void OnAdventurePoiStarted(IPointOfInterestAdventureController adventure);

    void OnAdventurePoiCompleted(IPointOfInterestAdventureController adventure);

    /// <summary>Sent while the adventure is still completed, before it leaves the map.</summary>
    void ClaimAdventurePoiRewards(IPointOfInterestAdventureController adventure, IReadOnlyList<IPointOfInterestRewardModel> rewards);

    void OnAdventurePoiClaimed(IPointOfInterestAdventureController adventure);

    void OnDungeonPoiFinalized(IPointOfInterestDungeonController dungeon, bool completedSuccessfully);
}
