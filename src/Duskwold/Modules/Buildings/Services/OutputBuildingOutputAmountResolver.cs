/*
 * Gathers the modifiers that change a job's pay and gives their fold to the resolver base.
 * OutputBuildingController evaluates it with the amount for the building's level and rounds the
 * result down itself. Listing and folding both go through one BonusSources, so a provider added
 * there reaches both.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>How much an output building pays per job.</summary>
public sealed class OutputBuildingOutputAmountResolver : BonusResolver
{
    [Inject(Id = BuildingsConstants.IMPROVEMENT_MODIFIER_ID)] private IBonusModifierProvider _improvements = null!;
    [Inject(Id = BuildingsConstants.OUTPUT_AMOUNT_WONDERS_MODIFIER_ID)] private IBonusModifierProvider _wonders = null!;
    [Inject(Id = BuildingsConstants.WORKERS_MODIFIER_ID)] private IBonusModifierProvider _workers = null!;
    [Inject(Id = BuildingsConstants.OUTPUT_AMOUNT_MANAGER_MODIFIER_ID)] private IBonusModifierProvider _managers = null!;
    [Inject(Id = BuildingsConstants.OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID)] private IBonusModifierProvider _video = null!;
    [Inject(Id = BuildingsConstants.OUTPUT_AMOUNT_GEMS_X2_MODIFIER_ID)] private IBonusModifierProvider _gems = null!;
    [Inject(Id = BuildingsConstants.OUTPUT_AMOUNT_CASTLE_IMPROVEMENTS_MODIFIER_ID)] private IBonusModifierProvider _castle = null!;
    [Inject(Id = BuildingsConstants.OUTPUT_AMOUNT_HERO_SKILLS_MODIFIER_ID)] private IBonusModifierProvider _heroes = null!;
    private BonusSources? _sources;

    /// <summary>
    /// The first list holds percentage sources, the second multiplier sources, so moving a provider
    /// between them changes how its value is applied. The manager provider ignores the key passed
    /// with it and looks up its own OUTPUT_MULTIPLIER. The object is built on first use, once the
    /// injected fields are set.
    /// </summary>
    private BonusSources Sources => _sources ??= new([(_workers, "OUTPUT_BONUS"), (_improvements, "OUTPUT_BONUS"), (_wonders, "OUTPUT_BONUS"), (_castle, "OUTPUT_BONUS"), (_heroes, "OUTPUT_BONUS")], [(_video, "OUTPUT_BONUS"), (_gems, "OUTPUT_BONUS"), (_managers, "OUTPUT_BONUS")]);

    public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => Sources.Percentages(id);

    public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => Sources.Multipliers(id);

    protected override (double Percentage, double Multiplier) Fold(string id) => Sources.Fold(id);
}
