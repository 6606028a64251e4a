/*
 * Presents a timed group's progress and gift in one of three looks: in progress, claimable or
 * claimed. SetData stores the model, binds the gift's claim callback and calls Refresh, which
 * reads the model again and picks the look. A claim goes to the listener with the group's ID.
 */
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

    public GiftWidget? GiftWidget { get; set; }
    public Text? HintLabel { get; set; }
    public Slider? ProgressBar { get; set; }
    public Text? ProgressLabel { get; set; }
    public Image? SliderFill { get; set; }
    public Color InProgressFillColor { get; set; } = Color.White;
    public Color InProgressFontColor { get; set; } = Color.White;
    public Color CompletedFillColor { get; set; } = Color.White;
    public Color CompletedFontColor { get; set; } = Color.White;

    private IQuestGroupTimedProgressUIModel? _model;
    private IQuestItemWidgetEventsListener? _listener;

    public void SetListener(IQuestItemWidgetEventsListener? listener) => _listener = listener;

    public void SetData(IQuestGroupTimedProgressUIModel model)
    {
        _model = model;
        // The callback keeps this model's ID but reads _listener only when invoked, so SetListener
        // may come before or after SetData, and a claim with no listener does nothing.
        GiftWidget?.SetData(model.Rewards.Select(r => (r.Key, r.Value)), () => _listener?.OnClaimQuestGroupRewardClicked(model.Id));
        Refresh();
    }

    public void Refresh()
    {
        // Before the first SetData there is nothing to show, so the widgets stay untouched.
        if (_model is not { } model)
        {
            return;
        }
        if (ProgressLabel != null)
        {
            ProgressLabel.Value = model.ProgressFormatted;
        }
        if (ProgressBar != null)
        {
            ProgressBar.Value = model.Progress;
        }
        // Tested before CanClaimPrize, so a model reporting both is shown as claimed and its gift
        // is not offered again.
        if (model.HasClaimedPrize)
        {
            Look(completed: true, ClaimedHint);
            GiftWidget?.SetAsClaimed();
        }
        else if (model.CanClaimPrize)
        {
            Look(completed: true, ClaimableHint);
            GiftWidget?.SetAsClaimable();
        }
        else
        {
            Look(completed: false, InProgressHint);
            GiftWidget?.SetAsNonClaimable();
        }
        // Whichever look was chosen, the gift's scene object ends up active.
        GiftWidget?.SceneObject.SetActive(true);
    }

    protected override void InitializeInternal() => GiftWidget?.Initialize();

    protected override void DisposeInternal() => GiftWidget?.Dispose();

    /// <summary>
    /// Claimable and claimed both pass completed as true and share the completed colours; only the
    /// hint tells them apart here. Each part is optional and skipped when null.
    /// </summary>
    private void Look(bool completed, string hint)
    {
        if (HintLabel != null)
        {
            HintLabel.Value = hint;
        }
        if (ProgressLabel != null)
        {
            ProgressLabel.Color = completed ? CompletedFontColor : InProgressFontColor;
        }
        if (SliderFill != null)
        {
            SliderFill.Color = completed ? CompletedFillColor : InProgressFillColor;
        }
    }
}
