using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// An option's rewards with a hero: each base amount times the hero's and the castle's multiplier (rounded down), then
/// the hero's extra currencies added unmultiplied, to a reward of the same currency if there is one.
/// </summary>
public sealed class PointOfInterestRewardsSubController(IPointOfInterestAdventureController adventure) : IPointOfInterestRewardsSubController
{
    [Inject] private IPointOfInterestExternalBonusesService _bonuses = null!;
    [Inject] private IPointOfInterestAssignmentsService _assignments = null!;

    public List<IPointOfInterestRewardModel> GetRewards() =>
        GetRewardsForOptionAndHero(adventure.AdventureModel.SelectedOption, _assignments.GetHeroAssignedToAdventure(adventure));

    public List<IPointOfInterestRewardModel> GetRewardsForOptionAndHero(string? optionId, string? heroId)
    {
        if (string.IsNullOrEmpty(optionId) || adventure.AdventureModel.AdventureStaticModel.FindOption(optionId) is not { } option)
            return [];
        var extras = _bonuses.GetExtraRewards(heroId);
        var rewards = option.Rewards
            .Select(r => (IPointOfInterestRewardModel)new PointOfInterestRewardModel(r.RewardId, r.RewardType,
                (int)Math.Floor(r.RewardAmount * _bonuses.GetExtraRewardMultiplier(heroId, r.RewardType, r.RewardId))))
            .ToList();
        foreach (var (currencyId, amount) in extras)
        {
            if (rewards.Find(r => r.Type == eRewardType.Resources && r.Id == currencyId) is { } same)
                same.Amount += amount;
            else
                rewards.Add(new PointOfInterestRewardModel(currencyId, eRewardType.Resources, amount));
        }
        return rewards;
    }
}
