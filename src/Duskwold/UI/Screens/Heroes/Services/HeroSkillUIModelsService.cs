/*
 * Builds the texts, icons and models that show a hero's skills. Lookups by hero and skill id go
 * through Resolve, which logs a miss, and the caller then returns its own fallback. The
 * description is the longest path: a battle skill's text is filled by the battle description
 * service from its level rows, while other texts get their target and bonus marks replaced here.
 * The models it hands out keep the live skill controller, so they follow later level changes.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Heroes.Services;

public sealed class HeroSkillUIModelsService : IHeroSkillUIModelsService
{
    public const string SkillsSheet = "SKILLS";
    /// <summary>
    /// The three style names go unchanged into the style tag that Styled writes, so a rename here
    /// changes the markup of the shown texts.
    /// </summary>
    public const string PositiveStyle = "Positive Number";
    public const string NegativeStyle = "Negative Number";
    public const string NumberStyle = "Number";
    public const string Unknown = "???";


    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private IHeroesUIModelsService _heroModels = null!;
    [Inject] private HeroTexts _texts = null!;
    [Inject] private IBattleSkillDescriptionService _battleSkills = null!;
    [Inject] private ICurrencyUIModelsService _currencies = null!;

    public string? GetSkillIcon(string heroId, string skillId) => Resolve(heroId, skillId, out _, out var skill) ? skill.Model.StaticModel.Icon : null;

    /// <summary>
    /// GetCostModels is passed as a delegate, not called here: the model prices the next level each
    /// time its costs are read.
    /// </summary>
    public HeroSkillLevelUpUIModel? GetSKillLevelUpModel(string heroId, string skillId) =>
        Resolve(heroId, skillId, out var hero, out var skill) ? new HeroSkillLevelUpUIModel(hero, skill, _heroModels.GetCostModels) : null;

    /// <summary>
    /// The text key is built from the enum name, so the battle task reads UI_TASK_TYPE_BATTLE;
    /// renaming a task value changes the key looked up.
    /// </summary>
    public string? GetSkillTaskNameLocalized(string heroId, string skillId) =>
        Resolve(heroId, skillId, out _, out var skill) ? _texts.Get("UI_TASK_TYPE_" + skill.Model.StaticModel.Effect.Task.ToString().ToUpperInvariant()) : null;

    /// <summary>
    /// An unresolved skill gives the task "any", so the result alone does not tell a miss from a
    /// skill whose task is "any".
    /// </summary>
    public eHeroTask GetSkillEffectTask(string heroId, string skillId) =>
        Resolve(heroId, skillId, out _, out var skill) ? skill.Model.StaticModel.Effect.Task : eHeroTask.any;

    public string? GetSkillTaskIcon(string heroId, string skillId) =>
        Resolve(heroId, skillId, out _, out var skill) ? "icon_menu_heroes_" + skill.Model.StaticModel.Effect.Task.ToString().ToLowerInvariant() : null;

    public string? GetSkillNameLocalized(string heroId, string skillId) =>
        Resolve(heroId, skillId, out _, out var skill) ? _texts.Get(skill.Model.StaticModel.LocalizationKey + "_NAME", SkillsSheet) : null;

    /// <summary>
    /// Null means the hero or skill was not found; the Unknown text means the skill exists but its
    /// target kind has no icon. The effect type is tested first because battle skills take their
    /// figures from rows and never reach the mark replacement below.
    /// </summary>
    public string? GetSkillDescriptionLocalized(string heroId, string skillId)
    {
        if (!Resolve(heroId, skillId, out _, out var skill))
        {
            return null;
        }
        var model = skill.Model;
        var effect = model.StaticModel.Effect;
        var text = _texts.Get(model.StaticModel.LocalizationKey + "_DESC", SkillsSheet);
        if (effect.Type == eHeroSkillEffect.BATTLE_SKILL)
        {
            // a battle skill's figures are its combat rows: the first level's while locked, the next beside a levelled one
            var row = GetBattleSkillId(heroId, skillId, Math.Max(1, model.Level));
            // At level 2 of a skill that can still grow, rows LVL_02 and LVL_03 are shown
            // together; at level 0 only LVL_01, and at the top level only that level's row, as
            // there is no next one to read.
            return model.Level > 0 && !model.IsMaxed
                ? _battleSkills.GetDescriptionWithDelta(text, row, GetBattleSkillId(heroId, skillId, model.Level + 1))
                : _battleSkills.GetDescription(text, row);
        }
        if (text.Contains("{target}", StringComparison.Ordinal))
        {
            // Without an icon the whole description is given up, so a text with a raw mark in it
            // is not shown.
            if (TargetIcon(effect) is not { } icon)
            {
                return Unknown;
            }
            text = text.Replace("{target}", icon, StringComparison.Ordinal);
        }
        if (!text.Contains("{bonus}", StringComparison.Ordinal))
        {
            return text;
        }
        // A locked skill has no bonus of its own level yet, so level 1 is asked for by number: the
        // text shows what unlocking brings.
        var bonus = model.Level > 0 ? skill.GetBonus() : skill.GetBonus(1);
        var format = BonusFormat(effect.Type);
        var style = BonusStyle(effect.Type, bonus);
        var shown = Styled(style, format, bonus);
        if (model.Level > 0 && !model.IsMaxed)
        {
            // The next level's value reuses the style chosen for the present bonus. The check
            // above keeps level + 1 within the skill's levels; a locked skill gets no arrow, since
            // its level 1 value is already the one shown.
            shown += ScreenIconNames.InlineArrow + Styled(style, format, skill.GetBonus(model.Level + 1));
        }
        return text.Replace("{bonus}", shown, StringComparison.Ordinal);
    }

    public IEnumerable<HeroSkillUIModel> GetSKillUIModels(string heroId) =>
        _heroes.Find(heroId) is { } hero ? hero.Skills.Skills.Select(s => new HeroSkillUIModel(hero.Id, s, this)) : [];

    /// <summary>
    /// Skills are chosen by their effect's task, at level 1 or more, and turned into row ids. The
    /// sequence is lazy, so levels are read when it is enumerated, while an unknown hero is logged
    /// at the call.
    /// </summary>
    public IEnumerable<string> GetActiveBattleSkillIds(string heroId)
    {
        if (_heroes.Find(heroId) is not { } hero)
        {
            FrameworkLog.Error("No hero with id " + heroId + " was found");
            return [];
        }
        return hero.Skills.Skills
            .Where(s => s.Model.Level >= 1 && s.Model.StaticModel.Effect.Task == eHeroTask.battle)
            .Select(s => GetBattleSkillId(heroId, s.Model.StaticModel.Id, s.Model.Level));
    }

    /// <summary>The battle row of a hero skill at a level: level 3 reads "LVL_03", level 12 "LVL_12".</summary>
    public static string GetBattleSkillId(string heroId, string skillId, int level) =>
        string.Format(CultureInfo.InvariantCulture, "HERO_{0}_{1}_LVL_{2:D2}", heroId, skillId, level);

    /// <summary>The sign belongs to the format: the bonus is always shown by its size ("-5 %", never "--5 %").</summary>
    public static string BonusFormat(eHeroSkillEffect effect)
    {
        // P0 multiplies by 100 and adds the percent sign, so a bonus of 0.05 appears as 5 percent;
        // the plain formats print the number as it is. An unlisted effect is logged and shown as a
        // plain gain.
        switch (effect)
        {
            case eHeroSkillEffect.EXTRA_REWARD or eHeroSkillEffect.POI_SPEED_UP or eHeroSkillEffect.REST_SPEED_BONUS or eHeroSkillEffect.REST_SPEED_BONUS_ALL
                or eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS:
                return "+{0:P0}";
            case eHeroSkillEffect.CITY_UPKEEP_REDUCTION:
                return "-{0:P0}";
            case eHeroSkillEffect.POWERUP or eHeroSkillEffect.POWERUP_GLOBAL or eHeroSkillEffect.ADD_REWARD or eHeroSkillEffect.PRODUCE_DAILY
                or eHeroSkillEffect.RESOURCE_CAPACITY:
                return "+{0}";
            default:
                FrameworkLog.Error("unhandled effectType = " + effect);
                return "+{0}";
        }
    }

    /// <summary>
    /// Amounts such as added rewards or capacity stay neutral whatever their sign; the other listed
    /// effects are styled by the sign of the raw bonus. This must be called with the signed value,
    /// because Styled drops the sign.
    /// </summary>
    public static string BonusStyle(eHeroSkillEffect effect, float bonus)
    {
        switch (effect)
        {
            case eHeroSkillEffect.POWERUP or eHeroSkillEffect.POWERUP_GLOBAL or eHeroSkillEffect.EXTRA_REWARD or eHeroSkillEffect.POI_SPEED_UP
                or eHeroSkillEffect.REST_SPEED_BONUS or eHeroSkillEffect.REST_SPEED_BONUS_ALL or eHeroSkillEffect.CITY_UPKEEP_REDUCTION
                or eHeroSkillEffect.BUILDING_RESOURCE_CATEGORY_OUTPUT_BONUS:
                return bonus < 0f ? NegativeStyle : bonus > 0f ? PositiveStyle : NumberStyle;
            case eHeroSkillEffect.ADD_REWARD or eHeroSkillEffect.PRODUCE_DAILY or eHeroSkillEffect.RESOURCE_CAPACITY:
                return NumberStyle;
            default:
                FrameworkLog.Error("unhandled effectType = " + effect);
                return NumberStyle;
        }
    }

    /// <summary>
    /// Numbers follow the current culture here, unlike the row ids, which are built with the
    /// invariant culture because they serve as keys.
    /// </summary>
    private static string Styled(string style, string format, float bonus) =>
        "<style=\"" + style + "\"><cspace=-1>" + string.Format(CultureInfo.CurrentCulture, format, Math.Abs(bonus)) + "</cspace></style>";

    /// <summary>The inline icon of what the skill raises; null (logged) for a kind of target the screens do not know.</summary>
    private string? TargetIcon(IHeroSkillEffectStaticModel effect)
    {
        switch (effect.TargetType)
        {
            case "attribute":
                // TryParse also accepts numeric strings, even for undefined values, so IsDefined
                // is needed as well. The match is case-sensitive, and a name that fails it falls
                // back to Strength without a log entry.
                var attribute = Enum.TryParse<eHeroAttribute>(effect.Target, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) ? parsed : eHeroAttribute.Strength;
                // the attributes' inline icons live in their own atlas, as the battle skills' texts show them
                return ScreenIconNames.Inline(attribute.ToString().ToLowerInvariant(), ScreenIconNames.AttributesAtlas);
            case "currency":
                return ScreenIconNames.Inline(ScreenIconNames.Currency(effect.Target));
            case "currencyCategory":
                return _currencies.GetCurrencyCategoryIconsForText(effect.Target);
            default:
                FrameworkLog.Error("unhandled targetType = " + effect.TargetType);
                return null;
        }
    }

    /// <summary>
    /// The out values may be used only when this returns true: on a missing skill the hero is
    /// already set but the skill is still null, and on a missing hero both are null.
    /// </summary>
    private bool Resolve(string heroId, string skillId, out IHeroController hero, out IHeroSkillController skill)
    {
        (hero, skill) = (null!, null!);
        if (_heroes.Find(heroId) is not { } found)
        {
            FrameworkLog.Error("No hero with id " + heroId + " was found");
            return false;
        }
        hero = found;
        if (found.Skills.GetSkill(skillId) is not { } s)
        {
            FrameworkLog.Error("No skill with id " + skillId + " for hero with id " + heroId + " was found");
            return false;
        }
        skill = s;
        return true;
    }
}
