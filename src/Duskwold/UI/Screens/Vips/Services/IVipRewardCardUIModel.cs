namespace Duskwold.UI.Screens.Vips.Services;

/// <summary>One reward card of the popup; its icon and text are taken when it is made.</summary>
public interface IVipRewardCardUIModel
{
    int RewardIndex { get; }

    string Icon { get; }

    string AmountFormatted { get; }
}
