using Duskwold.Engine.Assets;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>The effect that announces a skill cast with the skill's icon.</summary>
public interface ISkillCastIconEffectView : IVisualBattleEffectsView
{
    void SetData(Sprite? icon);
}
