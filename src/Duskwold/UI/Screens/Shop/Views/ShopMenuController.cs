using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Platform.Store;
using Duskwold.Server.Model;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// Fills the shop from the in-app table and the store's prices each time it opens and after every purchase, and
/// buys a pack through the purchase service: granted, failed (with the connection-error popup and its code) or
/// cancelled, the shop shows the state it leaves.
/// </summary>
public sealed class ShopMenuController(ShopMenu menu) : DuskwoldMenuController<ShopMenu>(menu)
{
    public const string PurchaseContext = "shop";

    [Inject] private IGameStaticModel _staticModel = null!;
    [Inject] private IPurchaseService _purchases = null!;
    [Inject] private INativeInAppSystem _store = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject(Optional = true)] private Localization? _texts = null;

    protected override void InitializeInternal() => menu.BuyPressed += PurchaseInApp;

    protected override void PreShowInternal() => Refresh();

    public void PurchaseInApp(string inAppId) =>
        _purchases.PurchaseInApp(new InAppData(inAppId, PurchaseContext), Refresh, code =>
        {
            Refresh();
            _popups.ShowConnectionError(code);
        }, Refresh);

    private void Refresh()
    {
        foreach (var pack in menu.GemPacks)
        {
            if (_staticModel.GetInApp(pack.InAppId) is not { } row)
            {
                pack.SetData(pack.InAppId, "", "");
                continue;
            }
            var gems = Enumerable.Range(0, 3).Where(i => row.GetResourceType(i) == "gems").Select(row.GetResourceAmount).FirstOrDefault();
            var key = (row as DuskwoldInAppStaticModel)?.localization_key is { Length: > 0 } named ? named : row.id;
            var title = _texts?.Get(key, ShopMenu.ShopSheet) ?? key;
            pack.SetData(title, gems > 0 ? gems.ToDotSeparated("N0") : "", _store.nativeInApps.GetValueOrDefault(row.sku)?.price ?? "");
        }
    }
}
