using Duskwold.Engine.Animation;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>An effect whose template's animation plays from the moment it is shown, for the animation's length.</summary>
public class VisualBattleAnimationClipEffectView : VisualBattleEffectsView
{
    public float AnimationDuration { get; } = 1f;

    protected override float ShowInternal()
    {
        if (GetComponent<Animator>() is { } animator) animator.Rebind();
        return AnimationDuration;
    }
}
