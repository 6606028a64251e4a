/*
 * Passes a getter and a setter for one property to the tween manager that For picks, then marks
 * the tween with its component through SetTarget. DOKill finds its manager through For as well and
 * kills by that target, so the owner given to it must lead to the manager the tween was made on.
 * The lambdas hold the component, not a value: the start is read when the tween first plays, and
 * each update writes the property again. Two tweens writing the same property at once therefore
 * overwrite each other instead of adding up.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.Engine.Motion;

/// <summary>
/// Tweens of the usual properties, made on the engine of the object (its target is the component, so kills and
/// completes by target find them). Durations are seconds; the ease is the library default unless set.
/// </summary>
public static class TweenShortcuts
{
    /// <summary>
    /// Made at x = 0 but first played when the transform stands at x = 4, a move to x = 10 runs
    /// from 4 to 10.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        For(t.SceneObject).To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        For(t.SceneObject).To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        For(t.SceneObject).To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// One number serves all three axes: 2 becomes (2, 2, 2), so z is scaled too.
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    /// <summary>Turns about z to <paramref name="degrees"/>, the short way.</summary>
    public static Tweener<Quaternion> DORotateZ(this Transform t, float degrees, float duration) =>
        For(t.SceneObject).To(() => t.LocalRotation, v => t.LocalRotation = v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f), duration).SetTarget(t);

    /// <summary>
    /// Writes the whole LocalScale, as DOScale does, so the two should not run on one transform at
    /// the same time.
    /// </summary>
    public static Tweener<Vector3> DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        For(t.SceneObject).Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// The single strength is handed over for x, y and z alike, so depth is included. It writes
    /// LocalPosition, the property DOLocalMove also drives.
    /// </summary>
    public static Tweener<Vector3> DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        For(t.SceneObject).Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, new Vector3(strength), vibrato, randomness, fadeOut).SetTarget(t);

    public static Tweener<Vector2> DOAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        For(t.SceneObject).To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).SetTarget(t);

    /// <summary>
    /// Each write reads the current position again and replaces X alone, so a DOAnchorPosY running
    /// alongside, or other code setting Y, keeps its effect.
    /// </summary>
    public static Tweener<float> DOAnchorPosX(this RectTransform t, float end, float duration) =>
        For(t.SceneObject).To(() => t.AnchoredPosition.X, x => t.AnchoredPosition = t.AnchoredPosition with { X = x }, end, duration).SetTarget(t);

    public static Tweener<float> DOAnchorPosY(this RectTransform t, float end, float duration) =>
        For(t.SceneObject).To(() => t.AnchoredPosition.Y, y => t.AnchoredPosition = t.AnchoredPosition with { Y = y }, end, duration).SetTarget(t);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        For(t.SceneObject).To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration).SetTarget(t);

    public static Tweener<float> DOFade(this CanvasGroup g, float end, float duration) =>
        For(g.SceneObject).To(() => g.Alpha, a => g.Alpha = a, end, duration).SetTarget(g);

    /// <summary>
    /// Only alpha is replaced in the colour held at that moment, so a tint changed during the fade
    /// survives.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic g, float end, float duration) =>
        For(g.SceneObject).To(() => g.Color.A, a => g.Color = g.Color with { A = a }, end, duration).SetTarget(g);

    /// <summary>
    /// Writes all of the colour, alpha included, so with a DOFade on the same graphic the later
    /// write of a frame decides the alpha. Color.Lerp is passed as the interpolation between start
    /// and end.
    /// </summary>
    public static Tweener<Color> DOColor(this Graphic g, Color end, float duration) =>
        For(g.SceneObject).To(() => g.Color, c => g.Color = c, end, duration, Color.Lerp).SetTarget(g);

    public static Tweener<float> DOValue(this Slider slider, float end, float duration) =>
        For(slider.SceneObject).To(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);

    public static Tweener<float> DOVerticalNormalizedPos(this ScrollRect scroll, float end, float duration) =>
        For(scroll.SceneObject).To(() => scroll.VerticalNormalizedPosition, v => scroll.VerticalNormalizedPosition = v, end, duration).SetTarget(scroll);

    public static Tweener<float> DOHorizontalNormalizedPos(this ScrollRect scroll, float end, float duration) =>
        For(scroll.SceneObject).To(() => scroll.HorizontalNormalizedPosition, v => scroll.HorizontalNormalizedPosition = v, end, duration).SetTarget(scroll);

    public static Tweener<float> DOPreferredWidth(this LayoutElement element, float end, float duration) =>
        For(element.SceneObject).To(() => element.PreferredWidth, w => element.PreferredWidth = w, end, duration).SetTarget(element);

    /// <summary>Reveals the label from nothing to all its elements, linearly, over <paramref name="duration"/>.</summary>
    public static Tweener<int> DOTypewriter(this UI.Text text, float duration)
    {
        // Hides the label at once; otherwise it would show in full until the tween's first write.
        text.MaxVisibleCharacters = 0;
        // The start is a constant 0 and the end is ParsedLength as it is at this call, so text set
        // later does not change the count. Completion lifts the limit to int.MaxValue, so longer
        // text set afterwards is not cut off at the old length.
        return For(text.SceneObject).To(() => 0, n => text.MaxVisibleCharacters = n, text.ParsedLength, duration)
            .SetEase(Ease.Linear).SetTarget(text).OnComplete(() => text.MaxVisibleCharacters = int.MaxValue);
    }

    /// <summary>Reveals the label at <paramref name="charactersPerSecond"/>.</summary>
    public static Tweener<int> DOTypewriterAtSpeed(this UI.Text text, float charactersPerSecond) =>
        text.DOTypewriter(charactersPerSecond > 0f ? text.ParsedLength / charactersPerSecond : 0f);

    /// <summary>Kills the tweens of a component or transform (optionally completing them first).</summary>
    public static int DOKill(this object target, SceneObject owner, bool complete = false) => For(owner).Kill(target, complete);

    /// <summary>
    /// An object without an engine falls back to the current manager, so its tweens can still be
    /// made.
    /// </summary>
    private static TweenManager For(SceneObject sceneObject) =>
        sceneObject.Engine is { } engine ? engine.Tweens : TweenManager.Current;
}
