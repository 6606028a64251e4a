/*
 * Shows an advisor's ladder together with the live values that decide its rung; an index of -1
 * means no rung is reached.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.CastleRoomAdvisors.Domain;

public interface ICastleRoomAdvisorController : ICastleRoomBonusProvider
{
    CastleRoomAdvisorStaticModel StaticModel { get; }

    int CurrentAttributeValue { get; }

    int CurrentRoomTier { get; }

    int CurrentLevelIndex { get; }

    /// <summary>
    /// Answers for a supplied attribute value, but still against the room's current tier.
    /// </summary>
    int GetLevelIndexForAttributeValue(int attributeValue);
}
