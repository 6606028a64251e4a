using Duskwold.Engine.Templates;

namespace Duskwold.UI.Framework.Game.SceneComponents;

/// <summary>The map pins of the points of interest, looked up by pin id (exact, first entry wins).</summary>
public sealed class PointsOfInterestSettings
{
    public List<PointOfInterestPinsSettings> _pins = new();

    public Template? GetPinPrefab(string pinId) => _pins.FirstOrDefault(p => p.pin == pinId)?.pinPrefab;
}
