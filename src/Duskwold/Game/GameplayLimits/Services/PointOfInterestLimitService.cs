using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Game.GameplayLimits.Domain;

namespace Duskwold.Game.GameplayLimits.Services;

/// <summary>One gameplay-limit counter per type and gameplay; a counter without a configured limit is never reached.</summary>
public sealed class PointOfInterestLimitService : IPointOfInterestLimitService
{
    public const string POI_ADVENTURE_UNIQUE = "POI_ADVENTURE_UNIQUE";
    public const string POI_ADVENTURE_REPEATABLE = "POI_ADVENTURE_REPEATABLE";
    public const string POI_DUNGEON_UNIQUE = "POI_DUNGEON_UNIQUE";
    public const string POI_DUNGEON_REPEATABLE = "POI_DUNGEON_REPEATABLE";

    private static readonly string[] AllCounters = [POI_ADVENTURE_UNIQUE, POI_ADVENTURE_REPEATABLE, POI_DUNGEON_UNIQUE, POI_DUNGEON_REPEATABLE];

    [Inject] private IGameplayLimitsSystem _limits = null!;

    // by hand: the points' countdown asks on whatever screen is up, and a query would make its call each time
    public bool HasReachedLimit()
    {
        foreach (var counter in AllCounters)
            if (!_limits.HasReachedLimit(counter)) return false;
        return true;
    }

    public bool HasReachedLimit(ePointOfInterestType type, ePointOfInterestGameplay gameplay) => _limits.HasReachedLimit(CounterOf(type, gameplay));

    public void IncreasePointCounter(ePointOfInterestType type, ePointOfInterestGameplay gameplay) => _limits.IncreaseLimitCounter(CounterOf(type, gameplay), 1);

    private static string CounterOf(ePointOfInterestType type, ePointOfInterestGameplay gameplay) => (gameplay, type) switch
    {
        (ePointOfInterestGameplay.Adventure, ePointOfInterestType.Unique) => POI_ADVENTURE_UNIQUE,
        (ePointOfInterestGameplay.Adventure, _) => POI_ADVENTURE_REPEATABLE,
        (_, ePointOfInterestType.Unique) => POI_DUNGEON_UNIQUE,
        _ => POI_DUNGEON_REPEATABLE,
    };
}
