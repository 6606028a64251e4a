using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.UI.Framework.Widgets.Utils;

/// <summary>
/// Whether an element lies inside a viewport, and anchors and pivots of a rectangle moved without moving it on
/// screen. The game's canvases draw in screen space without a camera, so a world position is a screen point.
/// </summary>
public static class UIRectUtils
{
    public enum CheckMode
    {
        FullyInside = 0,
        PivotInside = 1,
        PartiallyInside = 2,
    }

    public struct InsideViewportVerticalInfo
    {
        public bool isOutsideFromTop;
        public bool isOutsideFromBottom;
        public float pivotDistanceFromTopBorder;
        public float pivotDistanceFromBottomBorder;
    }

    /// <summary>
    /// The element's pivot in the viewport's space, measured from the viewport's point at the reference pivot (from
    /// its centre with 0.5, 0.5). The viewport is not touched: its rectangle stays where it is.
    /// </summary>
    public static Vector2 GetElementPosInViewport(Transform element, RectTransform viewport, float referencePivotX, float referencePivotY)
    {
        var local = viewport.InverseTransformPoint(element.Position);
        var rect = viewport.Rect;
        var reference = rect.Min + rect.Size * new Vector2(referencePivotX, referencePivotY);
        return new Vector2(local.X, local.Y) - reference;
    }

    public static bool IsInsideViewportVertically(RectTransform element, RectTransform viewport, ref InsideViewportVerticalInfo info, CheckMode checkMode)
    {
        var p = GetElementPosInViewport(element, viewport, 0.5f, 0.5f).Y;
        var h = viewport.Rect.Height / 2f;
        (info.isOutsideFromBottom, info.isOutsideFromTop) = Outside(p, h, SizeBottomPivotSide(element), SizeTopPivotSide(element), checkMode);
        info.pivotDistanceFromTopBorder = h - p;
        info.pivotDistanceFromBottomBorder = p + h;
        return !info.isOutsideFromTop && !info.isOutsideFromBottom;
    }

    /// <summary>
    /// Along one axis, with the pivot at <paramref name="p"/> from the viewport's centre and the viewport reaching
    /// <paramref name="h"/> each way: whether the element is out past the low end and past the high end. Fully inside
    /// tests the near edges, pivot inside the pivot, partially inside the far edges; an edge exactly on a border is in.
    /// </summary>
    private static (bool OutLow, bool OutHigh) Outside(float p, float h, float lowSide, float highSide, CheckMode checkMode)
    {
        var (lowTest, highTest) = checkMode switch
        {
            CheckMode.FullyInside => (p - lowSide, p + highSide),
            CheckMode.PivotInside => (p, p),
            _ => (p + highSide, p - lowSide),
        };
        return (lowTest < -h, highTest > h);
    }

    public static float SizeLeftPivotSide(RectTransform element) => element.Rect.Width * element.Pivot.X;

    public static float SizeTopPivotSide(RectTransform element) => element.Rect.Height * (1f - element.Pivot.Y);

    public static float SizeBottomPivotSide(RectTransform element) => element.Rect.Height * element.Pivot.Y;

    /// <summary>New anchors, keeping the size and the place (exactly so for point anchors, as in every preset).</summary>
    public static void SetAnchors(RectTransform element, Vector2 anchorMin, Vector2 anchorMax)
    {
        var size = element.Rect.Size;
        var position = element.LocalPosition;
        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
        element.SizeDelta = size;
        element.LocalPosition = new Vector3(position.X, position.Y, 0f);
    }

    public static void SetAnchorsToCenter(RectTransform element) => SetAnchors(element, new Vector2(0.5f), new Vector2(0.5f));
    /// <summary>Moves the pivot to (<paramref name="newPivotX"/>, <paramref name="newPivotY"/>) of the rectangle without moving the rectangle.</summary>
    public static void SetPivot(RectTransform element, float newPivotX, float newPivotY)
    {
        var sizeDelta = element.SizeDelta;
        var anchorMin = element.AnchorMin;
        var anchorMax = element.AnchorMax;
        var position = element.LocalPosition;
        SetAnchorsToCenter(element);
        var left0 = SizeLeftPivotSide(element);
        var top0 = SizeTopPivotSide(element);
        element.Pivot = new Vector2(newPivotX, newPivotY);
        var shift = new Vector2(SizeLeftPivotSide(element) - left0, -(SizeTopPivotSide(element) - top0));
        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
        element.SizeDelta = sizeDelta;
        element.LocalPosition = new Vector3(position.X + shift.X, position.Y + shift.Y, 0f);
    }
}
