using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Heroes.Persistence;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// The skills of one hero and the totals of their effects, rebuilt after a load, a tier step and a skill level, so
/// that the frequent bonus queries of other modules are one lookup.
/// </summary>
public sealed class HeroSkillsSubController : IHeroSkillsSubController
{
    private readonly Dictionary<string, HeroSkillController> _skills = new();
    private readonly Dictionary<(eHeroSkillEffect, string, eHeroTask), float> _totals = new();
    private readonly HeroModel _hero;
    private readonly IHeroAssignmentSubController _assignment;

    public HeroSkillsSubController(HeroModel hero, IHeroAssignmentSubController assignment, HeroServices services)
    {
        _hero = hero;
        _assignment = assignment;
        foreach (var skill in hero.StaticModel.Skills)
        {
            _skills[skill.Id] = new HeroSkillController(skill, services);
        }
    }

    public IReadOnlyCollection<IHeroSkillController> Skills => _skills.Values;

    public IEnumerable<IHeroSkillController> UnlockedSkills => _skills.Values.Where(skill => skill.Model.Level > 0);

    /// <summary>The skills' levels as saved, in the order they are held.</summary>
    public List<HeroSkillSaveModel> Saved()
    {
        var saved = new List<HeroSkillSaveModel>(_skills.Count);
        foreach (var (id, skill) in _skills)
        {
            saved.Add(new HeroSkillSaveModel { id = id, level = skill.Model.Level });
        }
        return saved;
    }

    /// <summary>Whether <paramref name="saved"/> holds the skills' levels as <see cref="Saved"/> writes them now.</summary>
    public bool SavesAs(List<HeroSkillSaveModel>? saved)
    {
        if (saved is null || saved.Count != _skills.Count)
        {
            return false;
        }
        var i = 0;
        foreach (var (id, skill) in _skills)
        {
            if (saved[i].id != id || saved[i].level != skill.Model.Level)
            {
                return false;
            }
            i++;
        }
        return true;
    }

    public void Load(string skillId, int level)
    {
        if (_skills.TryGetValue(skillId, out var skill))
        {
            skill.Load(level);
        }
    }

    public void RefreshUnlockedSkills()
    {
        _totals.Clear();
        foreach (var skill in UnlockedSkills)
        {
            var effect = skill.Model.StaticModel.Effect;
            var key = (effect.Type, effect.Target, effect.Task);
            _totals[key] = _totals.GetValueOrDefault(key) + skill.GetBonus();
        }
    }

    /// <summary>A castle-task effect other than a power-up counts only while the hero sits in a castle room.</summary>
    public float GetTotalEffectCurrentBonus(eHeroSkillEffect effect, string target, eHeroTask task)
    {
        if (effect != eHeroSkillEffect.POWERUP && task == eHeroTask.castle && _assignment.AssignmentType != eHeroAssignment.CastleRoom)
        {
            return 0f;
        }
        return _totals.GetValueOrDefault((effect, target, task));
    }

    public int GetTotalEffectCurrentBonusRounded(eHeroSkillEffect effect, string target, eHeroTask task) =>
        (int)MathF.Floor(GetTotalEffectCurrentBonus(effect, target, task));

    public float GetSkillCurrentBonus(string skillId) =>
        _skills.TryGetValue(skillId, out var skill) && skill.Model.Level != 0 ? skill.GetBonus() : 0f;

    public IHeroSkillController? GetSkill(string skillId)
    {
        if (_skills.TryGetValue(skillId, out var skill))
        {
            return skill;
        }
        FrameworkLog.Error("could not find skill with id = " + skillId);
        return null;
    }

    /// <summary>Raises every skill whose next level costs nothing by one level, when the hero's tier allows it.</summary>
    public void TryAutoUnlockSkills()
    {
        foreach (var skill in _skills.Values)
        {
            if (!skill.Model.IsMaxed && !skill.Model.NextLevelCosts.Values.Any(amount => amount > 0))
            {
                skill.TryLevelUp(_hero.Tier);
            }
        }
    }

    public void Clear()
    {
        _skills.Clear();
        _totals.Clear();
    }
}
