using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>One skill of one stack for the whole battle.</summary>
public interface IBattleUnitSkillController
{
    IBattleUnitSkillModel Model { get; }

    IVisualUnitGroupController Unit { get; }
}
