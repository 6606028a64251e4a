using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The board's steps from a pool; each row hears of the claim listener before it gets its step.</summary>
public sealed class MilestoneRewardsTandemWidgetsPool : WidgetsPool<MilestoneRewardsTandemWidget, IMilestoneRewardsTandemUIModel>
{
    private IMilestoneRewardWidgetEventsListener? _rewardListener;

    public void SetListeners(IMilestoneRewardWidgetEventsListener rewardListener) => _rewardListener = rewardListener;

    /// <summary>The first row shown whose step has that goal, or none.</summary>
    public MilestoneRewardsTandemWidget? GetRowWidget(int goalValue) => FindWidget(row => row.Model?.GoalValue == goalValue);

    protected override void SetDataToSpawnedWidget(MilestoneRewardsTandemWidget widget, IMilestoneRewardsTandemUIModel model)
    {
        base.SetDataToSpawnedWidget(widget, model);
        if (_rewardListener != null)
        {
            widget.SetListeners(_rewardListener);
        }
    }
}
