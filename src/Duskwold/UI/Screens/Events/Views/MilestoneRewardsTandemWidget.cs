/*
 * Pairs the free and the premium reward widget of one step and drives both from a single pooled
 * model. RefreshData hands each half its own reward model, and initialising, subscribing and
 * disposing are passed on to both halves. The board reads RowRect to place the row and
 * GoalMarkerPos to place the bar's marker.
 */
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>One step of the board: the free reward over the premium one, with the point between them where the
/// bar's marker of the step's goal goes.</summary>
public sealed class MilestoneRewardsTandemWidget : PooledWidget<IMilestoneRewardsTandemUIModel>
{
    public const string NamePrefix = "MilestoneRewardsTandem_";

    public MilestoneRewardWidget? RewardRegular { get; set; }
    public MilestoneRewardWidget? RewardPremium { get; set; }
    public RectTransform? GoalMarkerPos { get; set; }

    /// <summary>
    /// Filled by InitializeInternal or by the first read of RowRect, whichever comes first.
    /// </summary>
    private RectTransform? _rowRect;

    /// <summary>The row's own rectangle, which the board measures to bring it into view.</summary>
    public RectTransform RowRect => _rowRect ??= SceneObject.RectTransform;

    /// <summary>
    /// Both halves share one listener, which is told the reward's id but not its track.
    /// </summary>
    public void SetListeners(IMilestoneRewardWidgetEventsListener listener)
    {
        RewardRegular?.SetListener(listener);
        RewardPremium?.SetListener(listener);
    }

    public override void RefreshData()
    {
        base.RefreshData();
        if (Model is not { } model)
        {
            return;
        }
        var reward = model.RewardRegular;
        // The row takes its number from the free reward: Position 3 gives
        // "MilestoneRewardsTandem_3".
        SceneObject.Name = NamePrefix + reward.Position;
        RefreshRegularReward(reward);
        RefreshPremiumReward(model.RewardPremium);
    }

    private void RefreshRegularReward(IMilestoneRewardUIModel reward) => RewardRegular?.SetData(reward);

    private void RefreshPremiumReward(IMilestoneRewardUIModel reward) => RewardPremium?.SetData(reward);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _rowRect = SceneObject.RectTransform;
        RewardRegular?.Initialize();
        RewardPremium?.Initialize();
    }

    protected override void DisposeInternal()
    {
        // The halves go before the base, the reverse of the order in InitializeInternal.
        RewardRegular?.Dispose();
        RewardPremium?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        // Each half listens to its own button, so the row registers the half's subscribe and
        // unsubscribe calls as a pair; the half is looked up when the call runs, and a missing one
        // is skipped.
        Subscriptions.On(() => RewardRegular?.SubscribeToEvents(), () => RewardRegular?.UnSubscribeToEvents());
        Subscriptions.On(() => RewardPremium?.SubscribeToEvents(), () => RewardPremium?.UnSubscribeToEvents());
    }
}
