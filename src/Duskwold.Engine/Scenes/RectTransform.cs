using System.Numerics;

namespace Duskwold.Engine.Scenes;

/// <summary>
/// The placement of a UI object inside its parent rectangle: anchors (fractions of the parent), the pivot
/// (fraction of itself), the anchored position of the pivot from the anchors' reference point, and the size
/// added to the anchors' span. The canvas layout computes rectangles from these values.
/// </summary>
public sealed class RectTransform : Transform
{
    internal RectTransform(SceneObject owner) : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
}
