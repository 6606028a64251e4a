using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.CastleRoomBonuses.Domain;

/// <summary>The one place that answers what the castle gives, by bonus type and exact target.</summary>
public interface ICastleRoomBonusesService
{
    float GetTotalBonus(eBonusType bonusType, string target);

    IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target);

    IEnumerable<ICastleRoomBonusProvider> GetProvidersForType(eBonusType bonusType);
}
