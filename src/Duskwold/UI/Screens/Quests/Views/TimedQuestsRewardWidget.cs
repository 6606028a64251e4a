using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.Common;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Quests.Views;

/// <summary>
/// A daily or weekly group's gift over the share of its draw claimed: claimable once every quest is claimed, shown
/// as claimed once taken, its hint saying which; a tap on a gift that cannot be claimed shows what it holds.
/// </summary>
public sealed class TimedQuestsRewardWidget : BaseWidget
{
    public const string InProgressHint = "Claim every quest for the gift";
    public const string ClaimableHint = "Tap the gift to claim it";
    public const string ClaimedHint = "Gift taken: well done!";

    public GiftWidget? _giftWidget;
    public Text? _hintLabel;
    public Slider? _progressBar;
    public Text? _progressLabel;
    public Image? _sliderFill;
    public Color _inProgressFillColor = Color.White;
    public Color _inProgressFontColor = Color.White;
    public Color _completedFillColor = Color.White;
    public Color _completedFontColor = Color.White;

    private IQuestGroupTimedProgressUIModel? _model;
    private IQuestItemWidgetEventsListener? _listener;

    public void SetListener(IQuestItemWidgetEventsListener? listener) => _listener = listener;

    public void SetData(IQuestGroupTimedProgressUIModel model)
    {
        _model = model;
        _giftWidget?.SetData(model.Rewards.Select(r => (r.Key, r.Value)), () => _listener?.OnClaimQuestGroupRewardClicked(model.Id));
        Refresh();
    }

    public void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }
        if (_progressLabel != null)
        {
            _progressLabel.Value = model.ProgressFormatted;
        }
        if (_progressBar != null)
        {
            _progressBar.Value = model.Progress;
        }
        if (model.HasClaimedPrize)
        {
            Look(completed: true, ClaimedHint);
            _giftWidget?.SetAsClaimed();
        }
        else if (model.CanClaimPrize)
        {
            Look(completed: true, ClaimableHint);
            _giftWidget?.SetAsClaimable();
        }
        else
        {
            Look(completed: false, InProgressHint);
            _giftWidget?.SetAsNonClaimable();
        }
        _giftWidget?.SceneObject.SetActive(true);
    }

    protected override void InitializeInternal() => _giftWidget?.Initialize();

    protected override void DisposeInternal() => _giftWidget?.Dispose();

    private void Look(bool completed, string hint)
    {
        if (_hintLabel != null)
        {
            _hintLabel.Value = hint;
        }
        if (_progressLabel != null)
        {
            _progressLabel.Color = completed ? _completedFontColor : _inProgressFontColor;
        }
        if (_sliderFill != null)
        {
            _sliderFill.Color = completed ? _completedFillColor : _inProgressFillColor;
        }
    }
}
