using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.VillageProgress.Views;

/// <summary>The last chapter of the last village is done: nothing is left to do.</summary>
public sealed class VillageProgressWidgetLastState : StateWidget<IVillageProgressUIModel>
{
    public override string StateID => nameof(IVillageProgressUIModel.eState.Last);
}
