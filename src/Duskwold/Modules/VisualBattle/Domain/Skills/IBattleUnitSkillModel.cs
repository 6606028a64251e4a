/*
 * Gives read access to a skill's template, without its uses or running cooldown.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Skills;

public interface IBattleUnitSkillModel
{
    IBattleUnitSkillTemplate Template { get; }
}
