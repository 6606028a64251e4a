using Duskwold.Engine.Injection;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Shop.Installer;

/// <summary>The shop navigation opens by "SHOP": the new layout's while the shop's A/B test gives the player the new one, else the old list.</summary>
public sealed class ShopNavigableMenu() : NavigableMenu("SHOP", typeof(ShopMenuController))
{
    [Inject] private IShopTypeABTestService? _shopAbTestService = null;

    public override Type Controller => _shopAbTestService?.IsNew() == true ? typeof(ShopMenuNewController) : base.Controller;
}
