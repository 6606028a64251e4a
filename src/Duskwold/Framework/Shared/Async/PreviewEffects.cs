using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Framework.Shared.Async;

/// <summary>While enabled, its sprite renderers pulse their alpha toward a target, back and forth without end.</summary>
public sealed class PreviewEffects : SceneComponent
{
    private Color _baseColor = Color.White;
    private float _targetAlpha = 0.25f;
    private float _duration = 2f;
    private List<SpriteRenderer> _excluyedRenderers = new();

    [Inject] private TweenManager _tweens = null!;

    private readonly List<Tween> _effectsTween = new();

    protected override void OnEnable()
    {
        var tweens = _tweens;
        foreach (var renderer in SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (_excluyedRenderers.Contains(renderer))
            {
                continue;
            }

            renderer.Color = _baseColor;
            _effectsTween.Add(renderer.DOFade(tweens, _targetAlpha, _duration).SetEase(Ease.Flash, 2, 0).SetLoops(-1, LoopType.Yoyo));
        }
    }

    protected override void OnDisable()
    {
        foreach (var tween in _effectsTween)
        {
            tween.Kill();
        }

        _effectsTween.Clear();
    }
}
