using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A building's improvement as its card and detail show it; its text names the building's goods by their glyphs.</summary>
public sealed class BuildingImprovementUIModel(IImprovementController improvement, IBuildingController? building, BuildingScreenTexts texts,
    IImprovementCastleLockService castleLock, IBonusesUIService bonuses, IBattleSkillDescriptionService? skills, IBattlesUIService? battles) : IImprovementUIModel
{
    public const string Sheet = "IMPROVEMENTS";

    private IImprovementModel Model => improvement.Model;

    public string ImprovementId => Model.Id;

    public eSelectBuildingImprovementType ImprovementType => eSelectBuildingImprovementType.IMPROVEMENT;

    public eBonusType BonusType => Model.StaticModel.BonusType;

    public string Icon => Model.StaticModel.IconName.Length > 0 ? Model.StaticModel.IconName : "icon_improvement";

    public string Name => texts.In(Sheet, NameKey(Model.StaticModel));

    public const string SkillsSheet = "SKILLS";

    public string Description
    {
        get
        {
            if (Model.StaticModel.BonusType == eBonusType.UNIT_ADD_SKILL && skills != null)
            {
                return SkillDescription(skills);
            }
            var bonus = bonuses.FormatLevelBonus(Model.Bonus, Model.NextLevelBonus, Model.Level, Model.IsMaxed, Model.StaticModel.BonusType);
            // the sentence is the improvement kind's; only its name is the improvement's own
            var text = texts.In(Sheet, Model.StaticModel.LocalizationKey + "_DESC").Replace("{bonus}", bonus, StringComparison.Ordinal)
                .Replace("{target}", Target, StringComparison.Ordinal);
            // a converter's inputs, one glyph after the other, and a producer's or converter's output; a building
            // without them leaves the token as it stands
            if (building is IConverterBuildingController converter && text.Contains("{input_currency}", StringComparison.Ordinal))
                text = text.Replace("{input_currency}", string.Concat(converter.GetInputResourceIds().Select(ScreenIconNames.InlineCurrency)), StringComparison.Ordinal);
            if (building is IOutputBuildingController output && text.Contains("{output_currency}", StringComparison.Ordinal))
                text = text.Replace("{output_currency}", ScreenIconNames.InlineCurrency(output.GetOutputResourceId()), StringComparison.Ordinal);
            return text;
        }
    }

    /// <summary>What "{target}" names: the unit whose higher ranks a unit-tier improvement opens, else the building's goods.</summary>
    private string Target => Model.StaticModel.BonusType == eBonusType.UNIT_UNLOCK_TIER && battles != null
        ? battles.GetUnitNameLocalized(Model.StaticModel.BonusTarget)
        : texts.Ui("UI_IMPROVEMENT_TARGET");

    /// <summary>
    /// The battle skill the improvement gives, in the skill's own words with its figures: the first level's before
    /// any, the present level's at the last, else the present level's with each figure the next changes as old, arrow, new.
    /// </summary>
    private string SkillDescription(IBattleSkillDescriptionService descriptions)
    {
        var skill = Model.StaticModel.BonusExtra;
        var entry = texts.In(SkillsSheet, skill + "_DESC");
        var level = Model.Level;
        if (level == 0)
            return descriptions.GetDescription(entry, SkillLevelId(skill, 1));
        return Model.IsMaxed
            ? descriptions.GetDescription(entry, SkillLevelId(skill, level))
            : descriptions.GetDescriptionWithDelta(entry, SkillLevelId(skill, level), SkillLevelId(skill, level + 1));
    }

    private static string SkillLevelId(string skill, int level) => skill + "_LVL_" + level.ToString("D2", CultureInfo.InvariantCulture);

    /// <summary>"-" before the first level, else the level.</summary>
    public string LevelFormatted => Model.Level == 0 ? "-" : Model.Level.ToString(CultureInfo.InvariantCulture);

    public float LevelProgress => Model.MaxLevel <= 0 ? 1f : Math.Clamp((float)Model.Level / Model.MaxLevel, 0f, 1f);

    /// <summary>What the next level costs, written short at precision 1 ("1.5 k"); nothing once the last level is reached.</summary>
    public IReadOnlyList<ICurrencyValueUIModel> NextLevelCosts => Model.IsMaxed
        ? []
        : Model.NextLevelCosts.Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Key, c.Value, texts.Amount(c.Value, 1))).ToList();

    public bool CanLevelUp => improvement.CanLevelUp(out _);

    public bool CanLevelUpNoCosts => improvement.CanLevelUpNoCosts(out _);

    public eImprovementWidgetState State => States.Detail;

    public eSelectImprovementWidgetState SelectState => States.Cell;

    /// <summary>
    /// The detail's and the cell's looks from why the next level cannot be taken, its price aside: idle while only the
    /// price holds it; a tier holds a level-0 improvement locked; an improvement held by a tier or a research keeps its
    /// cell unlocked once it has a level; a requirement of another kind leaves the detail idle, its button unpressable.
    /// </summary>
    private (eImprovementWidgetState Detail, eSelectImprovementWidgetState Cell) States
    {
        get
        {
            if (Model.IsMaxed)
            {
                return (eImprovementWidgetState.Maxed, eSelectImprovementWidgetState.Maxed);
            }

            improvement.CanLevelUpNoCosts(out var reason);
            var held = Model.Level > 0 ? eSelectImprovementWidgetState.Unlocked : eSelectImprovementWidgetState.Locked;
            return reason switch
            {
                eImprovementCantLevelUpReason.None => (eImprovementWidgetState.Idle, eSelectImprovementWidgetState.Unlocked),
                eImprovementCantLevelUpReason.RequiresHigherTier =>
                    (Model.Level > 0 ? eImprovementWidgetState.RequiresHigherTier : eImprovementWidgetState.Locked, held),
                eImprovementCantLevelUpReason.RequiresCastleImprovement => (eImprovementWidgetState.RequiresCastleImprovement, held),
                _ => (eImprovementWidgetState.Idle, held),
            };
        }
    }

    /// <summary>
    /// A cell's look from the detail's state: maxed; unlocked while its next level can be bought or only wants its
    /// price; else, held, unlocked once it has a level and locked before its first.
    /// </summary>
    public static eSelectImprovementWidgetState SelectStateOf(eImprovementWidgetState state, int level) => state switch
    {
        eImprovementWidgetState.Maxed => eSelectImprovementWidgetState.Maxed,
        eImprovementWidgetState.Idle => eSelectImprovementWidgetState.Unlocked,
        _ => level > 0 ? eSelectImprovementWidgetState.Unlocked : eSelectImprovementWidgetState.Locked,
    };

    /// <summary>The building's tier the next level waits for ("Tier 3"); empty when no tier holds it.</summary>
    public string RequiredTierFormatted =>
        castleLock.IsLocked(improvement, out var requirement) && requirement.RequiredType == eRequirementType.PARENT_BUILDING_TIER
            ? texts.Format("UI_TIER_", requirement.RequiredLevel)
            : "";

    /// <summary>The key of an improvement's texts: its own unique key, else its kind's.</summary>
    public static string KeyOf(IImprovementStaticModel model) => model.UniqueLocalizationKey.Length > 0 ? model.UniqueLocalizationKey : model.LocalizationKey;

    /// <summary>The key of an improvement's name ("SHARP_SAWS_NAME" in <see cref="Sheet"/>).</summary>
    public static string NameKey(IImprovementStaticModel model) => KeyOf(model) + "_NAME";

    public bool IsPremium => Model.StaticModel.ImprovementType == ImprovementsConstants.PREMIUM_IMPROVEMENT_TYPE;

    public bool IsResearch => false;

    public bool IsPermanent => Model.StaticModel.IsPermanent;

    public string RequiredCastleImprovementId =>
        castleLock.IsLocked(improvement, out var requirement) && requirement.RequiredType == eRequirementType.CASTLE_IMPROVEMENT ? requirement.RequiredId ?? "" : "";
}
