using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.CastleRoomBonuses.Domain;

/// <summary>
/// A system that gives castle bonuses (the improvements, the advisors), each keeping its own cache of totals. The
/// castle room bonuses join every source bound, in binding order.
/// </summary>
public interface ICastleBonusSource
{
    float GetTotalValue(eBonusType bonusType, string target);

    IEnumerable<ICastleRoomBonusProvider> GetProvidersForTypeAndTarget(eBonusType bonusType, string target);

    IEnumerable<ICastleRoomBonusProvider> AllProviders { get; }
}
