using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Game.Away.Services;

/// <summary>Production while away is raised by the castle's offline production bonuses (for any target).</summary>
public sealed class AwayBonusesService : IAwayBonusesService
{
    [Inject] private ICastleRoomBonusesService _castle = null!;

    public float GetOfflineProductionMultiplier() => 1f + _castle.GetTotalBonus(eBonusType.OFFLINE_PRODUCTION_BONUS, CastleImprovementsConstants.IMPROVEMENT_TARGET_ANY);
}
