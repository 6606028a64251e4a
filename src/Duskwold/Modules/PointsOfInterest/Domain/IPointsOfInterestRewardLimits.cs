namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>The gameplay limits on rewards by currency (answered by the game's gameplay limits).</summary>
public interface IPointsOfInterestRewardLimits
{
    bool IsCurrencyLimitReached(string currencyType);

    void IncreaseCurrencyCounter(string currencyType, int amount);
}
