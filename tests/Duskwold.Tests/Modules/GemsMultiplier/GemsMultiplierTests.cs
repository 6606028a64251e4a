/*
 * Tests the bought hour of doubled gems: payment, countdown, saving and loading. The constructor
 * installs the real module in a child container of an engine loop, beside a payment service whose
 * answer the test gives by hand. A purchase therefore has three steps: TryAddTime asks for
 * payment, Answer is set, and RunFrame lets the waiting code go on. xUnit builds a new instance
 * for each test, so no state carries over.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GemsMultiplier.Installer;
using Duskwold.Modules.GemsMultiplier.Persistence;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Modules.GemsMultiplier;

public sealed class GemsMultiplierTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly DiContainer _container;
    private readonly Payments _payments = new();
    private readonly PurchaseWorld.Saves _saves = new();

    private sealed class Payments : ICurrencyPayCostsService
    {
        public List<string> Paid { get; } = [];

        /// <summary>
        /// Stays open until a test sets it, which keeps a payment pending for as long as the test
        /// needs.
        /// </summary>
        public TaskCompletionSource<bool> Answer { get; set; } = new();

        public Task<bool> PayCosts(IEnumerable<KeyValuePair<string, double>> costs, string itemType, string itemId, CancellationToken cancellation)
        {
            Paid.AddRange(costs.Select(cost => $"{cost.Value} {cost.Key} {itemType} {itemId}"));
            return Answer.Task;
        }
    }

    public GemsMultiplierTests()
    {
        _container = new DiContainer(_engine.ProjectContainer, "gems multiplier test", _engine.Log);
        _container.BindInstance<ICurrencyPayCostsService>(_payments);
        _container.BindInstance<ISaveService>(_saves);
        _container.BindInstance<IGlobalsSystem>(new DefaultGlobals());
        _container.Bind<GameCancellationTokenSource>().AsSingle();
        _container.Install(new GemsMultiplierModuleInstaller());
        // The context is started before the service is initialized, and both are done before a
        // test body runs.
        _engine.StartContext(_container);
        Multiplier.Initialize();
    }

    private IGemsMultiplierService Multiplier => _container.Resolve<IGemsMultiplierService>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Buying_pays_the_cost_once_and_runs_the_hour_at_twice_the_output()
    {
        Multiplier.TryAddTime();
        // The first payment is still unanswered, so this second request must not pay again.
        Multiplier.TryAddTime();
        _payments.Answer.SetResult(true);
        _engine.RunFrame(1.0 / 60);

        Assert.Equal(["100 gems ResourceMultipliers Gems_X2"], _payments.Paid);
        Assert.Equal(3600, Multiplier.RemainingTime);
        Assert.Equal(2f, Multiplier.CurrentMultiplier);
        Assert.Equal(1, _saves.Count);

        // The hour is now running, so another request is refused without a payment.
        Multiplier.TryAddTime();
        Assert.Single(_payments.Paid);
    }

    [Fact]
    public void A_refused_payment_changes_nothing()
    {
        // The refusal must leave the service ready for a new purchase, with no time and an output
        // factor of 1.
        Multiplier.TryAddTime();
        _payments.Answer.SetResult(false);
        _engine.RunFrame(1.0 / 60);
        Assert.Equal(0, Multiplier.RemainingTime);
        Assert.Equal(1f, Multiplier.CurrentMultiplier);
        Assert.True(Multiplier.CanActivate);
    }

    [Fact]
    public void Gems_the_server_took_while_a_restart_cancels_the_game_still_buy_the_hour_and_it_is_saved()
    {
        Multiplier.TryAddTime();
        // The cancellation falls between the request and its answer. The payment still succeeds,
        // so the player must get the hour and the save.
        _container.Resolve<GameCancellationTokenSource>().Cancel();
        _payments.Answer.SetResult(true);
        _engine.RunFrame(1.0 / 60);

        Assert.Equal(3600, Multiplier.RemainingTime);
        Assert.Equal(1, _saves.Count);
    }

    [Fact]
    public void The_time_ends_once_and_a_saved_time_above_the_hour_is_cut()
    {
        // 0.3 seconds minus 0.5 ends at 0 and not below. The second tick finds no time left and
        // must not report the end again, so there is one save.
        Multiplier.Load(new GemsMultiplierSaveModel { timeLeft = 0.3f });
        Multiplier.Tick(0.5f);
        Multiplier.Tick(0.5f);
        Assert.Equal(0, Multiplier.RemainingTime);
        Assert.Equal(1, _saves.Count);

        // 5000 is above the limit of one hour and is cut to 3600 on loading.
        Multiplier.Load(new GemsMultiplierSaveModel { timeLeft = 5000 });
        Assert.Equal(3600, Multiplier.Save().timeLeft);
        Multiplier.Disable();
        Assert.False(Multiplier.IsMultiplierActive);
        Assert.True(Multiplier.CanActivate);
        // After Disable no payment is requested, even though CanActivate is true.
        Multiplier.TryAddTime();
        Assert.Empty(_payments.Paid);
    }

    [Fact]
    public void A_saved_time_that_is_not_a_number_loads_as_none_and_the_hour_can_be_bought()
    {
        // Comparisons with NaN are false, so a simple range check would let it through; it has to
        // load as 0 or the time would never count down to an end.
        Multiplier.Load(new GemsMultiplierSaveModel { timeLeft = float.NaN });
        Assert.Equal(0, Multiplier.Save().timeLeft);
        Assert.True(Multiplier.CanActivate);

        Multiplier.TryAddTime();
        _payments.Answer.SetResult(true);
        _engine.RunFrame(1.0 / 60);

        Assert.Equal(3600, Multiplier.RemainingTime);
    }
}
