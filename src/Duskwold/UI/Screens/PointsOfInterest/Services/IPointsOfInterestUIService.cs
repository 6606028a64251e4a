namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>What the point-of-interest popup asks of an adventure; a refused action is logged and changes nothing.</summary>
public interface IPointsOfInterestUIService
{
    void StartAdventure(string poiId, string? optionId, string? heroId);

    void DismissAdventure(string poiId);

    /// <summary>Gems for the time left end the expedition now.</summary>
    void Accelerate(string poiId);

    void ClaimAdventure(string poiId);

    /// <summary>An event point counts as shown for the weekly event.</summary>
    void TryIncrementEventPOIShown(string poiId);
}
