using Duskwold.Engine.Motion;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The new layout's shop: opened on its first tab with something to sell; navigation to the offers turns the
/// carousel to that offer, to any other section shows its tab scrolled to the sub-section. It claims the carousel's
/// free chest. Closing it leaves the offers' "new" marks as they are.
/// </summary>
public sealed class ShopMenuNewController(ShopMenuNew menu) : ShopMenuControllerBase<ShopMenuNew>(menu), ICarouselFreeChestEventsListener
{
    /// <summary>The tab's fade and scroll play on their own: the navigation does not wait for them.</summary>
    public override Sequence ScrollToSection(eShopSection section, eShopSubSection subSection, string? id)
    {
        if (section == eShopSection.Offers)
        {
            menu.FocusOnCarouselOffer(id);
        }
        else
        {
            menu.ShowTab(section, subSection, id, animated: true);
        }
        return UiTweens.For(menu.SceneObject).Sequence();
    }

    public void OnOpenFreeChest() => _shop.ClaimCarouselDailyChest(menu.Refresh);

    protected override void RefreshView() => menu.Refresh();

    protected override void PreShowInternal() => menu.PrepareToShow();
}
