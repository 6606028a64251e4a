using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

public interface IExtraSkillsService
{
    /// <summary>The extra combat skill ids a unit about to be spawned gets in this army and battle.</summary>
    IReadOnlyList<string> GetUnitExtraSkills(string armyId, IBattleUnitTemplate template, BattleContext battleContext);
}
