using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Vips.Services;
using Duskwold.UI.Framework.Core.Kit;

using Duskwold.UI.Main.Vips;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>The bard's chosen reward: its currency's icon and its amount, read from a fresh model each time.</summary>
public sealed class BardVipWidget : BaseVipWidget
{
    public Image? _rewardIcon;
    public Text? _rewardAmount;

    private IBardVipUIModel? _bard;

    public override string Id => VipsConstants.BARD_VIP_ID;

    public string AmountShown => _rewardAmount?.Value ?? "";

    public override void SetData(IBaseVipUIModel baseModel, int rewardIndex)
    {
        _bard = Models?.GetBardVipModel();
        if (_bard is null)
            return;
        if (_rewardIcon != null)
            UiKit.Named(_rewardIcon, _bard.GetRewardIcon(rewardIndex), slice: false);
        if (_rewardAmount != null)
            _rewardAmount.Value = _bard.GetRewardAmountFormatted(rewardIndex);
    }
}
