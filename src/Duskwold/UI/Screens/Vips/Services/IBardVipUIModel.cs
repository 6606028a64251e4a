namespace Duskwold.UI.Screens.Vips.Services;

/// <summary>The bard's rewards as the screens show them; a bad index reads the nearest reward.</summary>
public interface IBardVipUIModel
{
    int RewardsAmount { get; }

    IReadOnlyList<string> RewardTypes { get; }

    /// <summary>The name of the big outlined icon of the reward's currency.</summary>
    string GetRewardIcon(int rewardIndex);

    /// <summary>"+" and the amount, short.</summary>
    string GetRewardAmountFormatted(int rewardIndex);
}
