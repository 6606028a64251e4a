using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>A skill as data: when it fires, how often, whom it may pick, and its up to three applicators.</summary>
public interface IBattleUnitSkillTemplate
{
    string Id { get; }

    eCombatSkillTrigger Trigger { get; }

    bool HasUses { get; }

    bool HasCooldown { get; }

    int Uses { get; }

    int Level { get; }

    float Cooldown { get; }

    IReadOnlyList<BattleUnitSkillCondition> GetConditionsForTarget(eBattleSkillConditionTarget target);

    eTargetType TargetsMask { get; }

    int TargetsCount { get; }

    string CasterFx { get; }

    string TargetFx { get; }

    IReadOnlyList<LazyApplicatorData> ApplicatorDatas { get; }

    bool ShowSkillCast { get; }
}
