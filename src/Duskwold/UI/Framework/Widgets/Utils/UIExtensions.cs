using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;

namespace Duskwold.UI.Framework.Widgets.Utils;

/// <summary>
/// Scroll views brought to an element: centred, to its top or to its left edge. Positions are clamped to 0..1, and a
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

    /// <summary>
    /// A distance in viewport units as a change of normalized position along <paramref name="axis"/> (0 horizontal,
    /// 1 vertical: the scroll views are flat, so there is no depth to scroll); 0 when the content does not overflow.
    /// </summary>
    public static float NormalizeScrollDistance(ScrollRect scrollRect, int axis, float distance)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(axis);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(axis, 1);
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

    public static Sequence SmoothScrollToCenter(ScrollRect scrollRect, RectTransform target, float duration) =>
        UiTweens.For(scrollRect.SceneObject).Sequence().Append(scrollRect.DOVerticalNormalizedPos(GetScrollToCenterPos(scrollRect, target), duration).SetEase(Ease.OutCubic));

    /// <summary>
    /// Centres the target on both axes, shifted by <paramref name="customOffset"/>: at once when
    /// <paramref name="duration"/> is 0 or less, else tweened (the returned sequence, targeted at the scroll view).
    /// </summary>
    public static Sequence ScrollToCenterBothAxes(ScrollRect scrollRect, RectTransform target, float duration, Vector2 customOffset)
    {
        var viewport = Viewport(scrollRect);
        var offset = viewport.Rect.Center - TransformBoundsTo(target, viewport).Center - customOffset;
        var x = Math.Clamp(scrollRect.HorizontalNormalizedPosition - NormalizeScrollDistance(scrollRect, 0, offset.X), 0f, 1f);
        var y = Math.Clamp(scrollRect.VerticalNormalizedPosition - NormalizeScrollDistance(scrollRect, 1, offset.Y), 0f, 1f);
        var sequence = UiTweens.For(scrollRect.SceneObject).Sequence().SetTarget(scrollRect);
        if (duration <= 0f)
        {
            scrollRect.HorizontalNormalizedPosition = x;
            scrollRect.VerticalNormalizedPosition = y;
            return sequence;
        }

        return sequence.Append(scrollRect.DOHorizontalNormalizedPos(x, duration)).Join(scrollRect.DOVerticalNormalizedPos(y, duration));
    }

    /// <summary>
    /// Brings the target's top edge <paramref name="verticalOffset"/> below the viewport's top edge when the
    /// returned sequence plays (measured then, so a list laid out meanwhile is scrolled right); the sequence lasts as
    /// long as the scroll. A scroll view or target destroyed before it plays is left alone.
    /// </summary>
    public static Sequence ScrollToTop(ScrollRect scrollRect, RectTransform target, float duration, float verticalOffset)
    {
        var sequence = UiTweens.For(scrollRect.SceneObject).Sequence().SetTarget(scrollRect);
        sequence.AppendCallback(() =>
        {
            if (!SceneObject.IsValid(scrollRect.SceneObject) || !SceneObject.IsValid(target.SceneObject) || !SceneObject.IsValid(Viewport(scrollRect).SceneObject))
            {
                return;
            }

            var viewport = Viewport(scrollRect);
            var offset = viewport.Rect.YMax - TransformBoundsTo(target, viewport).YMax - verticalOffset;
            var position = Math.Clamp(scrollRect.VerticalNormalizedPosition - NormalizeScrollDistance(scrollRect, 1, offset), 0f, 1f);
            if (duration <= 0f)
            {
                scrollRect.VerticalNormalizedPosition = position;
            }
            else
            {
                scrollRect.DOVerticalNormalizedPos(position, duration).SetEase(Ease.OutCubic);
            }
        });
        if (duration > 0f)
        {
            sequence.AppendInterval(duration);
        }

        return sequence;
    }

    /// <summary>
    /// Brings the target's left edge to the viewport's left edge less <paramref name="horizontalOffset"/>, as far as
    /// the content scrolls: at once when <paramref name="duration"/> is 0 or less (the returned sequence is then
    /// empty), else eased out over it. The sequence is targeted at the scroll view.
    /// </summary>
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
