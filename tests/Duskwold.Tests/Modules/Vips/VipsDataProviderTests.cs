/*
 * Tests how the bard's rewards, his delay and his readiness are worked out, with the real data
 * provider resolved from a container full of fakes. The constructor wires those fakes to fields of
 * the test class, and they read the fields when called, so a test can set its cards, production or
 * booster after construction and before asking the provider. Rewards are compared as one string,
 * which pins amounts, ids and order together. Queued cards and resources are consumed as they are
 * drawn, so a test supplies them in draw order.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.Vips.Services;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.Vips;

/// <summary>What the bard offers and when he may come, over decks, smart rewards, a booster and a city the test sets.</summary>
public sealed class VipsDataProviderTests
{
    private readonly List<string> _journal = [];
    /// <summary>
    /// Cards by deck id, each deck handed out first to last. A deck that is missing or used up
    /// yields an empty string rather than an error.
    /// </summary>
    private readonly Dictionary<string, Queue<string>> _cards = new();
    /// <summary>
    /// Resource ids in the order the city will draw them. Drawing from an empty queue throws, so a
    /// test that queues exactly the draws it expects also fails on one draw too many.
    /// </summary>
    private readonly Queue<string> _produced = new();
    private readonly Dictionary<string, double> _perMinute = new();
    private readonly List<string> _errors = [];
    private readonly Gameplay _gameplay = new();
    private readonly VideosState _videos = new();
    /// <summary>
    /// Not readonly because tests replace the whole list. The fake service looks the field up on
    /// each call, so the new list is the one served.
    /// </summary>
    private List<SmartReward> _smart = [new("key", 1), new("pickaxe", 5)];
    private float _boost = 1f;
    private int _maxRewards = 3;
    private readonly IVipsDataProvider _data;

    private sealed class Gameplay : IVipsGameplay
    {
        public bool BardUnlocked { get; set; } = true;

        public bool IsBardFeatureUnlocked() => BardUnlocked;

        public void AddGlobalQuestStatistic(string statisticId)
        {
        }

        public void IncreaseCurrencyLimitCounter(string currencyType, int amount)
        {
        }
    }

    private sealed class VideosState : IVideosSystem
    {
        public bool HasVideo { get; set; } = true;

        public bool HasNoAds { get; set; }

        public bool HasNoAdsVisible => false;

        public bool IsVideoBeingWatched => false;

        public void WatchVideo(string context, IVideoEventsListener listener) => listener.OnVideoFinished();
    }

    private sealed class Globals(VipsDataProviderTests test) : IGlobalsSystem
    {
        /// <summary>
        /// Only the cap on the number of rewards comes from the test; any other global falls back
        /// to the caller's default.
        /// </summary>
        public int GetInt(string id, int defaultValue) => id == "BARD_BASE_MAX_REWARDS" ? test._maxRewards : defaultValue;
        /// <summary>
        /// Sets the out parameter and returns false in one expression, so the id counts as not
        /// configured.
        /// </summary>
        public bool TryGetInt(string id, out int value) => (value = 0) != 0;
        public float GetFloat(string id, float defaultValue) => defaultValue;
        public string GetString(string id, string defaultValue) => defaultValue;
        public bool GetBool(string id, bool defaultValue) => defaultValue;
    }

    private sealed class Resources(VipsDataProviderTests test) : IBuildingResourcesUseCases
    {
        public void PrepareResourceDeck()
        {
        }

        public string DrawNextProducingResourceCard() => test._produced.Dequeue();

        /// <summary>
        /// Throws unless the query bypasses the workers requirement, so a provider that forgets the
        /// flag fails loudly instead of getting a wrong rate. An unlisted resource produces 0.
        /// </summary>
        public double GetProductionPerMinute(ProductionPerSecondParams query) =>
            query.BypassWorkersRequirement ? test._perMinute.GetValueOrDefault(query.ResourceType) : throw new InvalidOperationException("workers not bypassed");
    }

    public VipsDataProviderTests()
    {
        var container = new DiContainer();
        var log = new Log();
        // Keeps logged messages so that tests can tell a rejected card from one that was really
        // worth 0.
        log.MessageLogged += entry => _errors.Add(entry.Message);
        container.BindInstance(log);
        container.BindInstance<IGlobalsSystem>(new Globals(this));
        var decks = Recorder.Create<IDeckSystem>(_journal);
        Recorder.Of(decks).Answers["DrawCard"] = args => _cards.TryGetValue((string)args[0]!, out var cards) && cards.Count > 0 ? cards.Dequeue() : "";
        // A full pass through a deck is two draws here, which limits how often a repeated resource
        // is drawn again.
        Recorder.Of(decks).Answers["GetDeckCardsToFullDraw"] = _ => 2;
        container.BindInstance(decks);
        var smart = Recorder.Create<ISmartRewardsService>(_journal);
        // The third argument is the most rewards wanted. Cutting the list to it lets the smart
        // rewards take their places first and leaves the rest to city resources.
        Recorder.Of(smart).Answers["GetRewards"] = args => (IReadOnlyList<SmartReward>)_smart.Take((int)args[2]!).ToList();
        container.BindInstance(smart);
        var booster = Recorder.Create<IVideoRewardsBoosterService>(_journal);
        Recorder.Of(booster).Answers["get_CurrentMultiplier"] = _ => _boost;
        container.BindInstance(booster);
        container.BindInstance<IVideosSystem>(_videos);
        container.BindInstance(Recorder.Create<ICastleSystem>(_journal));
        container.BindInstance<IVipsGameplay>(_gameplay);
        container.BindInstance<IBuildingResourcesUseCases>(new Resources(this));
        container.Bind<IVipsDataProvider>().To<VipsDataProvider>().AsSingle();
        _data = container.Resolve<IVipsDataProvider>();
    }

    private void Cards(string deck, params string[] cards) => _cards[deck] = new Queue<string>(cards);

    /// <summary>
    /// Joins rewards as "amount id" in the order given, for example "1 key,125 wood".
    /// </summary>
    private static string Rewards(IReadOnlyList<BardVipReward> rewards) => string.Join(",", rewards.Select(r => $"{r.Amount} {r.Id}"));

    [Fact]
    public void Two_smart_rewards_leave_one_place_for_minutes_of_the_citys_own_production()
    {
        _produced.Enqueue("wood");
        _perMinute["wood"] = 12.5;
        // The card is a number of minutes: 12.5 wood a minute for 10 minutes gives 125. With a cap
        // of 3 and two smart rewards, exactly one such card is needed.
        Cards("BARD_VIP_CITY_RESOURCES_AMOUNT", "10");
        Assert.Equal("1 key,5 pickaxe,125 wood", Rewards(_data.GetRewards()));
    }

    [Fact]
    public void Only_the_smart_rewards_are_raised_by_the_booster_and_rounded_down()
    {
        // 5 keys times 1.5 is 7.5, cut to 7. The city's 5 wood and 10 stone are plain rate times
        // minutes; boosted they would read 7 and 15.
        _boost = 1.5f;
        _smart = [new("key", 5)];
        _produced.Enqueue("wood");
        _produced.Enqueue("stone");
        _perMinute["wood"] = 1;
        _perMinute["stone"] = 2;
        Cards("BARD_VIP_CITY_RESOURCES_AMOUNT", "5", "5");
        Assert.Equal("7 key,5 wood,10 stone", Rewards(_data.GetRewards()));
    }

    [Fact]
    public void No_smart_reward_means_no_visit_even_with_city_resources_to_offer()
    {
        _smart = [];
        _produced.Enqueue("wood");
        _perMinute["wood"] = 100;
        Assert.Empty(_data.GetRewards());
    }

    [Fact]
    public void A_city_slot_worth_nothing_or_with_a_broken_minutes_card_adds_nothing_and_is_not_tried_again()
    {
        // One smart reward under a cap of 3 leaves two city places. Wood takes the first and is
        // worth 0 times 10, stone takes the second and its card is not a number. A replacement
        // draw for either would hit the empty resource queue and throw.
        _smart = [new("key", 1)];
        _produced.Enqueue("wood");
        _produced.Enqueue("stone");
        _perMinute["wood"] = 0;
        _perMinute["stone"] = 3;
        Cards("BARD_VIP_CITY_RESOURCES_AMOUNT", "10", "ten");
        Assert.Equal("1 key", Rewards(_data.GetRewards()));
        Assert.Contains("Could not parse ten as int!", _errors);
    }

    [Fact]
    public void A_resource_drawn_already_is_drawn_again_up_to_a_whole_deck_then_taken_anyway()
    {
        // The five draws split over three places. The first takes wood; the second draws wood
        // again, then stone; the third draws wood twice, reaches the limit of two draws and keeps
        // the repeat.
        _smart = [new("key", 1)];
        foreach (var id in new[] { "wood", "wood", "stone", "wood", "wood" })
            _produced.Enqueue(id);
        _perMinute["wood"] = 1;
        _perMinute["stone"] = 1;
        Cards("BARD_VIP_CITY_RESOURCES_AMOUNT", "1", "1", "1");
        // One smart reward plus three city places, one more than the default cap of 3 would leave.
        _maxRewards = 4;
        Assert.Equal("1 key,1 wood,1 stone,1 wood", Rewards(_data.GetRewards()));
    }

    [Theory]
    [InlineData(false, "BARD_VIP_DELAY", "90", 90f)]
    [InlineData(true, "BARD_VIP_DELAY_NOADS", "45.5", 45.5f)]
    [InlineData(false, "BARD_VIP_DELAY", "soon", 0f)]
    public void The_delay_is_drawn_from_the_deck_of_the_players_ads_and_a_broken_card_counts_0(bool noAds, string deck, string card, float delay)
    {
        _videos.HasNoAds = noAds;
        // Only the expected deck gets a card. A provider that drew from the other deck would
        // receive an empty string, and the delay would not match.
        Cards(deck, card);
        Assert.Equal(delay, _data.GetNextDelay(VipsConstants.BARD_VIP_ID));
        // Checks both directions: the error must be logged when the card is broken, and must be
        // absent when the delay is valid.
        Assert.Equal(delay == 0, _errors.Contains("#VIPS# Not valid card drawn from deck = " + deck));
    }

    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, false)]
    public void The_bard_comes_only_with_a_video_to_offer_or_no_ads_and_his_feature_unlocked(bool video, bool noAds, bool unlocked, bool ready)
    {
        _videos.HasVideo = video;
        _videos.HasNoAds = noAds;
        _gameplay.BardUnlocked = unlocked;
        Assert.Equal(ready, _data.ShouldBeReady(VipsConstants.BARD_VIP_ID));
        // Video, ads and unlock state concern the bard alone; another vip id is ready in all four
        // rows, even the one where the bard is locked.
        Assert.True(_data.ShouldBeReady("ANOTHER_VIP"));
    }
}
