/*
 * Turns castle room bonuses into a build speed multiplier; the two bonuses add rather than
 * compound, so 0.2 and 0.1 give 1.3, not 1.32.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleRoomBonuses.Domain;

namespace Duskwold.Modules.Castle.Services;

public sealed class CastleExternalBonusesService(ICastleRoomBonusesService bonuses) : ICastleExternalBonusesService
{
    public float GetBuildSpeedBonusMultiplier(string castleRoomId) =>
        1f + bonuses.GetTotalBonus(eBonusType.KINGDOM_BUILD_SPEED_BONUS, "any") + bonuses.GetTotalBonus(eBonusType.GLOBAL_BUILD_SPEED_BONUS, "any");
}
