/*
 * Contract for levelling one castle improvement: callers check whether a step is allowed, read its
 * price and bonus, then request it.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.CastleImprovements.Domain;

public interface ICastleImprovementController : ICastleRoomBonusProvider
{
    CastleImprovementStaticModel StaticModel { get; }

    int Level { get; }

    bool IsMaxed { get; }

    IReadOnlyList<KeyValuePair<string, double>> NextLevelCosts { get; }

    float NextLevelBonus { get; }

    bool CanLevelUp(out eCastleImprovementCantLevelUpReason reason, eCastleImprovementCantLevelUpReason skipMask = eCastleImprovementCantLevelUpReason.None);

    bool CanLevelUpNoCosts(out eCastleImprovementCantLevelUpReason reason);

    /// <summary>
    /// The outcome is known only once the task completes, so await it.
    /// </summary>
    Task<bool> TryLevelUp();
}
