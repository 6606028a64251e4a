using Duskwold.Engine.Injection;
using Duskwold.Server.Calls.Purchases;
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
        public override void InstallBindings() => Container.Bind<IWarehouse<IIncrementalSale>>().To<DataWarehouse<IIncrementalSale>>().AsSingle();
    }

    [Fact]
    public void When_the_server_has_none_left_the_client_drops_every_incremental_sale()
    {
        using var device = new EntityClient(_server, new Bindings());
        var state = new IncrementalSaleDynamicModel { id = "WOOD_DEAL", prize = "wood", base_price = 10, by_purchase_multiplier = 2, times_purchased = 1 };
        device.Dynamic.SetIncrementalSale(state.id, state);
        var sale = new IncrementalSale();
        sale.AssociateWith(state);
        var warehouse = device.Resolve<IWarehouse<IIncrementalSale>>();
        warehouse.Register(sale.Id, sale);
        Assert.Equal((10, 2, 1), (sale.BasePrice, sale.Multiplier, sale.TimesPurchased));

        var call = device.Harness.Create<CallRefreshIncrementalSales>();
        var done = false;
        call.Call(_ => done = true, _ => done = true);
        device.RunUntil(() => done);
        Assert.True(call.noIncrementalSales);
        Assert.Empty(warehouse);
        Assert.Equal(0, device.Dynamic.GetIncrementalSalesCount());
    }
}
