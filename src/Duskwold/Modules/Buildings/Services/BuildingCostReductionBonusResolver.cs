/*
 * Sums the COST_REDUCTION percentages of three injected providers for one building id.
 * BuildingController evaluates the result against a base of 1 to get its cost multiplier, so
 * percentages of 0.1, 0.2 and 0.1 leave about 0.6 of the cost. No multiplier sources are listed,
 * so the multiplier sequence is empty and the folded multiplier stays 1.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The cost reduction of a building: its improvements, the castle rooms and the wonders.</summary>
public sealed class BuildingCostReductionBonusResolver : ReductionBonusResolver
{
    [Inject(Id = BuildingsConstants.IMPROVEMENT_MODIFIER_ID)] private IBonusModifierProvider _improvements = null!;
    [Inject(Id = BuildingsConstants.COST_REDUCTION_CASTLE_IMPROVEMENTS_MODIFIER_ID)] private IBonusModifierProvider _castle = null!;
    [Inject(Id = BuildingsConstants.COST_REDUCTION_WONDERS_MODIFIER_ID)] private IBonusModifierProvider _wonders = null!;
    private BonusSources? _sources;

    /// <summary>
    /// Built on first use, because the providers are injected fields that a field initialiser could
    /// not read.
    /// </summary>
    private BonusSources Sources => _sources ??= new([(_improvements, "COST_REDUCTION"), (_castle, "COST_REDUCTION"), (_wonders, "COST_REDUCTION")], []);

    public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => Sources.Percentages(id);

    public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => Sources.Multipliers(id);

    protected override (double Percentage, double Multiplier) Fold(string id) => Sources.Fold(id);
}
