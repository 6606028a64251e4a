namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>A point of interest as the main screen's shortcut shows it.</summary>
public interface IMainMenuPoiUIModel
{
    string PoiId { get; }

    /// <summary>The point's icon, by sprite name, taken when the model is made.</summary>
    string Icon { get; }
}
