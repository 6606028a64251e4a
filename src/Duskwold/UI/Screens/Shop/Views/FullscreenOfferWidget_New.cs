using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A full-screen offer's view of the new shop layout, with the info buttons it may carry.</summary>
public class FullscreenOfferWidget_New : FullscreenOfferWidget
{
    public List<TooltipInfoButton> InfoButtonList { get; } = [];

    protected override IReadOnlyList<TooltipInfoButton> InfoButtons => InfoButtonList;
}
