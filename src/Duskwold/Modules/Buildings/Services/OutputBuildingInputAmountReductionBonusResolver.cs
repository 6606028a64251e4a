/*
 * Feeds improvements and castle modifiers, both as percentages and with no multiplier source, to
 * the inverse reduction base through Fold. The two listing methods read the same sources, so what
 * is listed and what is folded share one set.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>How much input a converter takes: its input multiplier.</summary>
public sealed class OutputBuildingInputAmountReductionBonusResolver : InverseReductionBonusResolver
{
    [Inject(Id = BuildingsConstants.IMPROVEMENT_MODIFIER_ID)] private IBonusModifierProvider _improvements = null!;
    [Inject(Id = BuildingsConstants.INPUT_AMOUNT_CASTLE_MODIFIER_ID)] private IBonusModifierProvider _castle = null!;
    private BonusSources? _sources;

    /// <summary>
    /// Built on first use, since a field initializer cannot read the injected fields, and then
    /// reused.
    /// </summary>
    private BonusSources Sources => _sources ??= new([(_improvements, "INPUT_REDUCTION"), (_castle, "")], []);

    public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => Sources.Percentages(id);

    public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => Sources.Multipliers(id);

    protected override (double Percentage, double Multiplier) Fold(string id) => Sources.Fold(id);
}
