using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>One skill of one unit template, filled by the template factory through its setters.</summary>
public sealed class BattleUnitSkillTemplate : IBattleUnitSkillTemplate
{
    private static readonly int TargetCount = Enum.GetValues<eBattleSkillConditionTarget>().Length;
    private static readonly BattleUnitSkillCondition[] NoConditions = [];

    // by target, as an array: a cast reads its groups, and a table keyed by the enumeration would make its key
    // comparer at the first cast of the process
    private readonly List<BattleUnitSkillCondition>?[] _conditions = new List<BattleUnitSkillCondition>?[TargetCount];

    public string Id { get; set; } = "";

    public eCombatSkillTrigger Trigger { get; set; }

    public IReadOnlyList<LazyApplicatorData> ApplicatorDatas { get; set; } = [];

    public int Level { get; set; }

    public float Cooldown { get; set; }

    public int Uses { get; set; }

    public bool HasUses => Uses > 0;

    public bool HasCooldown => Cooldown > 0f;

    public eTargetType TargetsMask { get; set; }

    public int TargetsCount { get; set; }

    public string CasterFx { get; set; } = "";

    public string TargetFx { get; set; } = "";

    public bool ShowSkillCast { get; set; }

    /// <summary>Replaces the conditions by the given ones grouped by target, each group in the given order.</summary>
    public void SetConditions(IEnumerable<BattleUnitSkillCondition> conditions)
    {
        Array.Clear(_conditions);
        foreach (var condition in conditions)
        {
            if ((uint)condition.Target >= (uint)_conditions.Length) continue;
            (_conditions[(int)condition.Target] ??= []).Add(condition);
        }
    }

    /// <summary>The group for that target; an empty list when it has none (never nothing).</summary>
    public IReadOnlyList<BattleUnitSkillCondition> GetConditionsForTarget(eBattleSkillConditionTarget target) =>
        (uint)target < (uint)_conditions.Length && _conditions[(int)target] is { } group ? group : NoConditions;
}
