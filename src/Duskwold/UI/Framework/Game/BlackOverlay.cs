/*
 * Fades the layer through sequences handed back to the caller: canvas and touches go on, the alpha
 * runs from start to end, and the end alpha decides whether both stay on. Canvas, Raycaster and
 * CanvasGroup are each optional and skipped when null. Initialising leaves the layer off and
 * clear.
 */
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// A full-screen black layer to fade the screen out and back (travel, the welcome, entry cinematics). It catches
/// touches for the whole fade and afterwards only while it stays visible.
/// </summary>
public sealed class BlackOverlay : BaseWidget
{
    public Canvas? Canvas { get; set; }
    public Image? Raycaster { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }

    public float CurrentAlpha => CanvasGroup?.Alpha ?? 0f;

    public bool CatchesTouches => Raycaster?.RaycastTarget ?? false;

    public void SetAlpha(float alpha)
    {
        if (CanvasGroup != null)
        {
            CanvasGroup.Alpha = alpha;
        }

        SetTouches(alpha > 0f);
    }

    public Sequence AnimateSequence(float startAlpha, float endAlpha, float duration)
    {
        // Tagged with this widget so that DisposeInternal can kill the fade by its target.
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        sequence.AppendCallback(() => SetOn(true));
        if (CanvasGroup != null)
        {
            // The zero-length fade sets the start alpha when the sequence plays, not when it is
            // built.
            sequence.Append(CanvasGroup.DOFade(startAlpha, 0f));
            sequence.Append(CanvasGroup.DOFade(endAlpha, duration));
        }

        // HideSequence ends at 0, which turns canvas and touches off; ShowSequence ends at 1 and
        // keeps both on.
        sequence.AppendCallback(() => SetOn(endAlpha > 0f));
        return sequence;
    }

    public Sequence ShowSequence(float duration) => AnimateSequence(0f, 1f, duration);

    public Sequence HideSequence(float duration) => AnimateSequence(1f, 0f, duration);

    protected override void InitializeInternal()
    {
        SetOn(false);
        if (CanvasGroup != null)
        {
            CanvasGroup.Alpha = 0f;
        }
    }

    protected override void DisposeInternal() => UiTweens.For(SceneObject).Kill(this);

    private void SetOn(bool on)
    {
        if (Canvas != null)
        {
            Canvas.Enabled = on;
        }

        SetTouches(on);
    }

    private void SetTouches(bool on)
    {
        if (Raycaster != null)
        {
            Raycaster.RaycastTarget = on;
        }
    }
}
