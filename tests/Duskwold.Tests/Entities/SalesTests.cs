/*
 * Takes sales through refresh, store payment and server grant, with a scripted purchase screen
 * standing for the player's answer. Each case starts its own server, and its device binds the
 * sales classes with single instances, so the tests inspect the same warehouse that SalesSystem
 * fills. Refresh and Buy turn callback operations into blocking steps by running the device until
 * it answers. Some tests skip the server's offers and write sales straight into the client's
 * dynamic model, then call RefreshWarehouses to turn them into entities.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Store;
using Duskwold.Server.Entities.Sales;
using Duskwold.Rules.Sales;
using Duskwold.Server.Model;
using Duskwold.TestSupport;

namespace Duskwold.Tests.Entities;

/// <summary>Sales offered by the local server, bought through the stand-in store.</summary>
public class SalesTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    /// <summary>
    /// Read at each request by the predicate given to the device, so a test can break and restore
    /// Sales/Purchase calls after the device is built. Other paths, such as the refresh, never
    /// match.
    /// </summary>
    private bool _cut;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private sealed class SalesBindings(ScriptedStoreScreen screen) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindFactory<ISale, Sale.Factory>().To<Sale>();
            // Must be single: a second warehouse would leave Offered looking at an empty one.
            Container.Bind<IWarehouse<ISale>>().To<SalesWarehouse>().AsSingle();
            Container.Bind<IStoreCatalogue>().To<StaticModelStoreCatalogue>().AsSingle();
            DesktopStore.Bind(Container);
            Container.Install(screen);
            Container.Bind<SalesSystem>().AsSingle();
        }
    }

    /// <summary>A device whose store's purchase screen answers as <paramref name="screen"/> says (pays, by default).</summary>
    private EntityClient Device(ScriptedStoreScreen? screen = null) =>
        new EntityClient(_server, request => _cut && request.RequestUri!.AbsolutePath.EndsWith("Sales/Purchase"), new SalesBindings(screen ?? new ScriptedStoreScreen()));

    /// <summary>
    /// Success and failure both end the wait, so a failed refresh shows up only in the assertions
    /// that follow.
    /// </summary>
    private static void Refresh(EntityClient device)
    {
        var done = false;
        device.Resolve<SalesSystem>().Refresh(() => done = true, () => done = true);
        device.RunUntil(() => done);
    }

    /// <summary>
    /// Null means no answer yet. False covers every kind of failure; the reason has to be read from
    /// LastOperationError.
    /// </summary>
    private static bool? Buy(EntityClient device, string saleId)
    {
        bool? bought = null;
        device.Resolve<SalesSystem>().Purchase(saleId, _ => bought = true, () => bought = false);
        device.RunUntil(() => bought != null);
        return bought;
    }

    /// <summary>
    /// Sorted so that the expected arrays do not depend on the warehouse's order.
    /// </summary>
    private static string[] Offered(EntityClient device) => device.Resolve<IWarehouse<ISale>>().Select(s => s.Id).Order().ToArray();

    [Fact]
    public void A_sale_bought_is_granted_once_and_then_gone()
    {
        using var device = Device();
        Refresh(device);
        Assert.Equal(["FIRST_WEEK_SALE", "WELCOME_SALE"], Offered(device));
        var welcome = device.Resolve<IWarehouse<ISale>>().Find("WELCOME_SALE")!;
        Assert.Equal(welcome.InApp!.pseudoprice - 0.01f, welcome.Price);
        var gems = device.User.resources["gems"].Value;

        Assert.True(Buy(device, "WELCOME_SALE"));
        Assert.Equal(["FIRST_WEEK_SALE"], Offered(device));
        // Only a rise is checked, so the test does not depend on how many gems the pack holds.
        Assert.True(device.User.resources["gems"].Value > gems);
        Assert.Contains(device.Harness.Analytics.Events, e => e is BusinessEvent { ItemId: "VURO_WELCOME_PACK", Screen: "SALE" });
        // Once the server has confirmed the charge, nothing may stay behind to be granted again.
        Assert.Empty(device.Resolve<SalesSystem>().Pending());
        // The sale has left the warehouse, so buying it again fails.
        Assert.False(Buy(device, "WELCOME_SALE"));
    }

    [Fact]
    public void A_charge_the_server_did_not_confirm_is_kept_and_granted_at_the_next_start()
    {
        using var device = Device();
        Refresh(device);
        var gems = device.User.resources["gems"].Value;
        // The screen still pays by default, so the player is charged while the server call fails.
        _cut = true;
        Assert.False(Buy(device, "WELCOME_SALE"));
        var sales = device.Resolve<SalesSystem>();
        Assert.Equal(SalesSystem.EError.SERVER_ERROR, sales.LastOperationError);
        Assert.Contains(device.Harness.Analytics.Events, e => e is ErrorEvent { Name: "SALE_ERROR_SERVER_ERROR", Severity: ESeverity.Error });
        // The kept charge carries the sale id, which is what lets a later start claim the right
        // sale.
        Assert.Equal("WELCOME_SALE", Assert.Single(sales.Pending()).SaleId);
        // The client must not hand out gems before the server confirms.
        Assert.Equal(gems, device.User.resources["gems"].Value);

        // The connection has to be back before Initialize, which sends the kept charges again; the
        // wait ends when none is pending.
        _cut = false;
        sales.Initialize();
        device.RunUntil(() => sales.Pending().Count == 0);
        Assert.True(device.User.resources["gems"].Value > gems);
        Assert.Equal(["FIRST_WEEK_SALE"], Offered(device));
    }

    /// <summary>
    /// A cancellation is the player's choice and leaves no analytics error, while an unknown store
    /// failure logs exactly one.
    /// </summary>
    [Theory]
    [InlineData(StorePurchaseFailureReason.UserCancelled, SalesSystem.EError.NATIVE_CANCELED)]
    [InlineData(StorePurchaseFailureReason.Unknown, SalesSystem.EError.NATIVE_ERROR)]
    public void A_store_that_does_not_sell_ends_the_purchase_with_its_reason(StorePurchaseFailureReason answer, SalesSystem.EError expected)
    {
        var screen = new ScriptedStoreScreen();
        // Queued before the purchase, because with no scripted answer the screen pays.
        screen.Answers.Add(answer);
        using var device = Device(screen);
        Refresh(device);
        Assert.False(Buy(device, "WELCOME_SALE"));
        Assert.Equal(expected, device.Resolve<SalesSystem>().LastOperationError);
        var errors = device.Harness.Analytics.Events.OfType<ErrorEvent>().Where(e => e.Name.StartsWith("SALE_ERROR_")).ToList();
        Assert.Equal(expected == SalesSystem.EError.NATIVE_ERROR ? ["SALE_ERROR_NATIVE_ERROR"] : [], errors.Select(e => e.Name));
        // Passes on an empty list, so it tests something only in the NATIVE_ERROR case. The
        // severity is Info here, against Error when a charge was made but not confirmed.
        Assert.All(errors, e => Assert.Equal((ESeverity.Info, "Failed to purchase sale with error NATIVE_ERROR"), (e.Severity, e.Message)));
        // The store took no money, so there is no charge to keep.
        Assert.Empty(device.Resolve<SalesSystem>().Pending());
    }

    [Fact]
    public void Only_a_sale_other_than_the_one_stored_is_reported_as_assigned()
    {
        using var device = Device();
        // Stored before RefreshWarehouses runs, so WELCOME_SALE counts as already reported and
        // only FIRST_WEEK_SALE is new.
        device.Resolve<PreferenceStore>().SetString(SalesSystem.CurrentSaleKey, "WELCOME_SALE");
        device.Dynamic.SetSale("WELCOME_SALE", new SaleDynamicModel { id = "WELCOME_SALE", in_app = "VURO_WELCOME_PACK" });
        device.Dynamic.SetSale("FIRST_WEEK_SALE", new SaleDynamicModel { id = "FIRST_WEEK_SALE", in_app = "VURO_ADVANCED_PACK" });
        device.Resolve<SalesSystem>().RefreshWarehouses();
        var assigned = device.Harness.Analytics.Events.OfType<DesignEvent>().Where(e => e.Categories?.LastOrDefault() == "Assigned").Select(e => e.Name);
        Assert.Equal(["FIRST_WEEK_SALE"], assigned);
        // The stored id moves on to the sale just reported.
        Assert.Equal("FIRST_WEEK_SALE", device.Resolve<PreferenceStore>().GetString(SalesSystem.CurrentSaleKey));
    }

    [Fact]
    public void A_sale_without_its_product_fails_as_a_store_error_without_asking_the_store_and_an_unknown_one_touches_nothing()
    {
        var screen = new ScriptedStoreScreen();
        using var device = Device(screen);
        device.Dynamic.SetSale("LOST_SALE", new SaleDynamicModel { id = "LOST_SALE", in_app = "" });
        var sales = device.Resolve<SalesSystem>();
        sales.RefreshWarehouses();

        Assert.False(Buy(device, "LOST_SALE"));
        // Shown at 0 proves the purchase failed before the purchase screen was opened.
        Assert.Equal((SalesSystem.EError.NATIVE_ERROR, 0), (sales.LastOperationError, screen.Shown));
        Assert.Contains(device.Harness.Analytics.Events, e => e is ErrorEvent { Name: "SALE_ERROR_NATIVE_ERROR", Severity: ESeverity.Info });

        // Counted after the LOST_SALE failure, so any event from the unknown sale would change the
        // number.
        var events = device.Harness.Analytics.Events.Count;
        Assert.False(Buy(device, "NO_SUCH_SALE"));
        // The same code LOST_SALE left, so this rules out a change to a different one.
        Assert.Equal(SalesSystem.EError.NATIVE_ERROR, sales.LastOperationError);
        Assert.Equal(events, device.Harness.Analytics.Events.Count);
    }

    [Fact]
    public void A_refresh_that_says_no_sales_are_left_empties_the_sales_the_client_still_held()
    {
        using var device = Device();
        Refresh(device);
        Assert.NotEmpty(Offered(device));
        // Put in the client's model only, so it can disappear only if the refresh clears what the
        // client holds.
        device.Dynamic.SetSale("STALE_SALE", new SaleDynamicModel { id = "STALE_SALE", in_app = "VURO_WELCOME_PACK" });

        // Thirty days, 2,592,000 seconds, takes the server past the point where it still offers
        // these sales.
        _server.Clock.Now += 30 * 86_400;
        Refresh(device);

        Assert.Empty(Offered(device));
        // The model must be emptied as well as the warehouse, or the next RefreshWarehouses would
        // bring the sales back.
        Assert.Empty(device.Dynamic.Sales);
    }

    /// <summary>
    /// The cent is taken off without a floor, so a pseudoprice of 0 shows -0.01.
    /// </summary>
    [Theory]
    [InlineData(5, 4.99f)]
    [InlineData(0, -0.01f)]
    public void A_sale_shows_its_product_pseudoprice_less_one_cent(int pseudoprice, float shown)
    {
        var sale = new Sale { InApp = new InAppStaticModel { pseudoprice = pseudoprice } };
        // The tolerance absorbs float rounding in the subtraction.
        Assert.Equal(shown, sale.Price, 0.0001f);
    }
}
