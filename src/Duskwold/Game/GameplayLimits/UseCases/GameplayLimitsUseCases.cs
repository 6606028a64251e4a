using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Game.GameplayLimits.UseCases;

/// <summary>
/// Limits of rewards by currency id: chests share "chest", and the three jewels are counted by their role ("jewel"
/// for the player's own, "jewel_a" and "jewel_b" for the others). The two queries lower-case the id first; counting
/// uses it as it is.
/// </summary>
public sealed class GameplayLimitsUseCases : ISmartRewardsLimits, IMinePrizeLimits, IPointsOfInterestRewardLimits, IAttackTreasureLimits
{
    [Inject] private IGameplayLimitsSystem _limits = null!;
    [Inject] private IJewelsService _jewels = null!;

    public bool IsLimitedCurrency(string currencyType) => _limits.IsLimited(TransformToGenericReward(currencyType));

    public void IncreaseCurrencyCounter(string currencyType, int amount) => _limits.IncreaseLimitCounter(TransformToGenericReward(currencyType), amount);

    public bool IsCurrencyLimitReached(string currencyType) => _limits.HasReachedLimit(TransformToGenericReward(currencyType.ToLowerInvariant()));

    public int GetMaxObtainableAmount(string currencyType) => _limits.GetMaxObtainableAmount(TransformToGenericReward(currencyType.ToLowerInvariant()));

    public string TransformToGenericReward(string reward)
    {
        if (reward.EndsWith("_chest", StringComparison.Ordinal)) return "chest";
        return _jewels.IsJewel(reward) ? _jewels.TransformJewelInverse(reward) : reward;
    }
}
