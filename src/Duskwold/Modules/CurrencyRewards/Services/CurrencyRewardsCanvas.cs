using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;

namespace Duskwold.Modules.CurrencyRewards.Services;

/// <summary>
/// The overlay the flights are drawn on, above the HUD and below popups, made in the game scene on first use. Its
/// space is the one every flight point is given in: canvas units from the canvas's centre, y up.
/// </summary>
public sealed class CurrencyRewardsCanvas(Scene scene, WorldSystems world)
{
    public const string RootName = "CurrencyRewards";
    private const int SortingOrder = 800;

    private SceneObject? _root;

    public SceneObject Root
    {
        get
        {
            if (_root is { IsDestroyed: false })
            {
                return _root;
            }
            _root = SceneObject.CreateRect(RootName);
            scene.AddRoot(_root);
            _root.AddComponent<Canvas>().SortingOrder = SortingOrder;
            _root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0f;
            return _root;
        }
    }

    /// <summary>The centre of a UI element in flight space.</summary>
    public Vector2 FromUi(SceneObject element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.RectTransform.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        var root = Root.RectTransform;
        var local = root.InverseTransformPoint(centre);
        return new Vector2(local.X, local.Y) - root.Rect.Center;
    }

    /// <summary>Where a world object shows on screen, in flight space.</summary>
    public Vector2 FromWorld(SceneObject worldObject)
    {
        var screen = world.MainCamera.WorldToScreenPoint(worldObject.Transform.Position);
        var root = Root.RectTransform;
        var scale = Math.Max(0.0001f, Root.GetComponent<Canvas>()!.ScaleFactor);
        var rect = root.Rect;
        var local = new Vector2(rect.XMin + screen.X / scale, rect.YMax - screen.Y / scale);
        return local - rect.Center;
    }

    /// <summary>The top middle of the screen, where a currency with no counter on screen flies.</summary>
    public Vector2 TopCentre => new(0, Root.RectTransform.Rect.Height / 2f - 60f);
}
