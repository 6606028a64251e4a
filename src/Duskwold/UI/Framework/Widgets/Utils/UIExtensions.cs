using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Utils;

/// <summary>
/// Scroll views brought to an element: centred, to its top or its left edge. Positions are clamped to 0..1, and a
/// content that is not larger than the viewport leaves the position where it is (there is nothing to scroll).
/// </summary>
public static class UIExtensions
{
    /// <summary>The rectangle's four corners in <paramref name="target"/>'s local space, as a min-max box.</summary>
    public static UiRect TransformBoundsTo(RectTransform? source, Transform target)
    {
        if (source == null)
        {
            return default;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        source.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = target.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }

        return UiRect.FromMinMax(min, max);
    }

    /// <summary>A distance in viewport units as a change of normalized position; 0 when the content does not overflow.</summary>
    public static float NormalizeScrollDistance(ScrollRect scrollRect, int axis, float distance)
    {
        var viewport = Viewport(scrollRect);
        var content = TransformBoundsTo(scrollRect.Content, viewport);
        var hidden = axis == 0 ? content.Width - viewport.Rect.Width : content.Height - viewport.Rect.Height;
        return hidden > 0f ? distance / hidden : 0f;
    }

    public static float GetScrollToCenterPos(ScrollRect scrollRect, RectTransform target)
    {
        var viewport = Viewport(scrollRect);
        var offset = viewport.Rect.Center.Y - TransformBoundsTo(target, viewport).Center.Y;
        return Math.Clamp(scrollRect.VerticalNormalizedPosition - NormalizeScrollDistance(scrollRect, 1, offset), 0f, 1f);
    }

    public static void ScrollToCenter(ScrollRect scrollRect, RectTransform target) =>
        scrollRect.VerticalNormalizedPosition = GetScrollToCenterPos(scrollRect, target);

    public static Sequence SmoothScrollToCenter(ScrollRect scrollRect, RectTransform target, float duration) =>
        UiTweens.For(scrollRect.SceneObject).Sequence().Append(scrollRect.DOVerticalNormalizedPos(GetScrollToCenterPos(scrollRect, target), duration).SetEase(Ease.OutCubic));

    /// <summary>Moves the target's left edge to the viewport's left edge less <paramref name="horizontalOffset"/>.</summary>
    public static Sequence ScrollToLeft(ScrollRect scrollRect, RectTransform target, float duration, float horizontalOffset)
    {
        var viewport = Viewport(scrollRect);
        var offset = viewport.Rect.XMin - TransformBoundsTo(target, viewport).XMin - horizontalOffset;
        var position = Math.Clamp(scrollRect.HorizontalNormalizedPosition - NormalizeScrollDistance(scrollRect, 0, offset), 0f, 1f);
        var sequence = UiTweens.For(scrollRect.SceneObject).Sequence().SetTarget(scrollRect);
        if (duration <= 0f)
        {
            scrollRect.HorizontalNormalizedPosition = position;
            return sequence;
        }

        return sequence.Append(scrollRect.DOHorizontalNormalizedPos(position, duration).SetEase(Ease.OutCubic));
    }

    private static RectTransform Viewport(ScrollRect scrollRect) => scrollRect.Viewport ?? scrollRect.SceneObject.RectTransform;
}
