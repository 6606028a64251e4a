using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Persistence;
using Duskwold.Modules.Witch.Services;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>
/// How the witch lays a reading, over stand-ins that answer only what she asks: a bet laying two minor cards, a major
/// deck drawing the cards the test scripts, and reward rows that say which kinds want a video and which take a video
/// card. Each offering is claimed before the next, so every one is laid.
/// </summary>
public sealed class WitchOfferingTests
{
    private const string Bet = "BET_1";
    private const string Minor = "x1";
    private const string VideoMinor = "x2";

    /// <summary>What the stand-ins answer, and what they were told.</summary>
    private sealed class Table
    {
        public string Forced = "";
        public Func<int, string> Deck = _ => WitchConstants.RESOURCE_TYPE;
        public HashSet<string> Refused = [];
        public HashSet<string> VideoOnly = [];
        public HashSet<string> VideoBoost = [];
        public bool Royal;
        public bool VideosAvailable = true;
        public bool CanTick = true;
        public bool DailyLimitReached;
        public int ActionsForVideo = 100;
        public float SecondsForVideo = 1000f;
        public int MajorDraws;
        public List<string> DailyDraws = [];
    }

    private static IWitchSystem Witch(Table table)
    {
        var container = new DiContainer();
        container.BindInstance(Fake.Of<IGlobalsSystem>(
            ("GetString", (Fake.Answer)(a => (string)a[0]! == "WITCH_DECK_INITIAL_CARDS" ? table.Forced : a[1])),
            ("GetInt", (Fake.Answer)(a => a[1])))).AsSingle();
        container.BindInstance(Fake.Of<IWitchCurrencyService>(("TrySpendOfferingTokens", true))).AsSingle();
        container.BindInstance(Fake.Of<IWitchEventsListener>(("OnOfferingGiven", null), ("OnOfferingRewardCreated", null), ("OnBetUnlocked", null))).AsSingle();
        container.BindInstance(Fake.Of<IWitchRewardsBonusService>(("GetCardsToDrawMultiplier", 1))).AsSingle();
        container.BindInstance(Fake.Of<IWitchVideoService>(("IsRoyalTestEnabled", table.Royal), ("CanTick", table.CanTick),
            ("AreVideosAvailable", table.VideosAvailable), ("GetRandomActionsForVideo", table.ActionsForVideo),
            ("GetTimeUntilNextVideo", table.SecondsForVideo))).AsSingle();
        container.BindInstance(Fake.Of<IWitchGameplayFeaturesService>(("IsValidMajorCard", (Fake.Answer)(a => !table.Refused.Contains((string)a[0]!))))).AsSingle();
        container.BindInstance(Fake.Of<IWitchDailyDrawsService>(("HasReachedDailyLimit", (Fake.Answer)(_ => table.DailyLimitReached)),
            ("AddDraw", (Fake.Answer)(a =>
            {
                table.DailyDraws.Add((string)a[0]!);
                return null;
            })))).AsSingle();
        container.BindInstance(Fake.Of<IWitchDecksService>(("DrawMajorArcane", (Fake.Answer)(_ => table.Deck(table.MajorDraws++))),
            ("DrawMinorArcane", (Fake.Answer)(a => (bool)a[1]! ? VideoMinor : Minor)))).AsSingle();
        container.BindInstance(Fake.Of<IWitchRewardsRepository>(("Find", (Fake.Answer)(a => Fake.Of<IWitchRewardStaticModel>(
            ("VideoBoost", table.VideoBoost.Contains((string)a[0]!)), ("AlwaysOfferVideo", table.VideoOnly.Contains((string)a[0]!))))))).AsSingle();
        container.BindInstance(Fake.Of<IWitchRewardModelFactory>(
            ("CreateMajorArcaneModel", (Fake.Answer)(a => Fake.Of<IMajorArcaneModel>(("Id", a[0])))),
            ("CreateMinorArcaneModel", (Fake.Answer)(a => Fake.Of<IMinorArcaneModel>(("Id", a[0]), ("IsVideo", false)))),
            ("CreateVideoMinorArcaneModel", (Fake.Answer)(a => Fake.Of<IMinorArcaneModel>(("Id", a[0]), ("IsVideo", true)))))).AsSingle();
        container.BindInstance(Fake.Of<IWitchRewardControllerFactory>(("CreateRewardController", (Fake.Answer)(a =>
        {
            var model = (IWitchRewardModel)a[0]!;
            return Fake.Of<IWitchRewardController>(("MajorArcane", model.MajorArcane), ("MinorArcana", model.MinorArcana),
                ("PrepareReward", null), ("ApplyReward", null));
        })))).AsSingle();
        var bet = Fake.Of<IWitchBetStaticModel>(("Id", Bet), ("Cost", 5), ("Multiplier", 2), ("InitialPower", 1));
        container.BindInstance(Fake.Of<IWitchBetsRepository>(("GetStaticModel", bet), ("Bets", new[] { bet }))).AsSingle();
        container.BindInstance(Fake.Of<IWitchBetsService>(("IsUnlocked", true))).AsSingle();
        container.BindInstance(Fake.Of<ISaveService>(("Save", null))).AsSingle();
        container.Bind<IWitchSystem>().To<WitchSystem>().AsSingle();
        var witch = container.Resolve<IWitchSystem>();
        witch.Initialize();
        return witch;
    }

    /// <summary>Makes and claims <paramref name="count"/> offerings; each reading as its major card and its row ("m" a minor card, "v" the video card).</summary>
    private static List<string> Readings(IWitchSystem witch, int count)
    {
        var readings = new List<string>();
        for (var i = 0; i < count; i++)
        {
            Assert.True(witch.MakeOffering(Bet));
            var reward = witch.Reward!;
            readings.Add(reward.MajorArcane.Id + " " + string.Concat(reward.MinorArcana.Select(card => card.IsVideo ? "v" : "m")));
            witch.ClaimReward();
        }
        return readings;
    }

    private static string Majors(IWitchSystem witch, int count) => string.Join(" ", Readings(witch, count).Select(reading => reading.Split(' ')[0]));

    [Theory]
    // the first offerings ever lay the configured cards in order, a refused one too; an empty entry is dropped
    [InlineData("CHRONOMANCY,,PICKAXE", 0, "CHRONOMANCY PICKAXE RESOURCE")]
    // the offerings counted in the save have had their cards: a restart does not lay them again
    [InlineData("CHRONOMANCY,,PICKAXE", 1, "PICKAXE RESOURCE RESOURCE")]
    [InlineData("CHRONOMANCY,,PICKAXE", 5, "RESOURCE RESOURCE RESOURCE")]
    [InlineData("", 0, "RESOURCE RESOURCE RESOURCE")]
    public void The_first_offerings_ever_lay_the_configured_cards_whatever_the_draw_would_refuse(string forced, int betsSaved, string majors)
    {
        var table = new Table { Forced = forced, Refused = [WitchConstants.PICKAXE_TYPE] };
        var witch = Witch(table);
        witch.Load(new WitchSaveModel { betsDone = betsSaved });

        Assert.Equal(majors, Majors(witch, 3));
        Assert.Equal(betsSaved + 3, witch.BetsDone);
        // a configured time skip still counts towards the day's
        Assert.Equal(majors.Split(' ').Count(m => m == WitchConstants.CHRONOMANCY_TYPE), table.DailyDraws.Count);
    }

    [Theory]
    // the mine locked: its cards are drawn past
    [InlineData("PICKAXE PICKAXE ATTACK", true, "ATTACK mm", 3)]
    // a deck of nothing acceptable gives its fiftieth draw
    [InlineData("PICKAXE", true, "PICKAXE mm", WitchSystem.MaxMajorDraws)]
    // a card that wants a video is laid only while videos can be offered, then always with its video card
    [InlineData("MONSTER_EYE RESOURCE", false, "RESOURCE mm", 2)]
    [InlineData("MONSTER_EYE RESOURCE", true, "MONSTER_EYE mmv", 1)]
    public void A_drawn_major_card_is_laid_only_when_acceptable_within_fifty_draws(string deck, bool videos, string reading, int draws)
    {
        var cards = deck.Split(' ');
        var table = new Table
        {
            Deck = i => cards[Math.Min(i, cards.Length - 1)], Refused = [WitchConstants.PICKAXE_TYPE], VideosAvailable = videos,
            VideoOnly = [WitchConstants.MONSTER_EYE_TYPE], VideoBoost = [WitchConstants.MONSTER_EYE_TYPE],
        };

        Assert.Equal(reading, Assert.Single(Readings(Witch(table), 1)));
        Assert.Equal(draws, table.MajorDraws);
    }

    [Theory]
    // four time skips a session (the default limit), then the draw passes them by
    [InlineData(false, "CHRONOMANCY CHRONOMANCY CHRONOMANCY CHRONOMANCY RESOURCE", 4)]
    // none once the day's are used up
    [InlineData(true, "RESOURCE RESOURCE RESOURCE RESOURCE RESOURCE", 0)]
    public void Time_skips_are_drawn_four_a_session_and_none_past_the_day_s_limit(bool dailyLimitReached, string majors, int counted)
    {
        // time skips, each followed by a resource card: a refused time skip is drawn past to the card after it
        var table = new Table { DailyLimitReached = dailyLimitReached };
        var skipsFirst = dailyLimitReached ? 1 : 5;
        table.Deck = i => i < skipsFirst || i % 2 == 0 ? WitchConstants.CHRONOMANCY_TYPE : WitchConstants.RESOURCE_TYPE;
        var witch = Witch(table);

        Assert.Equal(majors, Majors(witch, 5));
        Assert.Equal(counted, table.DailyDraws.Count);
        // a new session, on a new day, draws them again
        witch.Initialize();
        table.DailyLimitReached = false;
        table.Deck = _ => WitchConstants.CHRONOMANCY_TYPE;
        Assert.Equal(WitchConstants.CHRONOMANCY_TYPE, Majors(witch, 1));
    }

    [Theory]
    // three actions to a video card: each offering of two cards takes two, the royal variant one; a video card resets the count
    [InlineData(false, 3, 0f, true, true, "mm mmv mm mmv")]
    [InlineData(true, 3, 0f, true, true, "mm mm mmv mm")]
    // the time run out brings one at the next offering, the time counting only while it may
    [InlineData(false, 100, 10f, true, true, "mmv mm mm mm")]
    [InlineData(false, 100, 10f, false, true, "mm mm mm mm")]
    // no video card while videos cannot be offered, however due
    [InlineData(false, 1, 10f, true, false, "mm mm mm mm")]
    public void A_video_card_ends_the_row_once_the_actions_or_the_time_until_it_run_out(bool royal, int actions, float ticked, bool canTick, bool videos,
        string rows)
    {
        var table = new Table { Royal = royal, ActionsForVideo = actions, SecondsForVideo = 10f, CanTick = canTick, VideosAvailable = videos };
        table.VideoBoost.Add(WitchConstants.RESOURCE_TYPE);
        var witch = Witch(table);
        witch.Tick(ticked);

        Assert.Equal(rows, string.Join(" ", Readings(witch, 4).Select(reading => reading.Split(' ')[1])));
    }
}
