/*
 * Tests the daily income from configured rows to the amounts shown on screen. The test class
 * itself serves as the unlock and bonus services, so a test sets fields and the system reads them
 * through the interfaces. Make builds the container, initialises the system and returns it with
 * the developer shortcuts; messages from the container's log gather in one list. The unlock
 * service has tests of its own that build it directly, and the last test adds the screen services
 * to the container Make left behind.
 */
using Duskwold.TestSupport;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.DailyGenerators.Services;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.DailyGenerators;

public sealed class DailyGeneratorTests : IDailyGeneratorsUnlockService, IDailyGeneratorsExternalBonusesService
{
    /// <summary>
    /// Ids the fake unlock service says yes to. It is read at each question, so a test can change
    /// it after Make and see whether the system asks again.
    /// </summary>
    private readonly HashSet<string> _unlocked = [];
    private readonly List<string> _log = [];
    /// <summary>
    /// Flat amounts added to the income by currency; a currency missing here adds 0.
    /// </summary>
    private readonly Dictionary<string, double> _extras = new();
    private float _typeMultiplier = 1f;
    private float _currencyMultiplier = 1f;
    /// <summary>
    /// Set by Make, so it is null until a test has called it.
    /// </summary>
    private DiContainer? _container;

    /// <summary>
    /// Row ids must be unique, since ToDictionary throws on a repeated key. Initialize runs before
    /// the system is handed out, so tests start with the rows already loaded.
    /// </summary>
    private (IDailyGeneratorsSystem System, DailyGeneratorsShortcuts Shortcuts) Make(params DailyGeneratorGameStaticModel[] rows)
    {
        var log = new Log();
        // Subscribed before anything is resolved, so that messages raised while the rows are read
        // are caught too.
        log.MessageLogged += entry => _log.Add(entry.Message);
        var container = new DiContainer(log: log);
        container.BindInstance(log);
        container.BindInstance(new DuskwoldGameStaticModel { dailyGenerators = rows.ToDictionary(r => r.id) });
        container.BindInstance<IJewelsService>(new PlayerJewels());
        container.BindInstance<IDailyGeneratorsUnlockService>(this);
        container.BindInstance<IDailyGeneratorsExternalBonusesService>(this);
        container.BindInterfacesAndSelfTo<DailyGeneratorsRepository>().AsSingle();
        container.BindInterfacesAndSelfTo<DailyGeneratorsSystem>().AsSingle();
        container.BindInterfacesAndSelfTo<DailyGeneratorsShortcuts>().AsSingle();
        var system = container.Resolve<IDailyGeneratorsSystem>();
        system.Initialize();
        _container = container;
        return (system, container.Resolve<DailyGeneratorsShortcuts>());
    }

    private static DailyGeneratorGameStaticModel Row(string id, string type, string[] currencies, int[] amounts) =>
        new() { id = id, type = type, currencies = [.. currencies], amounts = [.. amounts] };

    [Fact]
    public void Rows_pair_currencies_with_amounts_up_to_the_shorter_list_turn_jewels_into_the_players_and_parse_the_type_exactly()
    {
        // Wood has no third amount in CITY_01 and 20 has no second currency in FOREST, so both are
        // dropped. The lower-case "location" does not match the enum name and becomes Unknown with
        // a log message, not an exception.
        var (system, _) = Make(
            Row("CITY_01", "City", ["gold", "jewel", "wood"], [150, 2]),
            Row("FOREST", "location", ["wood"], [10, 20]));
        var city = system.Generators.First().Model.StaticModel;
        Assert.Equal(eDailyGeneratorType.City, city.Type);
        Assert.Equal([("gold", 150), ("ruby", 2)], city.Currencies.Select(c => (c.Currency, c.Amount)));
        var forest = system.Generators.Last().Model.StaticModel;
        Assert.Equal(eDailyGeneratorType.Unknown, forest.Type);
        Assert.Single(forest.Currencies);
        Assert.Contains("could not parse location as eDailyGeneratorType", _log);
    }

    [Fact]
    public void A_generator_of_no_known_type_is_never_unlocked_and_says_so_at_each_question()
    {
        var log = new Log();
        log.MessageLogged += entry => _log.Add(entry.Message);
        // The two services are null because an unknown type is turned down before either is used;
        // touching one would throw and fail the test.
        var unlock = new DailyGeneratorsUnlockService(null!, null!, log);
        var generator = new DailyGeneratorStaticModel("FOREST", eDailyGeneratorType.Unknown, []);
        Assert.False(unlock.IsUnlocked(generator));
        // Asked twice on purpose: the second message shows that the refusal is worked out anew
        // each time.
        Assert.False(unlock.IsUnlocked(generator));
        Assert.Equal(["Unhandled generator type = Unknown", "Unhandled generator type = Unknown"], _log);
    }

    /// <summary>A city's generator counts once the city's village is completed, and only while the player plays
    /// another village.</summary>
    [Theory]
    [InlineData("CITY_02", true, false, false)]
    [InlineData("CITY_01", true, false, true)]
    [InlineData("CITY_01", true, true, false)]
    [InlineData("CITY_01", false, false, false)]
    public void A_city_generator_counts_once_its_village_is_completed_and_played_no_more(string village, bool completed, bool current, bool unlocked)
    {
        // The village is matched to the generator by id. CITY_02 is completed and not current, yet
        // it does not unlock CITY_01.
        var villages = new List<PrestigeVillageModel>
        {
            new(new PrestigeVillageStaticModel(village, [3], [], "group", []), Fake.Of<IPrestigeQuestsService>()),
        };
        var prestige = Fake.Of<IPrestigeSystem>(("Villages", villages), ("IsCompleted", completed), ("IsCurrent", current));
        var unlock = new DailyGeneratorsUnlockService(null!, prestige, new Log());
        Assert.Equal(unlocked, unlock.IsUnlocked(new DailyGeneratorStaticModel("CITY_01", eDailyGeneratorType.City, [])));
    }

    /// <summary>
    /// The floor comes last, after both multipliers: 10 x 1.5 x 1.25 is 18.75 and gives 18, and 7 x
    /// 1.1 x 1.1 is 8.47 and gives 8. Flooring after the first multiplier would give 7 for the
    /// latter.
    /// </summary>
    [Theory]
    [InlineData(10, 1.5f, 1.25f, 18)]
    [InlineData(10, 1f, 1f, 10)]
    [InlineData(7, 1.1f, 1.1f, 8)]
    [InlineData(3, 1f, 0.3f, 0)]
    public void An_entry_is_the_floor_of_type_times_currency_multiplier_times_amount(int amount, float type, float currency, double expected)
    {
        _typeMultiplier = type;
        _currencyMultiplier = currency;
        _unlocked.Add("CITY_01");
        var (system, _) = Make(Row("CITY_01", "City", ["gold"], [amount]));
        Assert.Equal(expected, system.GetGeneratedAmount("gold"));
        // In the last row 3 x 0.3 is floored to 0. The currency must still be in the result, as
        // the indexer throws on a missing key.
        Assert.Equal(expected, system.GetGeneratedResources()["gold"]);
    }

    [Fact]
    public void The_income_counts_unlocked_generators_repeated_entries_and_extras_of_currencies_no_generator_lists()
    {
        _unlocked.UnionWith(["CITY_01", "FOREST"]);
        _extras["monster_eye"] = 2;
        _extras["gold"] = 5;
        var (system, _) = Make(
            Row("CITY_01", "City", ["gold", "gold"], [100, 50]),
            Row("CITY_02", "City", ["gold", "wood"], [400, 9]),
            Row("FOREST", "Location", ["wood"], [30]));
        // Gold is 100 + 50 from CITY_01 plus 5 extra; the 400 of locked CITY_02 stays out.
        // Monster_eye comes from the extras alone.
        Assert.Equal(new Dictionary<string, double> { ["gold"] = 155, ["wood"] = 30, ["monster_eye"] = 2 }, system.GetGeneratedResources());
        Assert.Equal(155, system.GetGeneratedAmount("gold"));
        // Asked for one generator, the system leaves the extras out: 150, not 155. The flag says
        // whether a locked generator is listed too, so CITY_02 is empty with false and full with
        // true.
        Assert.Equal(new Dictionary<string, double> { ["gold"] = 150 }, system.GetGeneratedResources("CITY_01", false));
        Assert.Empty(system.GetGeneratedResources("CITY_02", false));
        Assert.Equal(new Dictionary<string, double> { ["gold"] = 400, ["wood"] = 9 }, system.GetGeneratedResources("CITY_02", true));
        // An unknown id gives an empty result and a log message, even when locked generators are
        // allowed.
        Assert.Empty(system.GetGeneratedResources("NOWHERE", true));
        Assert.Contains("#DAILY_GENERATORS# could not find generator with id = NOWHERE", _log);
    }

    [Fact]
    public void A_generator_found_unlocked_stays_counted_until_the_next_initialise()
    {
        _unlocked.Add("CITY_01");
        var (system, _) = Make(Row("CITY_01", "City", ["gold"], [100]));
        Assert.Equal(100, system.GetGeneratedAmount("gold"));
        // A yes is remembered, so taking the unlock away changes nothing until Initialize forgets
        // it. A no is not remembered: after the 0 below, adding the id again counts at once
        // without another Initialize.
        _unlocked.Clear();
        Assert.Equal(100, system.GetGeneratedAmount("gold"));
        system.Initialize();
        Assert.Equal(0, system.GetGeneratedAmount("gold"));
        _unlocked.Add("CITY_01");
        Assert.Equal(100, system.GetGeneratedAmount("gold"));
    }

    [Fact]
    public void The_developer_listing_names_the_unlocked_generators_with_their_configured_amounts()
    {
        _unlocked.Add("CITY_02");
        var (_, shortcuts) = Make(Row("CITY_01", "City", ["gold"], [100]), Row("CITY_02", "City", ["gold", "wood"], [400, 9]));
        shortcuts.PrintUnlockedDailyGenerators();
        // The whole text is compared, tabs and line breaks included, so a change in layout fails
        // here as well. CITY_01 is locked and does not appear.
        Assert.Contains("--- DAILY GENERATORS ---\n\tCITY_02\n\tCurrencies:\n\t\tgold x 400\n\t\twood x 9", _log);
    }

    public bool IsUnlocked(IDailyGeneratorStaticModel generator) => _unlocked.Contains(generator.Id);

    public double GetExtraGeneratedResource(string currency) => _extras.GetValueOrDefault(currency);

    /// <summary>
    /// Hands out the field itself, so what a test puts in later is seen by the system at its next
    /// call.
    /// </summary>
    public IReadOnlyDictionary<string, double> GetExtraGeneratedResources() => _extras;

    /// <summary>
    /// Both multipliers ignore their argument and apply to each currency and type alike.
    /// </summary>
    public float GetGeneratedResourceMultiplier(string currency) => _currencyMultiplier;

    public float GetGeneratorTypeMultiplier(eDailyGeneratorType type) => _typeMultiplier;

    private sealed class PlayerJewels : IJewelsService
    {
        public string Jewel => "ruby";
        public string Jewel_A => "emerald";
        public string Jewel_B => "sapphire";
        public void Initialize() { }
        public void Dispose() { }
        public bool IsJewel(string resourceType) => resourceType is "ruby" or "emerald" or "sapphire";
        /// <summary>
        /// Only the three generic names are replaced; gold and the rest pass through unchanged.
        /// That is how "jewel" in a row becomes "ruby" in the model.
        /// </summary>
        public string TransformJewel(string resourceType) => resourceType switch { "jewel" => Jewel, "jewel_a" => Jewel_A, "jewel_b" => Jewel_B, _ => resourceType };
        public string TransformJewelInverse(string resourceType) => resourceType;
    }

    [Fact]
    public void The_tithe_list_shows_each_currency_of_an_unlocked_generator_a_day_and_nothing_for_a_locked_one()
    {
        _unlocked.Add("CITY_01");
        // The returned pair is not needed, but the call must come first: it sets _container and
        // initialises the system the screen service reads.
        Make(Row("CITY_01", "City", ["wood", "stone"], [1500, 20]), Row("CITY_02", "City", ["gold"], [5]));
        _container!.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        _container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        _container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        _container.BindInstance(GameTexts.Load());
        _container.Bind<Duskwold.UI.Screens.Currency.Services.ICurrencyUIModelsService>().To<Duskwold.UI.Screens.Currency.Services.CurrencyUIModelsService>().AsSingle();
        // Instantiate builds the service from the container's bindings without binding the service
        // itself.
        var tithe = _container.Instantiate<Duskwold.UI.Screens.VillageProgress.Services.DailyGeneratorsUIService>();

        // The order follows the row's currencies, and each icon name is built around the
        // currency's name.
        Assert.Equal([("icon_currency_wood_outline", "1,500 per day"), ("icon_currency_stone_outline", "20 per day")],
            tithe.GetDailyResources("CITY_01").Select(r => (r.Icon, r.AmountFormatted)));
        Assert.Empty(tithe.GetDailyResources("CITY_02"));
    }
}
