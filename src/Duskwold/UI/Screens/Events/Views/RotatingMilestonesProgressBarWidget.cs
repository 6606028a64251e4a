using Duskwold.UI.Framework.Widgets.Milestones;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The event board's bar: a marker under every step's row, filled up to the points collected.</summary>
public sealed class RotatingMilestonesProgressBarWidget : MilestonesProgressBarWidget<RotatingEventMilestoneWidgetsPool, RotatingEventMilestoneWidget>
{
    /// <summary>No goal lies above the points collected (also with no goals at all).</summary>
    public bool IsEndReached => ProgressModel is not { } model || GetNextMilestoneFromReference(model.CurrentPoints) is null;

    /// <summary>The points of the last goal (in the goals' order) at or below the points collected; 0 with none.</summary>
    public int PointsLastMilestoneReached =>
        ProgressModel is { } model && GetPrevMilestoneFromReference(model.CurrentPoints)?.Model is { } reached ? reached.Points : 0;
}
