using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>What the hero's skills and the castle add to an adventure: extra rewards, reward multipliers, speed.</summary>
public interface IPointOfInterestExternalBonusesService
{
    IReadOnlyList<(string CurrencyId, int Amount)> GetExtraRewards(string? heroId);

    float GetExtraRewardMultiplier(string? heroId, eRewardType rewardType, string rewardId);

    /// <summary>The factor of the expedition's length: 1 / (1 + the hero's and the castle's speed bonuses).</summary>
    float GetSpeedUpMultiplier(string? heroId);
}
