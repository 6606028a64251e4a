using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Vips.Services;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>
/// Opens the VIP popup for a visiting VIP (counted as shown, every card let go) and does what the player chooses:
/// a card is remembered and shown, a watched video claims the chosen reward (the popup closes once it is given and the
/// VIP sent away), and turning the visit down counts a skipped video and sends the VIP away.
/// </summary>
public sealed class VipPopupController(VipPopup menu) : DuskwoldMenuController<VipPopup>(menu), IVipPopupWidgetsEventsListener
{
    [Inject] private IVipsUIService _vips = null!;
    [Inject] private IVipsUIModelsService _models = null!;
    [Inject] private IUIVideosService _videos = null!;
    [Inject] private Log _log = null!;

    public int SelectedRewardIndex { get; private set; } = -1;

    protected override void InitializeInternal() => menu.SetListener(this);

    /// <summary>Shows the popup of that VIP; nothing (logged) when the bard is not in the village.</summary>
    public Sequence ShowMenu(string vipId)
    {
        if (_models.GetBardVipModel() is not { } rewards)
        {
            _log.Error("#VIPS# could not find any vip controller with id = " + vipId);
            return UiTweens.Only(menu.SceneObject, () => { });
        }
        SelectedRewardIndex = -1;
        _vips.OnVipPopupShown(vipId);
        menu.SetData(_models.GetBaseVipModel(vipId), rewards);
        menu.DeselectAllRewards();
        var sequence = ShowMenu();
        sequence.AppendCallback(menu.DeselectAllRewards);
        return sequence;
    }

    public void OnCardClicked(int rewardIndex)
    {
        SelectedRewardIndex = rewardIndex;
        menu.SelectReward(rewardIndex);
    }

    public void OnVipVideoWatched(string vipId)
    {
        if (SelectedRewardIndex < 0)
        {
            _log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "#VIP# Cannot claim reward index [{0}]!", SelectedRewardIndex));
            return;
        }
        _vips.Claim(vipId, SelectedRewardIndex, () => HideMenu());
    }

    public void OnRejectButtonClicked(string vipId)
    {
        _videos.IncreaseSkippedVideosCounter();
        _vips.Dismiss(vipId);
        HideMenu();
    }
}
