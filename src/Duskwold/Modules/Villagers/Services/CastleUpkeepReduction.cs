using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>The castle's upkeep reduction of a resource: its bonuses for that resource and for "any" (improvements and
/// room advisors alike).</summary>
public sealed class CastleUpkeepReduction : IUpkeepReductionSource
{
    [Inject] private ICastleRoomBonusesService _castle = null!;

    public float GetReduction(string resource) =>
        _castle.GetTotalBonus(eBonusType.CITY_UPKEEP_REDUCTION, resource) + _castle.GetTotalBonus(eBonusType.CITY_UPKEEP_REDUCTION, CastleImprovementsConstants.IMPROVEMENT_TARGET_ANY);
}
