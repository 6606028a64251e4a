using Duskwold.Game.GameplayLimits.Persistence;

namespace Duskwold.Game.GameplayLimits.Domain;

/// <summary>Session and daily counters per limit id. An id without a row is unlimited.</summary>
public interface IGameplayLimitsSystem
{
    void Initialize();

    void Dispose();

    IGameplayLimitController? Find(string id);

    bool IsLimited(string id);

    void IncreaseLimitCounter(string id, int amount);

    void DecreaseLimitCounter(string id, int amount);

    bool HasReachedLimit(string id);

    int GetMaxObtainableAmount(string id);

    /// <summary>Seconds until the next day change (08:00 local time).</summary>
    int GetRemainingTime();

    GameplayLimitsSaveModel Save();

    void Load(GameplayLimitsSaveModel? save);
}
