using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using GameCancellationTokenSource = Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.UseCases;
using Duskwold.Modules.Currencies.Installer;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Installer;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.Tests.Entities;
using Duskwold.Tests.Modules.Currencies;

namespace Duskwold.Tests.Game.Away;

/// <summary>
/// The welcome-back screen's crediting with the real currencies and reward flights: an absence that made 100 wood
/// (10 used, 20 stolen: 70 to credit) and 40 stone, and used 30 food it did not make (a loss of 30). The rows fly
/// 2 s apart in all, as the game's globals have it.
/// </summary>
public sealed class AwayCreditingTests : IAsyncLifetime
{
    private const double Wood = 5, Food = 50, WoodNet = 70, StoneNet = 40, FoodLoss = 30;

    /// <summary>The shortest absence the screen tells of, as the game's globals would have it.</summary>
    private const int MinimumAbsence = 60;

    private EntityServer _server = null!;
    private EntityClient _device = null!;
    private readonly Menu _menu = new();

    /// <summary>The screen: holds its answer until the test closes it.</summary>
    private sealed class Menu : IWelcomeBackMenu
    {
        public Action<bool>? Close { get; private set; }

        public void ShowMenu(WelcomeUIModel model, Action<bool> onComplete) => Close = onComplete;

        /// <summary>Each flight's start slot, asked with the slot the row before flew from.</summary>
        public List<(SceneObject? Previous, SceneObject Start)> Starts { get; } = [];

        public SceneObject? FlightStart(SceneObject? previous)
        {
            var start = SceneObject.CreateRect("Slot" + Starts.Count, null);
            Starts.Add((previous, start));
            return start;
        }
    }

    private sealed class Module(Menu menu) : Installer
    {
        public override void InstallBindings()
        {
            var calls = new List<string>();
            Container.Bind<Scene>().FromMethod(c => c.Resolve<SceneLoader>().PersistentScene).AsSingle();
            Container.BindInstance<ICurrentCityStartingResources>(new CurrencyWorld.StartingAmounts());
            Container.BindInstance(CallLog.Create<IPurchasePopups>(calls));
            Container.BindInstance(CallLog.Create<IRotatingEventsProgressGoalsService>(calls));
            Container.BindInstance<ISaveService>(new PurchaseWorld.Saves());
            Container.BindInstance(CallLog.Create<IGlobalsSystem>(calls, log => log.Answers["GetInt"] = args => (args[0] as string) switch
            {
                AwayGlobals.WELCOME_RESOURCES_ANIMATION_TIME => 2,
                AwayGlobals.SIMULATION_TIME_MIN => MinimumAbsence,
                _ => args[1],
            }));
            Container.BindInstance(CallLog.Create<IDuskwoldCitySystem>(calls, log => log.Answers["get_CurrentLoadedCity"] =
                _ => new CityController(new CityModel(2, new DuskwoldCityGameStaticModel { id = "CITY_02" }))));
            Container.BindInstance(CallLog.Create<IAwayService>(calls));
            Container.BindInstance(CallLog.Create<IAwayTimeService>(calls));
            Container.BindInstance(CallLog.Create<IAwayBonusesService>(calls));
            Container.BindInstance<IWelcomeBackMenu>(menu);
            Container.Bind<GameCancellationTokenSource>().AsSingle();
            Container.Install(new JewelsInstaller());
            Container.Install(new CurrencyRewardsInstaller());
            Container.Install(new CurrencyModuleInstaller());
            Container.BindInterfacesAndSelfTo<AwayGameUseCases>().AsSingle();
        }
    }

    public async Task InitializeAsync()
    {
        _server = await EntityServer.StartAsync();
        _device = new EntityClient(_server, new Module(_menu));
        var table = _device.Resolve<DuskwoldGameStaticModel>();
        table.resources["wood"] = CurrencyWorld.Row("wood", 1, primary: true);
        table.resources["food"] = CurrencyWorld.Row("food", 2, primary: true);
        table.resources["stone"] = CurrencyWorld.Row("stone", 3, primary: true);
        _device.Resolve<IJewelsService>().Initialize();
        Currencies.Initialize();
        _device.Resolve<ICurrencyRewardsService>().Initialize();
        Currencies.Add("wood", Wood);
        Currencies.Add("food", Food);
    }

    public async Task DisposeAsync()
    {
        _device.Dispose();
        await _server.DisposeAsync();
    }

    private ICurrencyService Currencies => _device.Resolve<ICurrencyService>();

    private AwayGameUseCases Away => _device.Resolve<AwayGameUseCases>();

    private IForcedSaveListener ForcedSave => _device.Resolve<List<IForcedSaveListener>>().Single();

    private static AwaySimulationResult Absence() => new(
        new AwayProductionSimulationResult(new Dictionary<string, double> { ["wood"] = 100, ["stone"] = StoneNet }, new Dictionary<string, double> { ["wood"] = 10, ["food"] = FoodLoss }),
        new AttacksSimulationResult([new AttackSimulationResult(new AttackerData("Raider", "avatar"), new Dictionary<string, double> { ["wood"] = 20 })]),
        new Dictionary<string, double>(), new Dictionary<string, double>(), 7200, 7200);

    private (double Wood, double Food, double Stone) Held() => (Currencies.Get("wood"), Currencies.Get("food"), Currencies.Get("stone"));

    private ICurrencyRewardsInFlight Flights => _device.Resolve<ICurrencyRewardsInFlight>();

    /// <summary>What the header's counters show: the amounts held less what they hold back until it lands.</summary>
    private (double Wood, double Stone) Shown() => (Currencies.Get("wood") - Flights.InFlight("wood"), Currencies.Get("stone") - Flights.InFlight("stone"));

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_close_credits_the_whole_absence_at_once_and_only_the_flights_are_paced_once_even_after_a_save_forced_on_the_screen(bool forced, bool video)
    {
        // the screen answers on the engine's main thread, as a tap would, so the pauses between the rows' flights
        // end between the frames the test runs
        SynchronizationContext.SetSynchronizationContext(_device.Harness.Engine.MainThread);
        var closed = 0;
        Away.ShowWelcomeBackMenu(Absence(), () => closed++);
        Assert.Equal((Wood, Food, 0d), Held());

        if (forced)
        {
            // what the save about to be written must hold: the rows as a claim without the video credits them,
            // while the counters behind the screen still show what the player had
            ForcedSave.OnForcedSaveWhileHeld();
            Assert.Equal((Wood + WoodNet, Food - FoodLoss, StoneNet), Held());
            ForcedSave.OnForcedSaveWhileHeld();
            Assert.Equal((Wood + WoodNet, Food - FoodLoss, StoneNet), Held());
            Assert.Equal((Wood, 0d), Shown());
        }

        var multiplier = video ? AwayGameUseCases.VIDEO_MULTIPLIER : 1;
        _menu.Close!(video);
        Assert.Equal(1, closed);
        // play's first save, right after the close, finds the whole absence credited: a quit loses none of it
        Assert.Equal((Wood + WoodNet * multiplier, Food - FoodLoss, StoneNet * multiplier), Held());
        Assert.Equal((Wood, 0d), Shown());

        // the rows fly one after the other, and the counters only climb
        var shown = Shown();
        var stoneWaited = false;
        _device.RunUntil(() =>
        {
            var now = Shown();
            Assert.True(now.Wood >= shown.Wood && now.Stone >= shown.Stone, $"a counter went back from {shown} to {now}");
            stoneWaited |= now.Wood > Wood && now.Stone == 0;
            shown = now;
            return Away.Flights.IsCompleted && Flights.InFlight("wood") == 0 && Flights.InFlight("stone") == 0;
        });
        Assert.True(stoneWaited, "the stone row flew only after the wood row");
        // each flying row starts from a slot of the screen other than the row before's (the loss of food flies not)
        Assert.Equal(2, _menu.Starts.Count);
        Assert.Null(_menu.Starts[0].Previous);
        Assert.Same(_menu.Starts[0].Start, _menu.Starts[1].Previous);
        Assert.Equal((Wood + WoodNet * multiplier, StoneNet * multiplier), Shown());
        Assert.Equal((Wood + WoodNet * multiplier, Food - FoodLoss, StoneNet * multiplier), Held());

        // a save forced once the screen has closed finds nothing held open
        ForcedSave.OnForcedSaveWhileHeld();
        Assert.Equal((Wood + WoodNet * multiplier, Food - FoodLoss, StoneNet * multiplier), Held());
    }

    private static Dictionary<string, double> Amounts(string id, double amount) => id == "" ? [] : new() { [id] = amount };

    [Theory]
    [InlineData("wood", "", "", "", 7200, true)]
    [InlineData("", "food", "", "", 7200, true)]
    [InlineData("", "", "wood", "", 7200, true)]
    [InlineData("", "", "", "soldier", 7200, false)]
    [InlineData("wood", "", "", "", MinimumAbsence - 1, false)]
    [InlineData("wood", "", "", "", MinimumAbsence, true)]
    public void The_screen_shows_only_for_an_absence_long_enough_that_made_used_or_lost_something_in_a_city_past_the_first(
        string made, string used, string stolen, string recruited, int seconds, bool shown)
    {
        var result = new AwaySimulationResult(
            new AwayProductionSimulationResult(Amounts(made, 12), Amounts(used, 12)),
            new AttacksSimulationResult([new AttackSimulationResult(new AttackerData("Raider", "avatar"), Amounts(stolen, 12))]),
            Amounts(recruited, 12), new Dictionary<string, double>(), seconds, seconds);
        Assert.Equal(shown, Away.HasToShowWelcomeBackMenu(result));
    }

    [Fact]
    public void Amounts_of_a_hundredth_or_less_and_no_result_show_no_screen()
    {
        var crumbs = new AwaySimulationResult(
            new AwayProductionSimulationResult(Amounts("wood", 0.01), Amounts("food", -0.01)),
            new AttacksSimulationResult([new AttackSimulationResult(new AttackerData("Raider", "avatar"), Amounts("stone", 0.005))]),
            new Dictionary<string, double>(), new Dictionary<string, double>(), 7200, 7200);
        Assert.False(Away.HasToShowWelcomeBackMenu(crumbs));
        Assert.False(Away.HasToShowWelcomeBackMenu(null));
    }
}
