using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A heroes pack's view, in either layout: its info buttons tell what the heroes' tokens are for.</summary>
public sealed class HeroesFullscreenOfferWidget : FullscreenOfferWidget
{
    public List<TooltipInfoButton> InfoButtonList { get; } = [];

    protected override IReadOnlyList<TooltipInfoButton> InfoButtons => InfoButtonList;
}
