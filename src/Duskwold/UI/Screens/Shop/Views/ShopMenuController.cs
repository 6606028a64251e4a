using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Witch.Services;
using Velmora.Core.Game.UI;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The shop's list: opened at its top, scrolled to a section when navigation asks, and the buyer of what its items
/// are pressed for. Whatever a purchase ends in (granted, failed with the connection-error popup and its code, or
/// cancelled) the shop shows the state it leaves; closing it clears the offers' "new" marks.
/// </summary>
public sealed class ShopMenuController(ShopMenu menu) : DuskwoldMenuController<ShopMenu>(menu), IShopMenuEventsListener, IShopMenuNavigation
{
    public const string PurchaseContext = "shop";

    [Inject] private IShopUIService _shop = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private IWitchCardOffersUIService _witchCardOffers = null!;

    public void PurchaseInApp(string inAppId, Action? onSuccess) =>
        _shop.PurchaseInApp(inAppId, PurchaseContext, () =>
        {
            menu.Refresh();
            onSuccess?.Invoke();
        }, code =>
        {
            menu.Refresh();
            _popups.ShowConnectionError(code);
        }, menu.Refresh);

    public void PurchaseInGame(string inGameId) => _shop.PurchaseInGame(inGameId, PurchaseContext, _ => menu.Refresh());

    /// <summary>The card offer's gem pack; its card goes into the deck once the server took the gems, then the list redraws.</summary>
    public void PurchaseWitchCard(string dynamicId, string inGameId, Action? onSuccess) =>
        _witchCardOffers.PurchaseCardOffer(dynamicId, () =>
        {
            menu.Refresh();
            onSuccess?.Invoke();
        });

    public void PurchaseChest(string inGameId) => _uiSystem.GetMenuController<ChestContentInfoPopupController>()?.ShowShopChest(inGameId);

    /// <summary>
    /// Keys are sold in the chests' section of this list. The scroll plays on its own and the answer is already done:
    /// a navigation still waiting for it when the player closes the shop mid-scroll would leave the HUD hidden.
    /// </summary>
    public Sequence ScrollToSection(eShopSection section, eShopSubSection subSection, string? id)
    {
        menu.ScrollToSection(subSection == eShopSubSection.Keys ? eShopSubSection.Chests : subSection, id, instant: false);
        return UiTweens.For(menu.SceneObject).Sequence();
    }

    protected override void PreShowInternal() => menu.ResetToTop();

    protected override void PreHideInternal() => _shop.ForgetOffers();
}
