using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The session and daily counters of activated points, one per type and gameplay.</summary>
public interface IPointOfInterestLimitService
{
    /// <summary>True only when every counter is reached.</summary>
    bool HasReachedLimit();

    bool HasReachedLimit(ePointOfInterestType type, ePointOfInterestGameplay gameplay);

    void IncreasePointCounter(ePointOfInterestType type, ePointOfInterestGameplay gameplay);
}
