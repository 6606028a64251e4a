/*
 * Shares out a row's or column's space among its children. ChildSizes gives each child's min,
 * preferred and flexible size, Measure totals them, and Place turns the totals into final sizes
 * and positions. Along the main axis sizes add up and spacing counts; across it the largest child
 * decides and each child is placed on its own.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI;

/// <summary>
/// A row or a column: children one after another with <see cref="Spacing"/> (negative overlaps them). With
/// child control on an axis the group sets the children's sizes there from their min, preferred and flexible
/// sizes; force expand gives every child a share of the free space.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// 0 runs the children along the width, 1 along the height.
    /// </summary>
    private readonly int _mainAxis;
    /// <summary>
    /// Scratch list for Place, refilled on each main-axis pass so that no new list is needed.
    /// </summary>
    private readonly List<float> _sizes = new();

    private protected HorizontalOrVerticalLayoutGroup(int mainAxis) => _mainAxis = mainAxis;

    public float Spacing { get; set => SetLayoutInput(ref field, value); }

    public bool ChildControlWidth { get; set => SetLayoutInput(ref field, value); }

    public bool ChildControlHeight { get; set => SetLayoutInput(ref field, value); }

    public bool ChildForceExpandWidth { get; set => SetLayoutInput(ref field, value); }

    public bool ChildForceExpandHeight { get; set => SetLayoutInput(ref field, value); }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private protected override (float Min, float Preferred, float Flexible) Measure(int axis)
    {
        float min = 0f, preferred = 0f, flexible = 0f;
        bool along = axis == _mainAxis;
        foreach (var child in Children)
        {
            var (childMin, childPreferred, childFlexible) = ChildSizes(child, axis);
            if (along)
            {
                min += childMin;
                preferred += childPreferred;
                flexible += childFlexible;
            }
            else
            {
                min = Math.Max(min, childMin);
                preferred = Math.Max(preferred, childPreferred);
                flexible = Math.Max(flexible, childFlexible);
            }
        }
        // Spacing lies only between children, so three children add two gaps.
        if (along && Children.Count > 1)
        {
            min += Spacing * (Children.Count - 1);
            preferred += Spacing * (Children.Count - 1);
        }
        float padding = Padding.Along(axis);
        return (min + padding, preferred + padding, flexible);
    }

    private protected override void Place(int axis, Vector2 size)
    {
        float available = (axis == 0 ? size.X : size.Y) - Padding.Along(axis);
        if (axis != _mainAxis)
        {
            foreach (var child in Children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A controlled child fills the space if it expands or is flexible, otherwise it
                // keeps its preferred size. The upper bound is raised to min because Math.Clamp
                // throws when min exceeds max; a child whose min is larger than the space
                // therefore overflows.
                float childSize = Controls(axis)
                    ? Math.Clamp(Expands(axis) || flexible > 0f ? available : preferred, min, Math.Max(min, available))
                    : CurrentSize(child, axis);
                float offset = Padding.Start(axis) + (available - childSize) * AlignmentOf(axis);
                SetChildAlongAxis(child, axis, offset, childSize);
            }
            return;
        }
        // The totals include padding while available does not, so padding is taken off again
        // before they are compared.
        var (totalMin, totalPreferred, totalFlexible) = Measure(axis);
        float free = available - (totalPreferred - Padding.Along(axis));
        // How far children stay above their min when preferred sizes do not fit. Two children of
        // min 50 and preferred 100 with spacing 10 in 160: (160 - 110) / (210 - 110) = 0.5, so
        // each gets 75, and 75 + 75 + 10 fills the 160. Below the total min it is 0 and the
        // children overflow.
        float shrink = totalPreferred > totalMin ? Math.Clamp((available - (totalMin - Padding.Along(axis))) / (totalPreferred - totalMin), 0f, 1f) : 1f;
        float position = Padding.Start(axis);
        float used = 0f;
        _sizes.Clear();
        for (int i = 0; i < Children.Count; i++)
        {
            var (min, preferred, flexible) = ChildSizes(Children[i], axis);
            float childSize;
            if (!Controls(axis)) childSize = CurrentSize(Children[i], axis);
            else if (free >= 0f)
            {
                // Free space is split by flexible weight: 90 free with weights 1 and 2 adds 30 and
                // 60.
                float share = totalFlexible > 0f ? free * flexible / totalFlexible : 0f;
                childSize = preferred + share;
            }
            else childSize = min + (preferred - min) * shrink;
            _sizes.Add(childSize);
            used += childSize;
        }
        if (Children.Count > 1) used += Spacing * (Children.Count - 1);
        // Alignment applies only where flexible children have not taken up the free space. Content
        // that is too long starts at the padding edge, whatever the alignment. This needs the sum
        // of all sizes, hence the separate placing loop.
        if (totalFlexible <= 0f || !Controls(axis)) position += Math.Max(0f, available - used) * AlignmentOf(axis);
        for (int i = 0; i < Children.Count; i++)
        {
            SetChildAlongAxis(Children[i], axis, position, _sizes[i]);
            position += _sizes[i] + Spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        // An uncontrolled child's current size serves as both min and preferred, so the group
        // measures around it.
        if (!Controls(axis))
        {
            float size = CurrentSize(child, axis);
            return (size, size, Expands(axis) ? 1f : 0f);
        }
        var target = child.SceneObject;
        float flexible = LayoutUtility.GetFlexibleSize(target, axis);
        // Force expand raises the weight to at least 1; a larger weight of the child's own still
        // counts.
        if (Expands(axis)) flexible = Math.Max(flexible, 1f);
        return (LayoutUtility.GetMinSize(target, axis), LayoutUtility.GetPreferredSize(target, axis), flexible);
    }

    private static float CurrentSize(RectTransform child, int axis) => axis == 0 ? child.Rect.Width : child.Rect.Height;
}
