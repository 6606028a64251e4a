namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>The journey on from a completed village.</summary>
public interface ITravelUIService
{
    /// <summary>Starts the travel to the next village (not awaited: the travel service saves, leaves and enters).</summary>
    void TravelToNextCity();
}
