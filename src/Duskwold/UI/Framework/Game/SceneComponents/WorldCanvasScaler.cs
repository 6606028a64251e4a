using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Game.SceneComponents;

/// <summary>Scales a world-space canvas so one canvas unit is 1 ÷ the reference density of world units.</summary>
public sealed class WorldCanvasScaler : SceneComponent
{
    /// <summary>The canvas's reference number of screen points per world unit.</summary>
    public float referencePixelsPerUnit = 100f;

    public void Resize()
    {
        var r = referencePixelsPerUnit > 0f ? referencePixelsPerUnit : 1f;
        Transform.LocalScale = new Vector3(1f / r, 1f / r, 1f);
    }
}
