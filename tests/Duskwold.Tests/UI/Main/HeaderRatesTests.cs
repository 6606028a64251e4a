/*
 * Drives a real header currency row over counting fakes for the rates and the purse, to prove when
 * it reads them. The constructor binds the fakes, injects the row and initializes it; a test then
 * changes a fake, runs frames through Frame and compares the pills and the Calls counters.
 * Changing a fake alone must leave both as they were. The tests call the row's On... handlers by
 * hand in place of real events, and the next frame must then read again.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Tests.UI.Main;

/// <summary>
/// The header's row learns of a changed rate or list from the events that change them: the frame after one shows it,
/// and a frame with nothing told asks neither the rates nor the purse.
/// </summary>
public sealed class HeaderRatesTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly CountingRates _rates = new();
    private readonly CountingPurse _purse = new();
    private readonly CurrencyWorld _world;
    private readonly HeaderCurrenciesWidget _row;

    public HeaderRatesTests()
    {
        _world = new CurrencyWorld(_ui.Engine, c =>
        {
            HeaderPillFitTests.BindShownCurrencies(c);
            c.BindInstance<ICurrencyProductionPerSecond>(_rates).AsSingle();
            c.BindInstance<IHeaderCurrencies>(_purse).AsSingle();
            c.BindInstance<ICityUIService>(new OneCity()).AsSingle();
        }, CurrencyWorld.Row("wood", 0, primary: true), CurrencyWorld.Row("food", 1, primary: true), CurrencyWorld.Row("gems", 2, premium: true));
        // The purse is bound while the world is still being constructed, so its source can only be
        // set once the world exists. A purse read before this line would fail on the null.
        _purse.Currencies = _world.Currencies;
        var root = UiKit.Screen("Header", _ui.Scene.CreateRoot("Host"), 1);
        _row = root.AddComponent<HeaderCurrenciesWidget>();
        _row.Row = UiKit.Child(root, "Row");
        _world.Container.Inject(_row);
        _row.Initialize();
    }

    /// <summary>
    /// Goes in reverse order of construction, so the row is disposed while the world and the engine
    /// it was built on still exist.
    /// </summary>
    public void Dispose()
    {
        _row.Dispose();
        _world.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Each name must match a case of the switch in the test below. A name without a case would
    /// raise no event, and the test would fail by still seeing "+72/min".
    /// </summary>
    public static TheoryData<string> RateEvents() =>
    [
        "worker assigned", "worker freed", "timed level-up started", "level-up", "population", "multiplier added", "multiplier ended",
        "improvement", "castle research",
    ];

    [Theory]
    [MemberData(nameof(RateEvents))]
    public void A_rate_changes_on_the_pill_in_the_frame_after_its_event_and_no_frame_before_asks(string change)
    {
        _rates.PerMinute["wood"] = 72;
        Frame();
        Assert.Equal("+72/min", Wood.RateText);

        _rates.PerMinute["wood"] = -3;
        // Cleared after the first frame, which had to read to draw "+72/min", so the counters
        // cover just the three idle frames that follow.
        _rates.Calls = _purse.Calls = 0;
        Frame(3);
        Assert.Equal(0, _rates.Calls);
        Assert.Equal(0, _purse.Calls);
        Assert.Equal("+72/min", Wood.RateText);

        switch (change)
        {
            case "worker assigned": _row.OnWorkerAssigned("MILL"); break;
            case "worker freed": _row.OnWorkerFreed("MILL"); break;
            case "timed level-up started": _row.OnBuildingTimedLevelUpStarted("MILL"); break;
            case "level-up": _row.OnBuildingLevelUp("MILL", isTimedLevelUp: true); break;
            case "population": _row.OnPopulationIncreased(12); break;
            case "multiplier added": _row.OnMultiplierTimeAdded(60f, 60f); break;
            case "multiplier ended": _row.OnMultiplierTimeEnded(); break;
            case "improvement": _row.OnImprovementLeveledUp("AXE", isPermanent: true, "MILL", default(eBonusType)); break;
            case "castle research": _row.OnCastleImprovementLeveledUp("FORGE", "THRONE_ROOM"); break;
        }

        Frame();
        Assert.Equal("-3/min", Wood.RateText);
        // One event is good for one new read: once "-3/min" is shown, further frames must not ask
        // again.
        _rates.Calls = 0;
        Frame(2);
        Assert.Equal(0, _rates.Calls);
    }

    [Fact]
    public void A_resource_first_held_gets_its_pill_in_the_frame_after_the_purse_tells_and_loses_it_when_spent()
    {
        Frame();
        // OneCity lists wood as its resource, so wood has a pill. Food is also primary but not
        // listed there, so it gets one just while some is held.
        Assert.Equal(["wood", "gems"], Shown);

        // The amount changes here without the row being told, so the row must neither look at the
        // purse nor show food yet.
        _world.Currencies.Add("food", 5);
        _purse.Calls = 0;
        Frame(2);
        Assert.Equal(0, _purse.Calls);
        Assert.Equal(["wood", "gems"], Shown);

        // The last two arguments are the change and the amount it leaves: +5 leaves 5 here, and -5
        // leaves 0 below.
        _row.OnCurrencyUpdated("food", 5, 5);
        Frame();
        Assert.Equal(["wood", "food", "gems"], Shown);

        _world.Currencies.Subtract("food", 5);
        _row.OnCurrencyUpdated("food", -5, 0);
        Frame();
        Assert.Equal(["wood", "gems"], Shown);
    }

    [Fact]
    public void A_row_set_from_outside_is_matched_to_the_city_in_the_next_frame()
    {
        Frame();
        _row.SetCurrencies(["gems"]);
        // The list given from outside shows at once, before any frame; the next frame then puts
        // wood back although no event was raised.
        Assert.Equal(["gems"], Shown);
        Frame();
        Assert.Equal(["wood", "gems"], Shown);
    }

    private HeaderCurrencyPill Wood => _row.Pills.Single(p => p.CurrencyType == "wood");

    private List<string> Shown => [.. _row.Pills.Select(p => p.CurrencyType)];

    /// <summary>
    /// Ticks the row by hand and then runs one engine frame, so whatever the row changed in its
    /// tick has been through the UI before a test looks.
    /// </summary>
    private void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            _row.Tick((float)UiFixture.Frame);
            _ui.Frames();
        }
    }

    private sealed class CountingRates : ICurrencyProductionPerSecond
    {
        public Dictionary<string, double> PerMinute { get; } = new();

        public int Calls { get; set; }

        /// <summary>
        /// Derived from the same per-minute figure, so 72 gives 1.2. This read isn't counted; a
        /// currency without an entry makes 0.
        /// </summary>
        public double GetProductionPerSecond(string currencyType) => PerMinute.GetValueOrDefault(currencyType) / 60d;

        public double GetNetProductionPerMinute(string currencyType)
        {
            Calls++;
            return PerMinute.GetValueOrDefault(currencyType);
        }
    }

    /// <summary>The purse as the header reads it, counting the reads that build the row's list.</summary>
    private sealed class CountingPurse : IHeaderCurrencies
    {
        public ICurrencyService Currencies { get; set; } = null!;

        public int Calls { get; set; }

        public IReadOnlyList<string> PrimaryResourceTypes
        {
            get
            {
                Calls++;
                return Currencies.PrimaryResourceTypes;
            }
        }

        /// <summary>
        /// Reads of amounts, kinds and indexes pass through uncounted, so a Calls of 0 speaks for
        /// the primary list alone.
        /// </summary>
        public double Get(string id) => Currencies.Get(id);

        public bool IsCurrency(string id, out bool isPremium) => Currencies.IsCurrency(id, out isPremium);

        public int GetCurrencyIndex(string id) => Currencies.GetCurrencyIndex(id);

        public void RegisterTarget(string id, SceneObject? pill)
        {
        }
    }

    private sealed class OneCity : ICityUIService
    {
        public bool IsCurrentCityEvent => false;

        public string CurrentCityId => "CITY_01";

        public IReadOnlyList<string> CurrentCityResources { get; } = ["wood"];

        public string GetCityNameLocalized(string cityId) => cityId;
    }
}
