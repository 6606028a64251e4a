using Duskwold.Engine.Templates;

namespace Duskwold.UI.Framework.Game.SceneComponents;

/// <summary>The map pins of the points of interest, looked up by pin id (exact, first entry wins).</summary>
public sealed class PointsOfInterestSettings
{
    public List<PointOfInterestPinsSettings> Pins { get; init; } = new();

    public Template? GetPinPrefab(string pinId) => Pins.FirstOrDefault(p => p.pin == pinId)?.pinPrefab;
}
