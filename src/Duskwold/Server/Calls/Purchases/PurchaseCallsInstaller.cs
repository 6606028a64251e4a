/*
 * Binds a creator for each concrete purchase and sales call at order 30. CallPurchaseSale derives
 * from CallInApp but still needs its own binding, as creators are bound per class.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls.Purchases;

/// <summary>The calls of purchases and sales.</summary>
[ConnectionCalls(30)]
public sealed class PurchaseCallsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallInApp>();
        Container.BindCallCreator<CallInGame>();
        Container.BindCallCreator<CallPurchaseSale>();
        Container.BindCallCreator<CallRefreshSales>();
        Container.BindCallCreator<CallPurchaseIncrementalSale>();
        Container.BindCallCreator<CallRefreshIncrementalSales>();
    }
}
