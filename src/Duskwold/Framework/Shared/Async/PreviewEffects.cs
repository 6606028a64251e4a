using Duskwold.Engine;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Framework.Shared.Async;

/// <summary>
/// Marks what it is on as a preview, something not there yet: while enabled, every sprite below it (but those left
/// out) takes the base colour and its alpha pulses down to <see cref="TargetAlpha"/> and back, one pulse each
/// <see cref="Duration"/>, for as long as it stays enabled. The sprites are gathered as it is enabled, so a sprite
/// made after the object was built still pulses. Disabled, it stops the pulses and gives each sprite back the colour
/// it had: the same sprites go on to show the real thing.
/// </summary>
public sealed class PreviewEffects : SceneComponent
{
    /// <summary>Down to the target and back up within one pulse.</summary>
    private const float PulseSteps = 2f;

    public Color BaseColor = Color.White;
    public float TargetAlpha = 0.25f;
    public float Duration = 2f;
    public List<SpriteRenderer> ExcludedRenderers = new();

    private readonly List<(SpriteRenderer Renderer, Color Before, Tween Pulse)> _effectsTween = new();

    /// <summary>Whether the pulses run.</summary>
    public bool IsPulsing => _effectsTween.Count > 0;

    protected override void OnEnable()
    {
        if (SceneObject.Engine?.Tweens is not { } tweens)
        {
            return;
        }

        foreach (var renderer in SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (ExcludedRenderers.Contains(renderer))
            {
                continue;
            }

            var before = renderer.Color;
            renderer.Color = BaseColor;
            var pulse = renderer.DOFade(tweens, TargetAlpha, Duration).SetEase(Ease.Flash, PulseSteps).SetLoops(-1, LoopType.Yoyo);
            _effectsTween.Add((renderer, before, pulse));
        }
    }

    protected override void OnDisable()
    {
        foreach (var (renderer, before, pulse) in _effectsTween)
        {
            pulse.Kill(complete: false);
            renderer.Color = before;
        }

        _effectsTween.Clear();
    }
}
