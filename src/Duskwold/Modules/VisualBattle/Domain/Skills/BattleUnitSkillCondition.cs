using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>A skill condition: its kind, its argument (may be empty) and whether it is tested on the caster or on a candidate.</summary>
public sealed class BattleUnitSkillCondition
{
    public string Condition { get; set; } = "";

    public string Parameter { get; set; } = "";

    public eBattleSkillConditionTarget Target { get; set; }
}
