using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// How a screen that sells store products buys one: whatever the purchase ends in (granted, failed with the
/// connection-error popup and its code, or cancelled) the screen redraws the state it leaves, and a granted one then
/// runs the item's own success.
/// </summary>
public static class ShopInAppPurchase
{
    public static void PurchaseInAppAndRedraw(this IShopUIService shop, string inAppId, string context, Action redraw,
        Action? onSuccess) =>
        shop.PurchaseInApp(inAppId, context, () =>
        {
            redraw();
            onSuccess?.Invoke();
        }, code =>
        {
            redraw();
            shop.ShowConnectionError(code);
        }, redraw);
}
