using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The board's steps from a pool; each row hears of the claim listener before it gets its step.</summary>
public sealed class MilestoneRewardsTandemWidgetsPool : WidgetsPool<MilestoneRewardsTandemWidget, IMilestoneRewardsTandemUIModel>
{
    private IMilestoneRewardWidgetEventsListener? _rewardListener;

    public int CurrentPoints { get; set; }

    public void SetListeners(IMilestoneRewardWidgetEventsListener rewardListener) => _rewardListener = rewardListener;

    /// <summary>As many steps as the rows shown redraw in place (their models read live); any other count rebuilds.</summary>
    public void Show(IReadOnlyList<IMilestoneRewardsTandemUIModel> tandems)
    {
        if (Widgets.Count == tandems.Count)
        {
            foreach (var row in Widgets)
            {
                row.CurrentPoints = CurrentPoints;
            }
            RefreshWidgets();
            return;
        }
        DespawnWidgets();
        SpawnWidgets(tandems);
    }

    protected override void SetDataToSpawnedWidget(MilestoneRewardsTandemWidget widget, IMilestoneRewardsTandemUIModel model)
    {
        if (_rewardListener != null)
        {
            widget.SetListeners(_rewardListener);
        }
        widget.CurrentPoints = CurrentPoints;
        widget.SetData(model);
    }
}
