using Duskwold.Engine.Injection;

namespace Duskwold.UI.Screens.Rankings.Services;

/// <summary>Makes the ranking prizes menu's model over the ranking screens' models; it keeps nothing between menus.</summary>
public sealed class RankingRewardsUIModelService : IRankingRewardsUIModelService
{
    [Inject] private IRankingUIModelsService _models = null!;

    public IRankingRewardsMenuUIModel GetRankingRewardsMenuUIModel() => new RankingRewardsMenuUIModel(_models);
}
