using Duskwold.Server.Configuration;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>Whether a skill may fire and whom it may pick.</summary>
public interface ISkillConditionsService
{
    /// <summary>Every condition passes for (caster, tested unit), tested in order; an empty list passes.</summary>
    bool CheckConditions(IReadOnlyList<BattleUnitSkillCondition> conditions, IVisualUnitGroupController caster, IVisualUnitGroupController target);

    /// <summary>None of the skill row's conditions on its owner (target Self) of a static kind fails on the template.</summary>
    bool CheckSelfStaticConditions(BattleSkillGameStaticModel row, IBattleUnitTemplate template);
}
