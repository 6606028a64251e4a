using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Framework.Widgets.Milestones;

/// <summary>A milestone's marker on a milestones bar; the bar places it by its rectangle.</summary>
public class MilestoneWidget : PooledWidget<IMilestoneUIModel>;
