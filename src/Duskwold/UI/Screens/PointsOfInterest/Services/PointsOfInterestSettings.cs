namespace Duskwold.UI.Screens.PointsOfInterest.Services;

/// <summary>The world map's pin of each pin id a point of interest's configuration names ("map_pin").</summary>
public sealed class PointsOfInterestSettings(IReadOnlyList<PointOfInterestPinsSettings> pins)
{
    private readonly IReadOnlyList<PointOfInterestPinsSettings> _pins = pins;

    /// <summary>The pin of the first entry for exactly that id (letter case counts), or none.</summary>
    public string? GetPinPrefab(string? pinId)
    {
        foreach (var entry in _pins)
        {
            if (string.Equals(entry.pin, pinId, StringComparison.Ordinal))
                return entry.pinPrefab;
        }
        return null;
    }
}

/// <summary>One pin id and the picture the map draws for points with it.</summary>
public sealed record PointOfInterestPinsSettings(string pin, string pinPrefab);
