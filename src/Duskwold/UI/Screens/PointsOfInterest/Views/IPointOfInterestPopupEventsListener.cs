using Duskwold.UI.Screens.PointsOfInterest.Services;

namespace Duskwold.UI.Screens.PointsOfInterest.Views;

/// <summary>The presses of the point-of-interest popup, answered by its controller.</summary>
public interface IPointOfInterestPopupEventsListener
{
    void OnPoiSelectHeroButtonClicked(string? preselectedHeroId);

    void OnPoiOptionButtonClicked(PoiAdventureUIModel model, string optionId);

    void OnStartButtonClicked(PoiAdventureUIModel model);

    void OnPoiClaimOrCloseButtonClicked(PoiAdventureUIModel model);

    void OnPoiAccelerateButtonClicked(PoiAdventureUIModel model);

    void OnDismissButtonClicked(PoiAdventureUIModel model);

    /// <summary>The shown adventure was claimed: the popup goes.</summary>
    void OnPoiClaimed();
}
