namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>A skill's state on one stack: uses left and the cooldown running (both start from the template).</summary>
public sealed class BattleUnitSkillModel(IBattleUnitSkillTemplate template) : IBattleUnitSkillModel
{
    public IBattleUnitSkillTemplate Template { get; } = template;

    public int RemainingUses { get; set; } = template.Uses;

    public float Cooldown { get; set; } = template.Cooldown;

    public void ResetCooldown() => Cooldown = Template.Cooldown;
}
