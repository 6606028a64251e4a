using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Framework.Widgets.Milestones;

/// <summary>The pooled markers of a milestones bar.</summary>
public sealed class MilestoneWidgetsPool : WidgetsPool<MilestoneWidget, IMilestoneUIModel>
{
}
