using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>The hero popup's footer: one look per state of the hero (locked, level step, tier step, maxed).</summary>
public sealed class HeroPopupFooterWidget : WidgetWithStatesAndListener<HeroPopupFooterUIModel, IHeroPopupEventsListener>
{
    public override void RefreshData()
    {
        base.RefreshData();
        if (Model is { } model)
        {
            SetState(model.State.ToString());
        }
    }
}
