/*
 * Answers two separate questions about an adventure option: whether its rewards can still be
 * given, and whether a hero is strong enough for it. Nothing is cached, so each answer follows the
 * limits and the hero's attributes as they stand at the call.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>Whether an option may be offered (its resources not at their limits) and whether a hero meets its minimum.</summary>
public sealed class PointsOfInterestOptionAvailableService : IPointsOfInterestOptionAvailableService
{
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private IPointsOfInterestRewardLimits _limits = null!;

    /// <summary>
    /// Reward types other than Resources pass unchecked, and an option with no rewards counts as
    /// available.
    /// </summary>
    public bool AreAllOptionRewardsAvailable(IPointOfInterestOptionStaticModel option) =>
        option.Rewards.All(r => r.RewardType != eRewardType.Resources || !_limits.IsCurrencyLimitReached(r.RewardId));

    public bool IsOptionAvailable(IPointOfInterestAdventureController adventure, IPointOfInterestOptionStaticModel option, string? heroId)
    {
        var minimum = adventure.GetMinAttributeForOption(option.Id);
        // An empty or unknown hero id passes only an option without a minimum: 0 passes, 5 fails.
        return !string.IsNullOrEmpty(heroId) && _heroes.TryFind(heroId, out var hero)
            ? hero.Attributes.GetAttributeValueForTaskRounded(option.RequiredHeroAttribute, eHeroTask.adventure) >= minimum
            : minimum <= 0;
    }
}
