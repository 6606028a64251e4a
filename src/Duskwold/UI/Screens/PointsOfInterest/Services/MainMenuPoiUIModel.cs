using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>The point's id read live, its configured icon taken once.</summary>
public sealed class MainMenuPoiUIModel(IPointOfInterestController poi) : IMainMenuPoiUIModel
{
    public string PoiId => poi.Model.StaticModel.Id;

    public string Icon { get; } = poi.Model.StaticModel.Icon;
}
