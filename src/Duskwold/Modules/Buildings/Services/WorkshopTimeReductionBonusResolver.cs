/*
 * Gathers the speed bonuses that shorten a workshop's queue time and passes them to the inverse
 * reduction base. Improvements, workers and castle form the percentage group, and the event
 * artifact alone forms the multiplier group; both the listings and Fold read the same sources.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>How fast a workshop queue runs: its time multiplier.</summary>
public sealed class WorkshopTimeReductionBonusResolver : InverseReductionBonusResolver
{
    [Inject(Id = BuildingsConstants.IMPROVEMENT_MODIFIER_ID)] private IBonusModifierProvider _improvements = null!;
    [Inject(Id = BuildingsConstants.SPEED_EVENT_ARTIFACT_MODIFIER_ID)] private IBonusModifierProvider _artifact = null!;
    [Inject(Id = BuildingsConstants.WORKERS_MODIFIER_ID)] private IBonusModifierProvider _workers = null!;
    [Inject(Id = BuildingsConstants.SPEED_CASTLE_MODIFIER_ID)] private IBonusModifierProvider _castle = null!;
    private BonusSources? _sources;

    /// <summary>
    /// Built on first use, because the injected providers are not yet set while the object is being
    /// constructed. Each provider is paired with the extra string for its query.
    /// </summary>
    private BonusSources Sources => _sources ??= new([(_improvements, "QUEUE_SPEED_BONUS"), (_workers, ""), (_castle, "OUTPUT_SPEED_RESOURCE_BONUS")], [(_artifact, "QUEUE_SPEED_BONUS")]);

    public override IEnumerable<BonusModifierInfo> GetPercentageModifiers(string id) => Sources.Percentages(id);

    public override IEnumerable<BonusModifierInfo> GetMultiplierModifiers(string id) => Sources.Multipliers(id);

    protected override (double Percentage, double Multiplier) Fold(string id) => Sources.Fold(id);
}
