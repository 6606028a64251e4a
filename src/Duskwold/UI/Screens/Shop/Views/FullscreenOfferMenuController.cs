using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Engine.Platform;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// Opens one offer over the whole screen and buys it. Opening marks the offer seen for this session and remembers it
/// as the one shown last; after a purchase the menu stays while the offer is still on sale (with its purchases left
/// redrawn) and closes otherwise. A failed purchase shows the connection-error popup and leaves the menu open.
/// </summary>
public sealed class FullscreenOfferMenuController(FullscreenOfferMenu menu) : DuskwoldMenuController<FullscreenOfferMenu>(menu), IFullscreenOfferMenu,
    IFullscreenOfferMenuEventsListener
{
    public const string PurchaseContext = "shop";

    [Inject] private IShopUIService _shop = null!;
    [Inject] private IShopUIModelsService _models = null!;
    [Inject] private PreferenceStore _preferences = null!;

    private string? _inAppId;
    private Action? _onHidden;

    public void ShowMenu(string inAppId, Action? onHidden)
    {
        (_inAppId, _onHidden) = (inAppId, onHidden);
        _shop.SetFullscreenOfferAsSeenThisSession(inAppId);
        menu.SetData(_models.GetInAppModel(inAppId));
        _preferences.SetString(ShopConstants.LAST_SHOWN_FULLSCREEN_INAPP_ID_KEY, inAppId);
        ShowMenu();
    }

    public void PurchaseInApp(string inAppId) =>
        _shop.PurchaseInApp(inAppId, PurchaseContext, () =>
        {
            if (_inAppId != null && _shop.IsOfferActive(_inAppId))
            {
                menu.RefreshTimesPurchased();
            }
            else
            {
                HideMenu();
            }
        }, _shop.ShowConnectionError, null);

    protected override void PostHideInternal()
    {
        base.PostHideInternal();
        _onHidden?.Invoke();
    }

    protected override void DisposeInternal()
    {
        _onHidden = null;
        base.DisposeInternal();
    }
}
