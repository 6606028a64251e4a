/*
 * Deals rewards from small decks written by each test and checks which currencies and amounts come
 * out. Deck only collects rows; World copies them into the game's static model, installs the real
 * globals, deck and smart-reward modules beside the fakes, and initializes the decks. The order is
 * therefore Deck, then World, then Deal, which asks the service of the stored world. The fakes for
 * unlocks, limits and generators are fields that a test fills before it deals.
 */
using System.Diagnostics.CodeAnalysis;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Decks.Installer;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.ResourceGenerators.Persistence;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Modules.SmartRewards.Installer;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Currencies;
using static Duskwold.Tests.Modules.Currencies.CurrencyWorld;

namespace Duskwold.Tests.Modules.SmartRewards;

/// <summary>Rewards dealt from real decks against a player whose unlocks, limits, generators and amounts the test sets.</summary>
public sealed class SmartRewardsTests : IDisposable
{
    /// <summary>
    /// The card's name goes into the placeholder to give the id of its amount deck: KEY leads to
    /// T_KEY_AMOUNT, whose drawn card is the amount as text.
    /// </summary>
    private const string Template = "T_{0}_AMOUNT";

    private readonly Unlocks _unlocks = new();
    private readonly Limits _limits = new();
    private readonly Generators _generators = new();
    private readonly List<DeckStaticModel> _decks = [];
    private CurrencyWorld? _world;

    /// <summary>
    /// xUnit calls this after each case; the world is still null if the test failed before building
    /// it.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    private sealed class Unlocks : ISmartRewardsUnlocks
    {
        /// <summary>
        /// The only unlock a test can switch; the others are always open, so they never rule a card
        /// out.
        /// </summary>
        public bool Mine { get; set; } = true;

        public bool IsWitchDeckUnlocked() => true;

        public bool AreHeroesUnlocked() => true;

        public bool IsInventoryUnlocked() => true;

        public bool IsMineUnlocked() => Mine;

        public bool IsWitchFeatureUnlocked() => true;

        public bool IsCastleUnlocked() => true;
    }

    private sealed class Limits : ISmartRewardsLimits
    {
        public Dictionary<string, int> Left { get; } = new();

        /// <summary>
        /// A currency without an entry falls back to 1 and so is not at its limit; an entry of 0
        /// is. The key is lower-cased here but used as given by the two methods below, so entries
        /// must be written in lower case.
        /// </summary>
        public bool IsCurrencyLimitReached(string currencyType) => Left.GetValueOrDefault(currencyType.ToLowerInvariant(), 1) <= 0;

        public bool IsLimitedCurrency(string currencyType) => Left.ContainsKey(currencyType);

        /// <summary>
        /// Throws for a currency without an entry, so IsLimitedCurrency has to be asked first.
        /// </summary>
        public int GetMaxObtainableAmount(string currencyType) => Left[currencyType];
    }

    /// <summary>
    /// Only the storage size matters here, and it is the same with and without the multiplier.
    /// Model throws, so a test fails loudly if dealing a reward ever reads it.
    /// </summary>
    private sealed class Generator(int max) : IResourceGeneratorController
    {
        public IResourceGeneratorModel Model => throw new NotSupportedException();

        public float TotalTimeUnscaled => 0;

        public float RemainingTimeUnscaled => 0;

        public int ProducedAmount => 0;

        public int MaxAmount => max;

        public int MaxAmountWithoutMultiplier => max;
    }

    private sealed class Generators : IResourceGeneratorsSystem
    {
        public Dictionary<string, IResourceGeneratorController> ById { get; } = new();

        public bool TryGetResourceGenerator(string resourceId, [NotNullWhen(true)] out IResourceGeneratorController? controller) =>
            ById.TryGetValue(resourceId, out controller);

        public IResourceGeneratorController? GetResourceGenerator(string resourceId) => ById.GetValueOrDefault(resourceId);

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public void Tick(float deltaTime, bool generateResources)
        {
        }

        public IReadOnlyDictionary<string, int> SimulateTick(float deltaTime) => new Dictionary<string, int>();

        public void Load(ResourceGeneratorsSaveModel? saveModel)
        {
        }

        public ResourceGeneratorsSaveModel Save() => new();
    }

    /// <summary>
    /// Only queues the row; World copies the list once, so a deck added after that call never
    /// reaches the game.
    /// </summary>
    private void Deck(string id, params string[] cards) => _decks.Add(new DeckStaticModel { id = id, cards = [.. cards], amount = [] });

    private CurrencyWorld World()
    {
        _world = new CurrencyWorld(container =>
        {
            foreach (var deck in _decks) container.Resolve<DuskwoldGameStaticModel>().decks[deck.id] = deck;
            container.BindInstance(new RandomSources(7));
            container.BindInstance<ISmartRewardsUnlocks>(_unlocks);
            container.BindInstance<ISmartRewardsLimits>(_limits);
            container.BindInstance<IResourceGeneratorsSystem>(_generators);
            container.Bind<IGlobalsRepository>().To<GlobalsRepository>().AsSingle();
            container.Install(new GlobalsModuleInstaller());
            container.Install(new DeckModuleInstaller());
            container.BindInstance(Duskwold.Tests.Modules.Improvements.Fake.Of<ISmartRewardsChestPath>(("TakeNextChest", null))).AsSingle();
            container.Install(new SmartRewardsModuleInstaller());
        }, Row("gold", 0), Row("key", 1), Row("purple_scale", 2), Row("pickaxe", 3), Row("ruby", 4), Row("emerald", 5), Row("sapphire", 6));
        // The decks are initialized only once the world is complete, and before any test draws
        // from them or deals a reward.
        _world.Resolve<Duskwold.Modules.Decks.Domain.IDeckSystem>().Initialize();
        return _world;
    }

    /// <summary>
    /// Relies on World having been called; the null-forgiving operator only silences the compiler.
    /// </summary>
    private IReadOnlyList<SmartReward> Deal(int count) => _world!.Resolve<ISmartRewardsService>().GetRewards("REWARD", Template, count);

    [Fact]
    public void One_call_never_repeats_a_card_and_gives_fewer_rewards_when_fewer_cards_are_valid()
    {
        Deck("REWARD", "KEY", "GOLD", "PURPLE_SCALE", "WAND");
        Deck("T_KEY_AMOUNT", "3");
        Deck("T_GOLD_AMOUNT", "100");
        Deck("T_PURPLE_SCALE_AMOUNT", "9");
        _unlocks.Mine = false;
        var world = World();

        // Three rewards are asked of four cards, but only two can be given: PURPLE_SCALE falls
        // away while the mine is locked, and WAND is no known reward and is logged.
        var rewards = Deal(3);

        // Sorting by currency makes the check independent of the order in which the cards were
        // drawn.
        Assert.Equal([new SmartReward("gold", 100), new SmartReward("key", 3)], rewards.OrderBy(r => r.CurrencyType));
        Assert.Contains("Unexpected card reward: WAND", world.Lines);
    }

    /// <summary>A reward may draw the cards left in the bag plus a whole deck, so every card comes up once; each card
    /// is weighed only the first time it comes up in the call.</summary>
    [Fact]
    public void A_search_draws_the_bag_and_one_whole_deck_and_weighs_each_card_once()
    {
        // None of these cards is a known reward, so the search never succeeds early and has to run
        // to its limit.
        Deck("REWARD", "WAND_A", "WAND_B", "WAND_C", "WAND_D", "WAND_E");
        var world = World();
        var decks = world.Resolve<Duskwold.Modules.Decks.Domain.IDeckSystem>();
        // Three of the five cards are drawn beforehand, which leaves two in the bag; two plus a
        // whole deck of five gives the seven expected below.
        for (var i = 0; i < 3; i++)
            decks.DrawCard("REWARD");
        Assert.Equal(7, decks.GetDeckCardsToFullDraw("REWARD"));

        Assert.Empty(Deal(1));

        // seven draws: the two left, then the five of a fresh bag, which is empty again
        Assert.Equal(5, decks.GetDeckCardsToFullDraw("REWARD"));
        // Seven draws bring two of the cards up twice, yet only five lines are logged, since a
        // card already weighed in this call is passed over in silence.
        Assert.Equal(5, world.Lines.Count(line => line.StartsWith("Unexpected card reward: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The storage holds 20. Holding 4 gives 20 - 4 = 16 and holding 0 gives the full 20, while 6
    /// and 12 give nothing, so the cut-off lies between 4 and 6. The 5 in the amount deck never
    /// shows up in a result.
    /// </summary>
    [Theory]
    [InlineData(12, "")]
    [InlineData(4, "pickaxe 16")]
    [InlineData(6, "")]
    [InlineData(0, "pickaxe 20")]
    public void A_generated_currency_comes_only_while_the_player_is_low_on_it_and_then_fills_its_storage(int held, string expected)
    {
        Deck("REWARD", "PICKAXE");
        Deck("T_PICKAXE_AMOUNT", "5");
        _generators.ById["pickaxe"] = new Generator(20);
        World().Currencies.Add("pickaxe", held);

        Assert.Equal(expected, string.Join(",", Deal(1).Select(r => $"{r.CurrencyType} {r.Amount}")));
    }

    [Fact]
    public void Limits_cap_the_amount_or_rule_the_card_out_and_a_jewel_card_becomes_the_players_jewel()
    {
        // The key card asks for 3 but only 1 may still be obtained, so it gives 1. Gold has
        // nothing left and is dropped. The jewel has no limit entry and keeps its full 2.
        Deck("REWARD", "KEY", "GOLD", "JEWEL_A");
        Deck("T_KEY_AMOUNT", "3");
        Deck("T_GOLD_AMOUNT", "100");
        Deck("T_JEWEL_A_AMOUNT", "2");
        _limits.Left["key"] = 1;
        _limits.Left["gold"] = 0;
        var world = World();

        var rewards = Deal(3).OrderBy(r => r.CurrencyType).ToList();

        Assert.Equal(2, rewards.Count);
        // The positions depend on the sort: the jewel's currency name comes before "key"
        // alphabetically, so it is at index 0.
        Assert.Equal(new SmartReward("key", 1), rewards[1]);
        Assert.Equal(2, rewards[0].Amount);
        Assert.Equal(world.Resolve<Duskwold.Modules.Jewels.Domain.IJewelsService>().Jewel_A, rewards[0].CurrencyType);
    }

    [Fact]
    public void An_amount_that_is_not_a_whole_number_is_logged_and_the_card_skipped()
    {
        Deck("REWARD", "KEY");
        Deck("T_KEY_AMOUNT", "lots");
        var world = World();

        // KEY is the only card, so skipping it leaves the result empty rather than holding a
        // reward of zero. The log names the amount deck, not the reward deck.
        Assert.Empty(Deal(1));
        Assert.Contains("#VIPS# Not valid card drawn from deck = T_KEY_AMOUNT", world.Lines);
    }
}
