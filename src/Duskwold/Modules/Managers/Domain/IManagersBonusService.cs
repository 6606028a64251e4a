namespace Duskwold.Modules.Managers.Domain;

/// <summary>The summed bonuses of the hired managers, as the modules that use them read them.</summary>
public interface IManagersBonusService
{
    /// <summary>The sum of a bonus over the given managers (hired or not), or over every configured one when null.</summary>
    float GetManagersTotalBonus(string bonusId, IEnumerable<string>? managers);

    int GetMonsterEyeProducedExtraAmount();

    float GetMonsterEyeCapacityMultiplier();

    float GetOutputResourcesMultiplier();

    /// <summary>Every bonus of that id of every hired manager, as (manager id, value), read while enumerated.</summary>
    IReadOnlyList<KeyValuePair<string, float>> GetUnlockedManagersBonus(string bonusId);

    int GetExtraBuildJobs();

    float GetAttackCountMultiplier();

    int GetPickaxeProducedExtraAmount();

    float GetPickaxesCapacityMultiplier();

    float GetMineRewardsMultiplier();

    int GetCardsToDrawMultiplier();

    /// <summary>The manager that switches advertising off is hired.</summary>
    bool GetNoAdsUnlocked();
}
