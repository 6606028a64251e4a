using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Vips.Services;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>The bard's chosen reward: its currency's icon and its amount, read from a fresh model each time.</summary>
public sealed class BardVipWidget : BaseVipWidget
{
    public Image? RewardIcon { get; set; }
    public Text? RewardAmount { get; set; }

    private IBardVipUIModel? _bard;

    public override void SetData(IBaseVipUIModel baseModel, int rewardIndex)
    {
        _bard = Models?.GetBardVipModel();
        if (_bard is null)
            return;
        if (RewardIcon != null)
            UiKit.Named(RewardIcon, _bard.GetRewardIcon(rewardIndex), slice: false);
        if (RewardAmount != null)
            RewardAmount.Value = _bard.GetRewardAmountFormatted(rewardIndex);
    }
}
