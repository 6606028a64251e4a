namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>The model of a finished event's ranking prizes menu, made anew each time the menu shows.</summary>
public interface IRankingRewardsUIModelService
{
    IRankingRewardsMenuUIModel GetRankingRewardsMenuUIModel();
}
