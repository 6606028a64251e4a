using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>
/// A hero's life bar sliding to the health the hero has now: a loss swells the card once (to 1.1 and back) while the
/// bar runs down (and blinks the <paramref name="flash"/> over the portrait once, where there is one), a gain only
/// slides, no change moves nothing; the callback runs when the bar has arrived, so a hero who fell looks fallen only
/// then. A new health replaces a slide still running.
/// </summary>
public sealed class HeroHealthAnimation(Image lifeBar, Transform target, Action? callback, Image? flash = null)
{
    public const float SlideSeconds = 1f;
    public const float PulseSeconds = 0.2f;
    public const float PulseScale = 1.1f;

    private Sequence? _healthSeq;

    /// <summary>The part of the bar filled now (0 to 1).</summary>
    public float Fill => lifeBar.SceneObject.RectTransform.AnchorMax.X;

    public void AnimateHealth(float health)
    {
        var current = Fill;
        _healthSeq?.Kill();
        var sequence = _healthSeq = UiTweens.For(lifeBar.SceneObject).Sequence().SetTarget(this);
        if (health > current)
            sequence.Append(Slide(health));
        else if (health < current)
        {
            sequence.Append(target.DOScale(PulseScale, PulseSeconds).SetEase(Ease.Flash, 2f)).Join(Slide(health));
            if (flash != null)
                sequence.Join(flash.DOFade(1f, PulseSeconds).SetEase(Ease.Flash, 2f));
        }
        if (callback != null)
            sequence.AppendCallback(callback);
    }

    private Tweener<float> Slide(float health) =>
        UiTweens.For(lifeBar.SceneObject).To(() => Fill, value => DungeonKit.SetFill(lifeBar, value), health, SlideSeconds);

    public void Dispose()
    {
        _healthSeq?.Kill();
        _healthSeq = null;
    }
}
