using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// Places its active children (in sibling order) inside its rect less the padding. The layout runs each frame
/// before drawing: sizes are gathered from the leaves up, then children are placed from the top down, the
/// width first, then the height (a text's height follows its width).
/// </summary>
public abstract class LayoutGroup : SceneComponent, ILayoutElement
{
    private readonly float[] _min = new float[2], _preferred = new float[2], _flexible = new float[2];
    private protected readonly List<RectTransform> Children = new();

    public RectPadding Padding { get; set => SetLayoutInput(ref field, value); }

    public TextAnchor ChildAlignment { get; set => SetLayoutInput(ref field, value); } = TextAnchor.UpperLeft;

    public float MinSize(int axis) => _min[axis];

    public float PreferredSize(int axis) => _preferred[axis];

    public float FlexibleSize(int axis) => _flexible[axis];

    internal void Calculate(int axis)
    {
        CollectChildren();
        var (min, preferred, flexible) = Measure(axis);
        _min[axis] = min;
        _preferred[axis] = preferred;
        _flexible[axis] = flexible;
    }

    internal void Arrange(int axis)
    {
        CollectChildren();
        Place(axis, SceneObject.RectTransform.Rect.Size);
    }

    /// <summary>The group's own sizes along an axis.</summary>
    private protected abstract (float Min, float Preferred, float Flexible) Measure(int axis);

    /// <summary>Places the children along an axis inside a rect of <paramref name="size"/>.</summary>
    private protected abstract void Place(int axis, Vector2 size);

    /// <summary>The fraction of free space before the children along an axis (0 start, 0.5 middle, 1 end).</summary>
    private protected float AlignmentOf(int axis)
    {
        int index = (int)ChildAlignment;
        return axis == 0 ? index % 3 * 0.5f : index / 3 * 0.5f;
    }

    /// <summary>Puts a child at <paramref name="position"/> from the group's top-left (x right, y down) with a size along one axis.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        var delta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            delta.X = size;
            anchored.X = position + size * child.Pivot.X;
        }
        else
        {
            delta.Y = size;
            anchored.Y = -position - size * (1f - child.Pivot.Y);
        }
        child.SizeDelta = delta;
        child.AnchoredPosition = anchored;
    }

    private void CollectChildren()
    {
        Children.Clear();
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy || !child.IsRect) continue;
            if (child.UiComponents.LayoutElement is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            Children.Add(child.RectTransform);
        }
    }
}
