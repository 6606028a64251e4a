using Velmora.Duskwold.Modules.UI.Domain.Runtime.Secondary.Common;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.WidgetsPool;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Common.MilestonesProgressBar;

/// <summary>The pooled markers of a milestones bar.</summary>
public sealed class MilestoneWidgetsPool : WidgetsPool<MilestoneWidget, IMilestoneUIModel>
{
}
