using Duskwold.Engine.Templates;

namespace Duskwold.UI.Framework.Game.SceneComponents;

/// <summary>The map pin template of one point-of-interest pin id.</summary>
public sealed class PointOfInterestPinsSettings
{
    public string pin = "";
    public Template? pinPrefab;
}
