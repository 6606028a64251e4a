using Duskwold.Engine.Motion;
using Duskwold.Engine.World.Rendering;

namespace Duskwold.Framework.Shared.Async;

public static class SpriteRendererTweens
{
    /// <summary>Fades the renderer's colour alpha; the renderer is the tween's target, so killing its tweens stops it.</summary>
    public static Tweener<float> DOFade(this SpriteRenderer sr, TweenManager tweens, float endValue, float duration) =>
        tweens.To(() => sr.Color.A, a => sr.Color = sr.Color.WithAlpha(a), endValue, duration).SetTarget(sr);
}
