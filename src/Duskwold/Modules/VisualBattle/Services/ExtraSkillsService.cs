/*
 * Collects the ids of the skills a unit brings into battle from progress made elsewhere, without
 * building the skills themselves. GetUnitExtraSkills chooses the sources by battle type and joins
 * their ids into one list, while each source is a lazy iterator that yields nothing for an army
 * other than the allied one. Forge skills aimed at all units, artifact skills and blessing skills
 * go through CheckSkillStaticConditions, which needs a row in combatSkills; hero skills are
 * yielded without that test.
 */
using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Server.Model;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// The combat skills a unit of the player's army earned outside battle: a hero's battle skills, then in event
/// battles the forge skills (unit-skill improvements) and the unlocked artifacts' skills, in dungeon battles the
/// active blessings' skills. Forge, artifact and blessing skills must pass the skill's own static conditions for
/// the template (a forge skill bought for this very unit needs no test).
/// </summary>
public sealed class ExtraSkillsService : IExtraSkillsService
{
    /// <summary>
    /// Level is padded to two digits: hero "A", skill "B" at level 3 gives "HERO_A_B_LVL_03". The
    /// result has to match a combatSkills id exactly, so a change here must be made in that table
    /// too.
    /// </summary>
    public const string HERO_SKILL_FORMAT = "HERO_{0}_{1}_LVL_{2:D2}";
    public const string FORGE_TARGET_ALL = "ALL";
    public const string BLESSING_SKILL_KEY = "skillId";

    [Inject] private IArtifactsSystem _artifactsSystem = null!;
    [Inject] private IHeroesSystem _heroesSystem = null!;
    [Inject] private IImprovementsSystem _improvementsSystem = null!;
    [Inject] private IDungeonsSystem _dungeonsSystem = null!;
    [Inject] private DuskwoldGameStaticModel _gameStaticModel = null!;
    [Inject] private ISkillConditionsService _skillConditionsService = null!;
    [Inject] private Log _log = null!;

    /// <summary>
    /// AddRange runs the lazy sources to their end here, so the caller gets a finished list that
    /// later changes to heroes or improvements do not touch. Ids found by two sources stay in
    /// twice.
    /// </summary>
    public IReadOnlyList<string> GetUnitExtraSkills(string armyId, IBattleUnitTemplate template, BattleContext battleContext)
    {
        var skills = new List<string>();
        if (VisualBattleSystem.IsHero(template.Id)) skills.AddRange(GetHeroSkills(armyId, template.Id[VisualBattleSystem.HERO_PREFIX.Length..]));
        // A battle type without a case adds nothing beyond the hero's skills.
        switch (battleContext.BattleType)
        {
            case eBattleType.Event:
                skills.AddRange(GetForgeSkills(armyId, template));
                skills.AddRange(GetUnitArtifactSkills(armyId, template));
                break;
            case eBattleType.Dungeon:
                skills.AddRange(GetDungeonBlessingsSkills(armyId, template, battleContext));
                break;
        }
        return skills;
    }

    public IEnumerable<string> GetHeroSkills(string armyId, string heroId)
    {
        if (armyId != BattleSimulationConstants.ALLIED_ARMY_ID || _heroesSystem.Find(heroId) is not { Model.IsUnlocked: true } hero) yield break;
        foreach (var skill in hero.Skills.UnlockedSkills)
        {
            // Skills with a task other than battle are passed over, as they have no effect to
            // bring into a fight.
            if (skill.Model.StaticModel.Effect.Task != eHeroTask.battle) continue;
            yield return string.Format(CultureInfo.InvariantCulture, HERO_SKILL_FORMAT, heroId, skill.Model.StaticModel.Id, skill.Model.Level);
        }
    }

    public IEnumerable<string> GetForgeSkills(string armyId, IBattleUnitTemplate template)
    {
        if (armyId != BattleSimulationConstants.ALLIED_ARMY_ID) yield break;
        // Improvements for all units come first, then those for this unit's id, which fixes the
        // order of the yielded ids.
        foreach (var target in new[] { FORGE_TARGET_ALL, template.Id })
        {
            foreach (var improvement in _improvementsSystem.FindImprovementsForTypeAndTarget(eBonusType.UNIT_ADD_SKILL, target))
            {
                var model = improvement.Model;
                // Level 0 means not bought yet, so no "_LVL_00" id is ever asked for.
                if (model.Level == 0) continue;
                // With BonusExtra "A" at level 2 the id is "A_LVL_02".
                var id = model.StaticModel.BonusExtra + "_LVL_" + model.Level.ToString("D2", CultureInfo.InvariantCulture);
                // The target is compared first, so an improvement aimed at this unit yields its id
                // even when combatSkills has no such row.
                if (model.StaticModel.BonusTarget == template.Id || CheckSkillStaticConditions(template, id)) yield return id;
            }
        }
    }

    public IEnumerable<string> GetUnitArtifactSkills(string armyId, IBattleUnitTemplate template)
    {
        if (armyId != BattleSimulationConstants.ALLIED_ARMY_ID) yield break;
        foreach (var artifact in _artifactsSystem.Artifacts)
        {
            var skill = artifact.StaticModel.CombatSkillId;
            // The empty test stands before the lookup, so an artifact without a combat skill never
            // reaches the table with a null key.
            if (artifact.IsUnlocked && !string.IsNullOrEmpty(skill) && CheckSkillStaticConditions(template, skill)) yield return skill;
        }
    }

    public IEnumerable<string> GetDungeonBlessingsSkills(string armyId, IBattleUnitTemplate template, BattleContext battleContext)
    {
        // The battle type is tested here as well because the method is public, and SourceId is
        // looked up as a dungeon only in a dungeon battle.
        if (armyId != BattleSimulationConstants.ALLIED_ARMY_ID || battleContext.BattleType != eBattleType.Dungeon) yield break;
        if (_dungeonsSystem.Find(battleContext.SourceId) is not { } dungeon) yield break;
        foreach (var blessing in dungeon.Blessings.ActiveBlessings)
        {
            var staticModel = blessing.Model.StaticModel;
            if (staticModel.Type != eBlessingType.COMBAT_SKILL) continue;
            var token = staticModel.BlessingData?[BLESSING_SKILL_KEY];
            // A missing key gives a null reference, but a JSON null gives a token object of type
            // Null, so both have to be tested before ToString.
            if (token == null || token.Type == Newtonsoft.Json.Linq.JTokenType.Null)
            {
                _log.Error("skillId token does not have a valid value");
                yield break;
            }
            var skill = token.ToString();
            if (CheckSkillStaticConditions(template, skill)) yield return skill;
        }
    }

    /// <summary>False for a skill without a row; else whether none of its Self conditions of a static kind fails on the template.</summary>
    public bool CheckSkillStaticConditions(IBattleUnitTemplate template, string skillId)
    {
        return _gameStaticModel.combatSkills != null && _gameStaticModel.combatSkills.TryGetValue(skillId, out var row)
            && _skillConditionsService.CheckSelfStaticConditions(row, template);
    }
}
