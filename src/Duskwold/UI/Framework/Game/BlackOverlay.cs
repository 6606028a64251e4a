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
    public Canvas? _canvas;
    public Image? _raycaster;
    public CanvasGroup? _canvasGroup;

    public float CurrentAlpha => _canvasGroup?.Alpha ?? 0f;

    public bool CatchesTouches => _raycaster?.RaycastTarget ?? false;

    public void SetAlpha(float alpha)
    {
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = alpha;
        }

        SetTouches(alpha > 0f);
    }

    public Sequence AnimateSequence(float startAlpha, float endAlpha, float duration)
    {
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        sequence.AppendCallback(() => SetOn(true));
        if (_canvasGroup != null)
        {
            sequence.Append(_canvasGroup.DOFade(startAlpha, 0f));
            sequence.Append(_canvasGroup.DOFade(endAlpha, duration));
        }

        sequence.AppendCallback(() => SetOn(endAlpha > 0f));
        return sequence;
    }

    public Sequence ShowSequence(float duration) => AnimateSequence(0f, 1f, duration);

    public Sequence HideSequence(float duration) => AnimateSequence(1f, 0f, duration);

    public Task AnimateAsync(float startAlpha, float endAlpha, float duration, CancellationToken token) =>
        AnimateSequence(startAlpha, endAlpha, duration).AsTask(token);

    protected override void InitializeInternal()
    {
        SetOn(false);
        if (_canvasGroup != null)
        {
            _canvasGroup.Alpha = 0f;
        }
    }

    protected override void DisposeInternal() => UiTweens.For(SceneObject).Kill(this);

    private void SetOn(bool on)
    {
        if (_canvas != null)
        {
            _canvas.Enabled = on;
        }

        SetTouches(on);
    }

    private void SetTouches(bool on)
    {
        if (_raycaster != null)
        {
            _raycaster.RaycastTarget = on;
        }
    }
}
