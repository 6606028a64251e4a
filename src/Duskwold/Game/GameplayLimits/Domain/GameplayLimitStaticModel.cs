/*
 * Holds one limit row, unchanged after construction, and derives from each number whether that
 * limit applies: 5 does, 0 does not.
 */
namespace Duskwold.Game.GameplayLimits.Domain;

public sealed class GameplayLimitStaticModel(string id, int sessionLimit, int dailyLimit) : IGameplayLimitStaticModel
{
    public string Id { get; } = id;

    public int SessionLimit { get; } = sessionLimit;

    public int DailyLimit { get; } = dailyLimit;

    public bool HasSessionLimit => SessionLimit > 0;

    public bool HasDailyLimit => DailyLimit > 0;
}
