using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Server.Model;

namespace Duskwold.UI.Screens.BattleTest.Services;

/// <summary>
/// In the test battle a hero fights with its unlocked battle skills (each written to the log), and the allied
/// army, or both armies when the page says so, with the combat skills of the artifacts the page lists; nothing more.
/// </summary>
public sealed class DebugExtraSkillsService : IExtraSkillsService
{
    [Inject] private ExtraSkillsService _skills = null!;
    [Inject] private DuskwoldGameStaticModel _gameStaticModel = null!;
    [Inject] private BattleTestHarness _harness = null!;
    [Inject] private Log _log = null!;

    public IReadOnlyList<string> GetUnitExtraSkills(string armyId, IBattleUnitTemplate template, BattleContext battleContext)
    {
        var skills = new List<string>();
        if (VisualBattleSystem.IsHero(template.Id))
        {
            foreach (var id in _skills.GetHeroSkills(BattleSimulationConstants.ALLIED_ARMY_ID, template.Id[VisualBattleSystem.HERO_PREFIX.Length..]))
            {
                _log.Info("Adding hero battle skill = " + id);
                skills.Add(id);
            }
        }
        if (!_harness.AddArtifactSkillsToEnemyArmy && armyId != BattleSimulationConstants.ALLIED_ARMY_ID) return skills;
        foreach (var artifactId in _harness.UnlockedArtifacts)
        {
            if (_gameStaticModel.artifacts?.GetValueOrDefault(artifactId) is { combat_skill_id: { Length: > 0 } skill }) skills.Add(skill);
        }
        return skills;
    }
}
