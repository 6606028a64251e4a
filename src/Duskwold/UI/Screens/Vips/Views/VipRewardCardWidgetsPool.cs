using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Duskwold.UI.Screens.Vips.Services;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>The popup's reward cards; every card it hands out reports to the popup's listener.</summary>
public sealed class VipRewardCardWidgetsPool : WidgetsPool<VipRewardCardWidget, IVipRewardCardUIModel>
{
    private IVipCardRewardEventsListener? _listener;

    public void SetListener(IVipCardRewardEventsListener listener) => _listener = listener;

    /// <summary>Chooses the card of that reward and lets go of every other.</summary>
    public void Select(int rewardIndex)
    {
        foreach (var card in Widgets)
        {
            if (card.RewardIndex == rewardIndex)
                card.Select();
            else if (card.IsSelected)
                card.Deselect();
        }
    }

    public void DeselectAll()
    {
        foreach (var card in Widgets)
            card.Deselect();
    }

    protected override void SetDataToSpawnedWidget(VipRewardCardWidget widget, IVipRewardCardUIModel model)
    {
        widget.SetListener(_listener);
        base.SetDataToSpawnedWidget(widget, model);
    }
}
