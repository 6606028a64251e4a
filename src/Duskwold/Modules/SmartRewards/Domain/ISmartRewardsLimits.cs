namespace Duskwold.Modules.SmartRewards.Domain;

/// <summary>The session and daily limits on rewards (answered by the game's gameplay limits).</summary>
public interface ISmartRewardsLimits
{
    bool IsCurrencyLimitReached(string currencyType);

    bool IsLimitedCurrency(string currencyType);

    /// <summary>What may still be obtained today and this session.</summary>
    int GetMaxObtainableAmount(string currencyType);
}
