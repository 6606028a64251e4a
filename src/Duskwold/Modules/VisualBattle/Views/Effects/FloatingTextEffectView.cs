using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>A text that rides on a stack: it fades in, stays and fades out, as a child of the stack's floating-text point.</summary>
public abstract class FloatingTextEffectView : VisualBattleEffectsView
{
    public CanvasGroup? CanvasGroup { get; set; }
    private float _fadeInDuration = 0.2f;
    private float _idleDuration = 0.8f;
    private float _fadeOutDuration = 0.3f;

    protected void ShowUnder(Transform parent)
    {
        SceneObject.SetParent(parent.SceneObject, keepWorldPosition: false);
        Show(parent.Position);
    }

    protected override float ShowInternal() => _fadeInDuration + _idleDuration + _fadeOutDuration;

    protected override void Animate(float time)
    {
        if (CanvasGroup == null) return;
        var fadeIn = _fadeInDuration > 0f ? Math.Clamp(time / _fadeInDuration, 0f, 1f) : 1f;
        var fadeOutStart = _fadeInDuration + _idleDuration;
        var fadeOut = _fadeOutDuration > 0f ? Math.Clamp((time - fadeOutStart) / _fadeOutDuration, 0f, 1f) : time >= fadeOutStart ? 1f : 0f;
        CanvasGroup.Alpha = fadeIn * (1f - fadeOut);
    }
}
