/*
 * Checks that the client's incremental sales follow what the server reports. The shared server
 * starts with an empty sales table, so a refresh must clear a sale planted on the client. The
 * purchase test starts a second server with one sale of two steps and buys it out. Sales sit in
 * two places on the device, the dynamic model and the warehouse, and the refresh has to empty
 * both.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls.Purchases;
using Duskwold.Server.Entities;
using Duskwold.Server.Entities.Sales;
using Duskwold.Rules.Sales;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Entities;

public class IncrementalSaleTests : IAsyncLifetime
{
    private EntityServer _server = null!;

    public async Task InitializeAsync() =>
        _server = await EntityServer.StartAsync(new Dictionary<string, string> { ["server/incrementalSales.json"] = "{}" });

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private sealed class Bindings : Installer
    {
        /// <summary>
        /// A single binding makes the warehouse the test fills the same one that other users of the
        /// container resolve.
        /// </summary>
        public override void InstallBindings() => Container.Bind<IWarehouse<IIncrementalSale>>().To<DataWarehouse<IIncrementalSale>>().AsSingle();
    }

    [Fact]
    public void When_the_server_has_none_left_the_client_drops_every_incremental_sale()
    {
        using var device = new EntityClient(_server, new Bindings());
        var state = new IncrementalSaleDynamicModel { id = "WOOD_DEAL", prize = "wood", base_price = 10, by_purchase_multiplier = 2, times_purchased = 1 };
        // The sale is planted on the client alone, in the state and in the warehouse, so the
        // server knows nothing of it.
        device.Dynamic.SetIncrementalSale(state.id, state);
        var sale = new IncrementalSale();
        sale.AssociateWith(state);
        var warehouse = device.Resolve<IWarehouse<IIncrementalSale>>();
        warehouse.Register(sale.Id, sale);
        Assert.Equal((10, 2, 1), (sale.BasePrice, sale.Multiplier, sale.TimesPurchased));

        var call = device.Harness.Create<CallRefreshIncrementalSales>();
        var done = false;
        // Both callbacks end the wait, so a failed call shows up in the assertions below.
        call.Call(_ => done = true, _ => done = true);
        device.RunUntil(() => done);
        Assert.True(call.noIncrementalSales);
        Assert.Empty(warehouse);
        Assert.Equal(0, device.Dynamic.GetIncrementalSalesCount());
    }

    [Fact]
    public async Task Each_step_bought_names_its_sale_and_the_last_step_leaves_none_behind()
    {
        // This test needs a sale to buy, and the shared server has none.
        await using var server = await EntityServer.StartAsync(new Dictionary<string, string>
        {
            ["server/incrementalSales.json"] = """
                {"CARD_WOLF_OFFER": {"prize": "WOLF", "type": "ITEMS", "amount": 1, "limit": 2, "resource": "gems",
                  "base_price": 10, "by_purchase_multiplier": 2, "duration": 604800}}
                """,
        });
        using var device = new EntityClient(server, new Bindings());
        var gems = device.User.GetResourceAmount("gems");

        CallPurchaseIncrementalSale Buy()
        {
            var call = device.Harness.Create<CallPurchaseIncrementalSale>();
            call.SetIncrementalSaleId("CARD_WOLF_OFFER");
            var (done, ok) = (false, false);
            // A failure sets done but leaves ok false, so the assertion reports the call's error
            // code.
            call.Call(_ => (done, ok) = (true, true), _ => done = true);
            device.RunUntil(() => done);
            Assert.True(ok, $"refused with {call.errorCode}");
            return call;
        }

        var first = Buy();
        Assert.False(first.noIncrementalSales);
        Assert.Equal("WOLF", Assert.Single(first.items_created).Value);
        Assert.Equal(1, device.Dynamic.GetIncrementalSalesCount());

        var last = Buy();
        // The second purchase reaches the limit of 2, so the sale is gone from the answer and from
        // the client's state.
        Assert.True(last.noIncrementalSales);
        Assert.Equal(0, device.Dynamic.GetIncrementalSalesCount());
        // The price doubles with each step bought: 10 for the first and 10 * 2 = 20 for the
        // second, 30 gems in all.
        Assert.Equal(gems - 10 - 20, device.User.GetResourceAmount("gems"));
    }
}
