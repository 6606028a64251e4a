/*
 * Runs the premium currency controllers of a device client against a local server started afresh
 * for each test. Setup starts the server, connects the device with the currency installers, writes
 * three premium rows into the static table and then initializes jewels and currencies. Spend
 * drives the device until the server's answer is in, after which the tests compare the balance,
 * the listener's lines and the analytics. Other tests look at affordability and at the parameters
 * the calls carry, without sending anything.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Services;
using Duskwold.Modules.Currencies.Installer;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;
using Duskwold.Tests.Entities;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>Gems live on the local server: spends go through its premium routes and the device shows its answer.</summary>
public sealed class PremiumCurrencyTests : IAsyncLifetime
{
    private EntityServer _server = null!;
    private EntityClient _device = null!;
    /// <summary>
    /// Created with the test class, before the module that binds it, so the assertions read the
    /// very listener the controllers report to.
    /// </summary>
    private readonly Events _events = new();

    /// <summary>A premium row without a cap that the server's user record holds no amount of.</summary>
    private const string Unheld = "test_tokens";

    /// <summary>
    /// Turns each callback into one line, so a single list comparison checks the kind, the numbers
    /// and the order of the reports.
    /// </summary>
    private sealed class Events : IPremiumCurrencyEventsListener
    {
        public List<string> Lines { get; } = [];

        public void OnGemsSpent(int delta, int total, string currencyType) => Lines.Add($"spent {delta} {total} {currencyType}");

        public void OnGemsSpentError(int total, string currencyType) => Lines.Add($"error {total} {currencyType}");
    }

    private sealed class Module(Events events) : Installer
    {
        public override void InstallBindings()
        {
            Container.BindInstance<ICurrentCityStartingResources>(new CurrencyWorld.StartingAmounts());
            // The condition limits this listener to the premium controller; other classes that ask
            // for the interface do not get this binding.
            Container.BindInstance<IPremiumCurrencyEventsListener>(events).WhenInjectedInto<DuskwoldPremiumCurrencyController>();
            Container.BindCallCreator<CallUsePremiumName>();
            Container.Install(new JewelsInstaller());
            Container.Install(new CurrencyModuleInstaller());
        }
    }

    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        _device = new EntityClient(_server, new Module(_events));
        // The rows have to be in the table before the currency service is initialized below, since
        // the tests expect a controller for each of them.
        var table = _device.Resolve<DuskwoldGameStaticModel>();
        table.resources["gems"] = CurrencyWorld.Row("gems", 0, premium: true);
        table.resources["storage_box"] = CurrencyWorld.Row("storage_box", 1, max: 10, premium: true);
        table.resources[Unheld] = CurrencyWorld.Row(Unheld, 2, premium: true);
        _device.Resolve<IJewelsService>().Initialize();
        Currencies.Initialize();
    }

    public async Task DisposeAsync()
    {
        // The device goes first, as it is a client of the server that is stopped after it.
        _device.Dispose();
        await _server.DisposeAsync();
    }

    private ICurrencyService Currencies => _device.Resolve<ICurrencyService>();

    /// <summary>
    /// Spends gems on a fixed purpose and item, and returns whether the spend went through.
    /// </summary>
    private bool Spend(int amount)
    {
        var task = Currencies.GetPremiumController("gems").SpendPremiumCurrencyAsync(amount, "Buildings", "sawmill", CancellationToken.None);
        // The device has to be driven for the answer to arrive; only once the task is complete can
        // Result be read without blocking.
        _device.RunUntil(() => task.IsCompleted);
        return task.Result;
    }

    [Fact]
    public void A_spend_the_server_accepts_shows_the_server_balance_and_is_reported()
    {
        var before = Currencies.GetGems();
        // A precondition for the spend of 10, not the behaviour under test.
        Assert.True(before >= 10, "a new player starts with gems");
        Assert.True(Spend(10));
        Assert.Equal(before - 10, Currencies.GetGems());
        // The listener gets the amount spent and then the balance left after it.
        Assert.Equal([$"spent 10 {before - 10} gems"], _events.Lines);
        Assert.Contains(_device.Harness.Analytics.Events, e => e is ResourceEvent { ResourceType: "gems", ItemId: "sawmill", ResourceAmount: 10 });
        Assert.Equal(10, Currencies.GetPremiumController("storage_box").MaxAmount);
    }

    [Fact]
    public void A_spend_the_server_refuses_changes_nothing_on_either_side()
    {
        var before = Currencies.GetGems();
        // One gem more than the balance is the smallest spend that must fail.
        Assert.False(Spend(before + 1));
        Assert.Equal(before, Currencies.GetGems());
        Assert.Equal([$"error {before} gems"], _events.Lines);
        // The out value is price minus balance: 1 when one gem is short, and -30 when the price
        // lies 30 below the balance.
        Assert.False(Currencies.CanAffordGems(before + 1, out var missing));
        Assert.Equal(1, missing);
        Assert.True(Currencies.CanAffordGems(before - 30, out missing));
        Assert.Equal(-30, missing);
        // a gem price is whole: the fraction of one is dropped
        Assert.True(Currencies.CanAfford("gems", before + 0.9));
        Assert.False(Currencies.CanAfford("gems", before + 1));
        // A refused spend leaves the controller usable: the next affordable one goes through.
        Assert.True(Spend(1));
        Assert.Equal(before - 1, Currencies.GetGems());
    }

    /// <summary>A gem price that is no finite number is never affordable, though the device holds gems.</summary>
    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void A_gem_price_that_is_no_number_is_never_affordable(double price)
    {
        // With gems in hand, a refusal can only come from the price itself.
        Assert.True(Currencies.GetGems() > 0);
        // Negative infinity lies below every balance, so a bare comparison would let it pass. The
        // overload that takes a list of costs has to refuse it as well.
        Assert.False(Currencies.CanAfford("gems", price));
        Assert.False(Currencies.CanAfford([new KeyValuePair<string, double>("gems", price)]));
    }

    /// <summary>
    /// The parameters are compared as objects, so the type counts: the text "120" and the number
    /// 120 are not equal. Both calls are only created here, and already carry the session.
    /// </summary>
    [Fact]
    public void A_spend_names_its_amount_as_text_and_a_grant_as_a_number_each_in_the_session()
    {
        var spend = _device.Harness.Create<CallUsePremiumName>();
        spend.Currency = "gems";
        spend.Amount = 120;
        var grant = _device.Harness.Create<CallAddPremium>();
        grant.Currency = "gems";
        grant.Amount = 120;

        Assert.Equal(("User/UsePremiumName", "gems", "120"), (spend.command, spend.callParameters["currency"], spend.callParameters["amount"]));
        Assert.Equal(("User/AddPremium", "gems", 120), (grant.command, grant.callParameters["currency"], grant.callParameters["amount"]));
        Assert.All(new CallBase[] { spend, grant }, call => Assert.True(call.callParameters.ContainsKey("session")));
    }

    [Fact]
    public void A_premium_currency_the_user_record_holds_none_of_affords_only_nothing_and_an_uncapped_one_has_no_cap()
    {
        var tokens = Assert.IsType<DuskwoldPremiumCurrencyController>(Currencies.GetPremiumController(Unheld));

        // A currency missing from the user record reads as 0 instead of failing, so a price of 0
        // is affordable and 1 is not.
        Assert.Equal(0, tokens.GetPremiumAmount());
        Assert.True(tokens.CanAffordPremiumPrice(0));
        Assert.False(tokens.CanAffordPremiumPrice(1));
        // The row was made without a max, and the controller reports that as 0.
        Assert.Equal(0, tokens.MaxAmount);
    }
}
