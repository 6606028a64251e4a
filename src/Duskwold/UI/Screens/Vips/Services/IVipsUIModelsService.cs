namespace Duskwold.UI.Screens.Vips.Services;

public interface IVipsUIModelsService
{
    /// <summary>A model of the bard's rewards, or null when there is no bard.</summary>
    IBardVipUIModel? GetBardVipModel();

    IReadOnlyList<IVipRewardCardUIModel> GetRewardCardsModels(IBardVipUIModel rewardsModel);

    IBaseVipUIModel GetBaseVipModel(string vipId);

    /// <summary>The visit's time left ÷ its time-out, 0 to 1, while the bard visits, else 0.</summary>
    float GetRemainingActivePercentage(string vipId);
}
