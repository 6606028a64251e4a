namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>The panel the point-of-interest popup shows.</summary>
public enum ePointOfInterestWidgetState
{
    Unknown = 0,
    Active = 1,
    InProgress = 2,
    Successful = 3,
}
