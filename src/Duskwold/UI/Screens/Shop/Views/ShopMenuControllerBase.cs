using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// What both shop layouts buy when their items are pressed. Whatever a purchase ends in (granted, failed with the
/// connection-error popup and its code, or cancelled) the shop shows the state it leaves.
/// </summary>
public abstract class ShopMenuControllerBase<TMenu>(TMenu menu) : DuskwoldMenuController<TMenu>(menu), IShopMenuEventsListener, IShopMenuNavigation
    where TMenu : DuskwoldMenu
{
    public const string PurchaseContext = "shop";

    [Inject] protected IShopUIService _shop = null!;
    [Inject] private IWitchCardOffersUIService _witchCardOffers = null!;

    public void PurchaseInApp(string inAppId, Action? onSuccess) => _shop.PurchaseInAppAndRedraw(inAppId, PurchaseContext, RefreshView, onSuccess);

    public void PurchaseInGame(string inGameId) => _shop.PurchaseInGame(inGameId, PurchaseContext, _ => RefreshView());

    /// <summary>The card offer's gem pack; its card goes into the deck once the server took the gems, then the shop redraws.</summary>
    public void PurchaseWitchCard(string dynamicId, string inGameId, Action? onSuccess) =>
        _witchCardOffers.PurchaseCardOffer(dynamicId, () =>
        {
            RefreshView();
            onSuccess?.Invoke();
        });

    public void PurchaseChest(string inGameId) => _uiSystem.GetMenuController<ChestContentInfoPopupController>()?.ShowShopChest(inGameId);

    public abstract Sequence ScrollToSection(eShopSection section, eShopSubSection subSection, string? id);

    protected abstract void RefreshView();
}
