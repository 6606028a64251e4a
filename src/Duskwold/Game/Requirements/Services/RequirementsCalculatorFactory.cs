using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Statistics.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>
/// The calculators, in order: a building's tier, a castle room's tier, a castle improvement's level, a global int
/// statistic (never written reads 0) and the tier of the building the asked improvement belongs to. Population has
/// none.
/// </summary>
public sealed class RequirementsCalculatorFactory : IRequirementsCalculatorFactory
{
    [Inject] private IRequirementsStateService _state = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private Log _log = null!;

    public List<IRequirementsCalculator> GetCalculators() =>
    [
        new StateRequirementCalculator(eRequirementType.BUILDING_TIER, (_, r) => _state.GetBuildingTier(r.RequiredId), _log),
        new StateRequirementCalculator(eRequirementType.CASTLE_ROOM, (_, r) => _state.GetCastleRoomTier(r.RequiredId), _log),
        new StateRequirementCalculator(eRequirementType.CASTLE_IMPROVEMENT, (_, r) => _state.GetCastleImprovementLevel(r.RequiredId), _log),
        new StateRequirementCalculator(eRequirementType.GLOBAL_STATISTIC, (_, r) => _statistics.GetInt(r.RequiredId, eStatisticType.Global), _log),
        new StateRequirementCalculator(eRequirementType.PARENT_BUILDING_TIER,
            (id, _) => _state.GetImprovementBuildingId(id) is { } building ? _state.GetBuildingTier(building) : null, _log),
    ];
}
