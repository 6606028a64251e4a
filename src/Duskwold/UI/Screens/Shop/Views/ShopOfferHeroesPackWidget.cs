using Duskwold.UI.Framework.Widgets.Tooltips;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A heroes pack in the shop's list, with the info buttons that tell what its tokens are for.</summary>
public sealed class ShopOfferHeroesPackWidget : ShopOfferWidget
{
    public List<TooltipInfoButton> InfoButtons { get; } = [];

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        foreach (var info in InfoButtons)
        {
            info.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        foreach (var info in InfoButtons)
        {
            info.Dispose();
        }
    }
}
