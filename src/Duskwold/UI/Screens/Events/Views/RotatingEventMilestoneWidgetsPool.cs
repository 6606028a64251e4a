using Duskwold.UI.Framework.Widgets.Milestones;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>The goal markers of the event board's progress bar.</summary>
public sealed class RotatingEventMilestoneWidgetsPool : WidgetsPool<RotatingEventMilestoneWidget, IMilestoneUIModel>
{
}
