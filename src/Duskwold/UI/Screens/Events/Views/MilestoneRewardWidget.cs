using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// One reward of a step in the look its state names: locked behind the pass (dimmed, a lock), claimed (a check),
/// claimable (the Claim button, the only time it can be pressed) or not reached yet (as it will be given, no button). It is named after its track and the
/// step's number, so a tap finds it.
/// </summary>
public sealed class MilestoneRewardWidget : BaseWidget
{
    public const string NamePrefix = "MilestoneRewardWidget_";
    public const string ClaimSuffix = "_ClaimButton";

    public Image? RewardImage { get; set; }
    public Text? RewardAmountLabel { get; set; }
    public DuskwoldButtonBase? Button { get; set; }
    public SceneObject? LockedLook { get; set; }
    public SceneObject? ClaimedLook { get; set; }
    public CanvasGroup? FadeGroup { get; set; }

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    private IMilestoneRewardWidgetEventsListener? _listener;
    private IMilestoneRewardUIModel? _model;

    public eMilestoneRewardState State => _model?.State ?? eMilestoneRewardState.NONE;

    public void SetListener(IMilestoneRewardWidgetEventsListener listener) => _listener = listener;

    public void SetData(IMilestoneRewardUIModel model)
    {
        _model = model;
        RefreshData();
    }

    public void RefreshData()
    {
        if (_model is not { } model)
        {
            return;
        }
        var track = model.IsPremium ? "Premium" : "Regular";
        SceneObject.Name = NamePrefix + track + "_" + model.Position;
        var state = model.State;
        if (Button != null)
        {
            Button.SceneObject.Name = SceneObject.Name + ClaimSuffix;
            Button.SceneObject.SetActive(state == eMilestoneRewardState.CLAIMABLE);
            Button.Interactable = state == eMilestoneRewardState.CLAIMABLE;
        }
        LockedLook?.SetActive(state == eMilestoneRewardState.LOCKED);
        ClaimedLook?.SetActive(state == eMilestoneRewardState.CLAIMED);
        if (FadeGroup != null)
        {
            // only what the pass locks is dimmed: a reward not reached yet is shown as the player will get it
            FadeGroup.Alpha = state == eMilestoneRewardState.LOCKED ? 0.55f : 1f;
        }
        var hasReward = state != eMilestoneRewardState.NONE;
        if (RewardImage != null)
        {
            RewardImage.SceneObject.SetActive(hasReward && model.RewardIcon.Length > 0);
            UiKit.Named(RewardImage, model.RewardIcon, slice: false);
        }
        if (RewardAmountLabel != null)
        {
            RewardAmountLabel.Value = hasReward ? _prettifier?.ToShortNumber(model.RewardAmount, 2) ?? model.RewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnMilestoneRewardButtonClicked);

    private void OnMilestoneRewardButtonClicked()
    {
        if (_model is { State: eMilestoneRewardState.CLAIMABLE } model)
        {
            _listener?.OnMilestoneRewardButtonClicked(model.Id);
        }
    }
}
