using Duskwold.Engine.Assets;
using Duskwold.Engine.World.Rendering;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Views.Effects;

/// <summary>The announcement of a skill cast: the skill's icon over the caster for the animation's length.</summary>
public sealed class VisualBattleCastSkillEffectView : VisualBattleAnimationClipEffectView, ISkillCastIconEffectView
{
    public SpriteRenderer? SkillIcon { get; set; }

    public void SetData(Sprite? icon)
    {
        if (SkillIcon != null) SkillIcon.Sprite = icon;
    }
}
