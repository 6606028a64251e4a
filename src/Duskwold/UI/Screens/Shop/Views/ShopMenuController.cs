using Duskwold.Engine.Motion;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The old layout's list: opened at its top, scrolled to a section when navigation asks; closing it clears the offers' "new" marks.</summary>
public sealed class ShopMenuController(ShopMenu menu) : ShopMenuControllerBase<ShopMenu>(menu)
{
    /// <summary>
    /// Keys are sold in the chests' section of this list. The scroll plays on its own and the answer is already done:
    /// a navigation still waiting for it when the player closes the shop mid-scroll would leave the HUD hidden.
    /// </summary>
    public override Sequence ScrollToSection(eShopSection section, eShopSubSection subSection, string? id)
    {
        menu.ScrollToSection(subSection == eShopSubSection.Keys ? eShopSubSection.Chests : subSection, id, instant: false);
        return UiTweens.For(menu.SceneObject).Sequence();
    }

    protected override void RefreshView() => menu.Refresh();

    protected override void PreShowInternal() => menu.ResetToTop();

    protected override void PreHideInternal() => _shop.ForgetOffers();
}
