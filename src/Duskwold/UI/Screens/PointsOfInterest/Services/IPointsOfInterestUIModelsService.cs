using Duskwold.Engine;
using System.Diagnostics.CodeAnalysis;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>What the screens outside the points' own popup read of the points of interest: a point's kind, the one
/// the main screen's shortcut leads to, and the colour a success chance is shown in.</summary>
public interface IPointsOfInterestUIModelsService
{
    /// <summary>Unique or repeatable; Unknown for an id that names no point.</summary>
    ePointOfInterestType GetType(string poiId);

    /// <summary>
    /// The point the main screen points the player to: the first one whose expedition is back, else the first one on
    /// offer; none while the points are locked, or when every point is away or off the map.
    /// </summary>
    bool TryGetMainMenuMostRelevantPoi([NotNullWhen(true)] out string? poiId);

    /// <summary>The point as the main screen's shortcut shows it; null for an id that names no point.</summary>
    IMainMenuPoiUIModel? GetPoiMainMenuModel(string poiId);

    /// <summary>The colour of a success chance by its whole percent's quarter: 0.749 is 74 % and the third colour, exactly 0.75 the fourth.</summary>
    Color GetSuccessChanceColor(float chance);
}
