using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>The relative ranking's rows.</summary>
public sealed class RankingRelativePlayerWidgetsPool : WidgetsPool<RankingRelativePlayerWidget, IRankingPlayerUIModel>
{
}
