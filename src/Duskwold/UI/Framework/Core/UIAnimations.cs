/*
 * Builds the tween sequences with which menus and popups come in, go out and change width. Each
 * public method picks the start values, the tweens and the closing step, and `Build` puts them in
 * order: set-up callback, main tween with an optional second one beside it, final callback. The
 * callbacks run only as the sequence plays, so building one neither activates nor moves the
 * element. Showing activates the object first; hiding deactivates it last.
 */
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Core;

/// <summary>
/// Show, hide and resize animations of one element, given as its canvas group. Positions and sizes other than the
/// animated axis are read when the animation is built, so it plays the same whatever happens before it starts.
/// </summary>
public static class UIAnimations
{
    /// <summary>
    /// Alpha is not reset here, so the fade starts from what the group has, which is 0 after a
    /// finished `FadeOut`.
    /// </summary>
    public static Sequence FadeIn(CanvasGroup group, float duration) =>
        Build(group, null, () => group.SceneObject.SetActive(true), group.DOFade(1f, duration), null, null);

    public static Sequence FadeOut(CanvasGroup group, float duration) =>
        Build(group, null, null, group.DOFade(0f, duration), null, () => group.SceneObject.SetActive(false));

    public static Sequence AppearVertical(CanvasGroup group, float startY, float finalY, float duration)
    {
        var x = Rect(group).AnchoredPosition.X;
        return Appear(group, new Vector2(x, startY), new Vector2(x, finalY), duration);
    }

    /// <summary>
    /// Both Y values are offsets from the position at build time, whereas `AppearVertical` takes
    /// them as absolute. Resting at Y 50, offsets 0 and -200 slide it from 50 to -150.
    /// </summary>
    public static Sequence DisappearVertical(CanvasGroup group, float startY, float finalY, float duration)
    {
        var at = Rect(group).AnchoredPosition;
        return Disappear(group, at + new Vector2(0f, startY), at + new Vector2(0f, finalY), duration);
    }

    /// <summary>
    /// `OutBack` carries the scale past 1 before it settles there; a larger bounciness overshoots
    /// further.
    /// </summary>
    public static Sequence BouncyScaleIn(CanvasGroup group, float bounciness, float duration) =>
        Build(group, group, () =>
        {
            group.SceneObject.SetActive(true);
            group.Transform.LocalScale = Vector3.Zero;
        }, group.Transform.DOScale(1f, duration).SetEase(Ease.OutBack, bounciness), null, null);

    /// <summary>
    /// `InBack` swells the element slightly above 1 before it shrinks to 0.
    /// </summary>
    public static Sequence BouncyScaleOut(CanvasGroup group, float bounciness, float duration) =>
        Build(group, group, () => group.Transform.LocalScale = Vector3.One,
            group.Transform.DOScale(0f, duration).SetEase(Ease.InBack, bounciness), null, () => group.SceneObject.SetActive(false));

    public static Sequence ResizeHorizontal(CanvasGroup group, float startWidth, float finalWidth, float duration)
    {
        var rect = Rect(group);
        var height = rect.SizeDelta.Y;
        return Build(group, null, () => rect.SizeDelta = new Vector2(startWidth, height), rect.DOSizeDelta(new Vector2(finalWidth, height), duration), null, null);
    }

    /// <summary>
    /// Animates the preferred width, for elements whose size a layout group controls.
    /// </summary>
    public static Sequence ResizeHorizontalLayout(CanvasGroup group, float startWidth, float finalWidth, float duration)
    {
        var element = Layout(group);
        return Build(group, null, () => element.PreferredWidth = startWidth, element.DOPreferredWidth(finalWidth, duration), null, null);
    }

    private static Sequence Appear(CanvasGroup group, Vector2 start, Vector2 end, float duration)
    {
        var rect = Rect(group);
        return Build(group, null, () =>
        {
            group.SceneObject.SetActive(true);
            group.Alpha = 0f;
            rect.AnchoredPosition = start;
        }, group.DOFade(1f, duration), rect.DOAnchorPos(end, duration), null);
    }

    /// <summary>
    /// Alpha is forced to 1 first, so a half-faded element jumps to opaque. The object stays at the
    /// end position once inactive; `Appear` sets its own start.
    /// </summary>
    private static Sequence Disappear(CanvasGroup group, Vector2 start, Vector2 end, float duration)
    {
        var rect = Rect(group);
        return Build(group, null, () =>
        {
            group.Alpha = 1f;
            rect.AnchoredPosition = start;
        }, group.DOFade(0f, duration), rect.DOAnchorPos(end, duration), () => group.SceneObject.SetActive(false));
    }

    private static Sequence Build(CanvasGroup group, object? target, Action? first, Tween tween, Tween? joined, Action? last)
    {
        var sequence = UiTweens.For(group.SceneObject).Sequence();
        if (target != null)
        {
            sequence.SetTarget(target);
        }

        if (first != null)
        {
            sequence.AppendCallback(first);
        }

        // Must precede the join, which runs beside the tween appended last.
        sequence.Append(tween);
        if (joined != null)
        {
            sequence.Join(joined);
        }

        if (last != null)
        {
            sequence.AppendCallback(last);
        }

        return sequence;
    }

    private static RectTransform Rect(CanvasGroup group) => group.SceneObject.RectTransform;

    /// <summary>
    /// A missing layout element is added while building, even if the sequence never plays.
    /// </summary>
    private static LayoutElement Layout(CanvasGroup group) =>
        group.GetComponent<LayoutElement>() ?? group.SceneObject.AddComponent<LayoutElement>();
}
