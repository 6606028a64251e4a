using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Modules.Managers.Services;

/// <summary>Sums the bonuses of the managers in the table's order, in single precision as the readers expect.</summary>
public sealed class ManagersBonusService(IManagerStaticModelsService repository, IManagerService managers) : IManagersBonusService
{
    private const string OutputMultiplier = nameof(eBonusType.OUTPUT_MULTIPLIER);

    // The bonuses by type, read again when the number of hired managers changes: a manager is hired for good and
    // the hired set is loaded once, before play, so the sums asked every frame (the generators' capacity, the
    // buildings' output) walk a kept list and make nothing.
    private readonly Dictionary<string, List<KeyValuePair<string, float>>> _unlockedBonuses = new(StringComparer.Ordinal);
    private int _hiredCount = -1;

    public float GetManagersTotalBonus(string bonusId, IEnumerable<string>? managerIds)
    {
        var sum = 0f;
        foreach (var id in managerIds ?? repository.GetManagerStaticModels().Keys)
        {
            if (repository.FindManagerStaticModel(id) is { } manager)
            {
                sum += SumOf(manager, bonusId);
            }
        }
        return sum;
    }

    public int GetMonsterEyeProducedExtraAmount() => (int)HiredSum(ManagersConstants.MONSTER_EYE_GENERATION_EXTRA_AMOUNT_BONUS_TYPE);

    public float GetMonsterEyeCapacityMultiplier() => 1 + HiredSum(ManagersConstants.MONSTER_EYE_CAPACITY_BONUS_TYPE);

    public float GetOutputResourcesMultiplier() => 1 + HiredSum(OutputMultiplier);

    /// <summary>The hired managers' bonuses of that type, in the table's order; the same list while the hired set is unchanged.</summary>
    public IReadOnlyList<KeyValuePair<string, float>> GetUnlockedManagersBonus(string bonusId)
    {
        if (_hiredCount != managers.TotalManagerHired)
        {
            _hiredCount = managers.TotalManagerHired;
            _unlockedBonuses.Clear();
        }
        if (_unlockedBonuses.TryGetValue(bonusId, out var cached))
        {
            return cached;
        }
        var found = new List<KeyValuePair<string, float>>();
        foreach (var (id, manager) in repository.GetManagerStaticModels())
        {
            if (!managers.HasManager(id))
            {
                continue;
            }
            foreach (var bonus in manager.Bonuses)
            {
                if (bonus.Type == bonusId)
                {
                    found.Add(new KeyValuePair<string, float>(id, bonus.Value));
                }
            }
        }
        _unlockedBonuses[bonusId] = found;
        return found;
    }

    public int GetExtraBuildJobs() => (int)HiredSum(ManagersConstants.EXTRA_BUILD_JOBS_BONUS_TYPE);

    public float GetAttackCountMultiplier() => 1 + HiredSum(ManagersConstants.ATTACK_COUNT_BONUS_TYPE);

    public int GetPickaxeProducedExtraAmount() => (int)HiredSum(ManagersConstants.PICKAXE_GENERATION_EXTRA_AMOUNT_BONUS_TYPE);

    public float GetPickaxesCapacityMultiplier() => 1 + HiredSum(ManagersConstants.PICKAXE_CAPACITY_BONUS_TYPE);

    public float GetMineRewardsMultiplier() => 1 + HiredSum(ManagersConstants.MINE_REWARDS_BONUS_TYPE);

    public int GetCardsToDrawMultiplier() => (int)HiredSum(ManagersConstants.WITCH_REWARDS_BONUS_TYPE) + 1;

    public bool GetNoAdsUnlocked() => managers.HasManager(ManagersConstants.MANAGER_NO_ADS_ID);

    private float HiredSum(string bonusId)
    {
        var sum = 0f;
        var bonuses = GetUnlockedManagersBonus(bonusId);
        for (var i = 0; i < bonuses.Count; i++)
        {
            sum += bonuses[i].Value;
        }
        return sum;
    }

    private static float SumOf(DuskwoldManagerStaticModel manager, string bonusId)
    {
        var sum = 0f;
        foreach (var bonus in manager.Bonuses)
        {
            if (bonus.Type == bonusId)
            {
                sum += bonus.Value;
            }
        }
        return sum;
    }
}
