using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Services;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>A hero in the test battle fights with its unlocked battle skills (each written to the log), nothing more.</summary>
public sealed class DebugExtraSkillsService : IExtraSkillsService
{
    [Inject] private ExtraSkillsService _skills = null!;
    [Inject] private Log _log = null!;

    public IReadOnlyList<string> GetUnitExtraSkills(string armyId, IBattleUnitTemplate template, BattleContext battleContext)
    {
        var skills = new List<string>();
        if (!VisualBattleSystem.IsHero(template.Id)) return skills;
        foreach (var id in _skills.GetHeroSkills(BattleSimulationConstants.ALLIED_ARMY_ID, template.Id[VisualBattleSystem.HERO_PREFIX.Length..]))
        {
            _log.Info("Adding hero battle skill = " + id);
            skills.Add(id);
        }
        return skills;
    }
}
