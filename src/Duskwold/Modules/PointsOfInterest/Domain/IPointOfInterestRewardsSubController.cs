namespace Duskwold.Modules.PointsOfInterest.Domain;

/// <summary>What an adventure pays: the same rule for the screens' previews and for the claim.</summary>
public interface IPointOfInterestRewardsSubController
{
    /// <summary>The rewards of the selected option with the hero on the expedition.</summary>
    List<IPointOfInterestRewardModel> GetRewards();

    /// <summary>Empty for an option the adventure does not know; a null hero counts the castle's bonus only.</summary>
    List<IPointOfInterestRewardModel> GetRewardsForOptionAndHero(string? optionId, string? heroId);
}
