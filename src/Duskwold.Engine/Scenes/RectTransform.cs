using System.Numerics;
using Duskwold.Engine.UI;

namespace Duskwold.Engine.Scenes;

/// <summary>
/// The placement of a UI object inside its parent rectangle: anchors (fractions of the parent), the pivot
/// (fraction of itself), the anchored position of the pivot from the anchors' reference point, and the size
/// added to the anchors' span. The rectangle and the local position are derived from these and cached with the
/// matrices: a change here or in a parent's rect marks them stale, so they follow the parent's size at once.
/// Under a parent without a rectangle the anchors play no part.
/// </summary>
public sealed class RectTransform : Transform
{
    private float _z;
    private UiRect _rect;
    private Vector3 _derivedPosition;

    internal RectTransform(SceneObject owner) : base(owner)
    {
    }

    public Vector2 AnchorMin { get; set => Set(ref field, value); } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set => Set(ref field, value); } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set => Set(ref field, value); } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set => Set(ref field, value); }

    public Vector2 SizeDelta { get; set => Set(ref field, value); } = new(100f, 100f);

    /// <summary>The rectangle in this object's own space (y up, the pivot at the origin).</summary>
    public UiRect Rect
    {
        get
        {
            _ = LocalMatrix;
            return _rect;
        }
    }

    /// <summary>The rectangle's size: the anchors' span of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The pivot's position in the parent's space: the anchors' reference point plus <see cref="AnchoredPosition"/>.</summary>
    public override Vector3 LocalPosition
    {
        get
        {
            _ = LocalMatrix;
            return _derivedPosition;
        }
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
            if (_z != value.Z)
            {
                _z = value.Z;
                Changed();
            }
        }
    }

    private protected override Vector3 ComputeLocalPosition()
    {
        var parentRect = Parent is RectTransform parent ? parent.Rect : (UiRect?)null;
        var size = parentRect is { } outer ? outer.Size * (AnchorMax - AnchorMin) + SizeDelta : SizeDelta;
        _rect = new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        var reference = parentRect is { } r ? r.Min + r.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot) : Vector2.Zero;
        _derivedPosition = new Vector3(reference + AnchoredPosition, _z);
        return _derivedPosition;
    }

    /// <summary>Sets anchors to the parent's full rectangle with no offset (fills the parent).</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Changes the width (axis 0) or height (axis 1) keeping the anchors and the other axis.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = Parent is RectTransform parent ? parent.Rect.Size : Vector2.Zero;
        var delta = SizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        else delta.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        var world = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(rect.XMin, rect.YMin, 0f), world);
        corners[1] = Vector3.Transform(new Vector3(rect.XMin, rect.YMax, 0f), world);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), world);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.YMin, 0f), world);
    }

    private protected override void Changed()
    {
        Invalidate();
        SceneObject.NotifyLayoutChanged();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform parent) return Vector2.Zero;
            var rect = parent.Rect;
            var anchor = AnchorMin + (AnchorMax - AnchorMin) * Pivot;
            return rect.Min + rect.Size * anchor;
        }
    }
}
