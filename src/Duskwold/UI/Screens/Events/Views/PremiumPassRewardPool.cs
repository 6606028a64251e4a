using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>What the pass gives, one card per reward; filled when the popup gets its model, drawn when it refreshes.</summary>
public sealed class PremiumPassRewardPool : WidgetsPool<PremiumPassRewardWidget, IPremiumPassRewardUIModel>
{
    public void SetData(IReadOnlyList<IPremiumPassRewardUIModel> models)
    {
        DespawnWidgets();
        SpawnWidgets(models);
    }

    public void Refresh() => RefreshWidgets();
}
