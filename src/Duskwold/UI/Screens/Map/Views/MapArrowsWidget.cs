using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>Four arrows at the map's edges (up, right, down, left), each shown while there is more map that way.</summary>
public sealed class MapArrowsWidget : BaseWidget
{
    public const float Edge = 0.1f;

    public SceneObject?[] Arrows { get; } = new SceneObject?[4];

    /// <summary>Takes the scroll frame's normalised position, 0 to 1 on each axis.</summary>
    public void Refresh(Vector2 normalizedPosition)
    {
        Arrows[0]?.SetActive(normalizedPosition.Y < 1f - Edge);
        Arrows[1]?.SetActive(normalizedPosition.X < 1f - Edge);
        Arrows[2]?.SetActive(normalizedPosition.Y > Edge);
        Arrows[3]?.SetActive(normalizedPosition.X > Edge);
    }
}
