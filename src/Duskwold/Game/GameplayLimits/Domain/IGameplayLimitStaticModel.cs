namespace Duskwold.Game.GameplayLimits.Domain;

/// <summary>One limit row: a limit of 0 or less is no limit.</summary>
public interface IGameplayLimitStaticModel
{
    string Id { get; }

    bool HasSessionLimit { get; }

    int SessionLimit { get; }

    bool HasDailyLimit { get; }

    int DailyLimit { get; }
}
