using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// The root of a drawn UI tree, or (with <see cref="OverrideSorting"/>) a nested tree with its own sort order.
/// Canvases are drawn and hit by sorting layer, then sorting order: the top one is drawn last and hit first.
/// A root screen canvas fills the screen in canvas units (pixels over the scale factor); a world canvas keeps
/// its own size and is placed by its transform (parent it under a world object to follow it).
/// </summary>
public sealed class Canvas : SceneComponent
{
    public RenderMode RenderMode { get; set => SetLayoutInput(ref field, value); } = RenderMode.ScreenSpaceOverlay;

    public string SortingLayerName { get; set; } = "UI";

    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: sort its subtree by this canvas's layer and order instead of its parent's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>For a world canvas: the camera it is seen through.</summary>
    public IWorldToScreen? WorldCamera { get; set; }

    /// <summary>Pixels per canvas unit, set by the UI each frame from the canvas scaler (1 without one).</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRootCanvas => SceneObject.Parent?.GetComponentInParent<Canvas>(includeInactive: true) == null;

    protected internal override void OnEnable() => UiSystem.Of(SceneObject)?.Register(this);

    protected internal override void OnDisable() => UiSystem.Of(SceneObject)?.Unregister(this);
}
