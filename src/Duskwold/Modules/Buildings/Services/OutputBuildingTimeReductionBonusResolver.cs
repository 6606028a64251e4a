/*
 * Gathers the speed modifiers and gives their fold to the inverse reduction base.
 * OutputBuildingController evaluates it with 1 and divides the frame's delta by the result, so a
 * smaller value means a faster job and 0 ends the job at once.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>How fast the job of an output building runs: its time multiplier.</summary>
public sealed class OutputBuildingTimeReductionBonusResolver : InverseReductionBonusResolver
{
    [Inject(Id = BuildingsConstants.IMPROVEMENT_MODIFIER_ID)] private IBonusModifierProvider _improvements = null!;
    [Inject(Id = BuildingsConstants.SPEED_WONDERS_MODIFIER_ID)] private IBonusModifierProvider _wonders = null!;
    [Inject(Id = BuildingsConstants.SPEED_CASTLE_MODIFIER_ID)] private IBonusModifierProvider _castle = null!;
    [Inject(Id = BuildingsConstants.SPEED_EVENT_ARTIFACT_MODIFIER_ID)] private IBonusModifierProvider _artifact = null!;
    private BonusSources? _sources;

    /// <summary>
    /// Improvements, castle and wonders are percentages, while the artifact stands in the
    /// multiplier list. Built on first use and kept, because the injected fields are not yet set
    /// during construction.
    /// </summary>
    private BonusSources Sources => _sources ??= new([(_improvements, "PRODUCTION_SPEED_BONUS"), (_castle, "PRODUCTION_SPEED_BONUS"), (_wonders, "PRODUCTION_SPEED_BONUS")], [(_artifact, "PRODUCTION_SPEED_BONUS")]);

    public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => Sources.Percentages(id);

    public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => Sources.Multipliers(id);

    protected override (double Percentage, double Multiplier) Fold(string id) => Sources.Fold(id);
}
