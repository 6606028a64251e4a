/*
 * Checks the game-side answers to the witch's questions, with a real service resolved from a
 * container whose other bindings are fakes. The video tests share the Videos helper and the
 * Globals table. The castle test scripts which requirements are pending and reads back the lock
 * and the research named. The offering test has several services write into one journal, so that
 * the order of calls across them can be compared.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Game.Witch.Services;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Save;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.Witch;

/// <summary>
/// The witch's ports as the game answers them: when a video card may come and how many actions until the next, which
/// castle research a fusion waits for, and what an offering counts.
/// </summary>
public sealed class WitchPortsTests
{
    /// <summary>Globals whose video countdown pairs each give one number, so the number tells the pair read.</summary>
    private static readonly Dictionary<string, int> Globals = new()
    {
        ["WITCH_BETS_UNTIL_CAN_OFFER_VIDEOS"] = 2,
        ["WITCH_BETS_FOR_VIDEO_MIN"] = 11, ["WITCH_BETS_FOR_VIDEO_MAX"] = 11,
        ["WITCH_BETS_FOR_VIDEO_MIN_NOADS"] = 12, ["WITCH_BETS_FOR_VIDEO_MAX_NOADS"] = 12,
        ["WITCH_MONSTER_EYES_FOR_VIDEO_MIN"] = 21, ["WITCH_MONSTER_EYES_FOR_VIDEO_MAX"] = 21,
        ["WITCH_MONSTER_EYES_FOR_VIDEO_MIN_NOADS"] = 22, ["WITCH_MONSTER_EYES_FOR_VIDEO_MAX_NOADS"] = 22,
    };

    /// <summary>
    /// Builds the video service for one player: whether ads are off, whether a video is ready, and
    /// which variant applies.
    /// </summary>
    private static WitchVideoService Videos(bool noAds, bool videoReady, bool royal)
    {
        var container = new DiContainer();
        container.BindInstance(Fake.Of<IVideosSystem>(("HasNoAds", noAds), ("HasVideo", videoReady))).AsSingle();
        container.BindInstance(Fake.Of<INoAdsTypeAbTestService>(("IsRoyal", royal))).AsSingle();
        // A global missing from the table gives the default the caller passed, and a float global
        // gives its default in all cases.
        container.BindInstance(Fake.Of<IGlobalsSystem>(("GetInt", (Fake.Answer)(a => Globals.GetValueOrDefault((string)a[0]!, (int)a[1]!))),
            ("GetFloat", (Fake.Answer)(a => a[1])))).AsSingle();
        // The seed makes the draws repeatable, and since both ends of a pair are equal here, the
        // result does not depend on the draw at all.
        container.BindInstance(new WitchRandom(new RandomSources(7))).AsSingle();
        container.Bind<WitchVideoService>().AsSingle();
        return container.Resolve<WitchVideoService>();
    }

    /// <summary>
    /// The limit in the globals is 2 and has to be passed, not just reached: 2 bets done still give
    /// no video card, 3 do.
    /// </summary>
    [Theory]
    // the first two offerings never bring a video card, whatever is ready
    [InlineData(1, true, true, false)]
    [InlineData(2, false, true, false)]
    // then one comes with a video ready, and always for a player without ads
    [InlineData(3, false, true, true)]
    [InlineData(3, false, false, false)]
    [InlineData(3, true, false, true)]
    public void Video_cards_come_only_after_the_first_offerings_and_without_ads_need_no_video_ready(int betsDone, bool noAds, bool videoReady, bool available) =>
        Assert.Equal(available, Videos(noAds, videoReady, royal: false).AreVideosAvailable(betsDone));

    /// <summary>
    /// The royal variant reads the pair counted in bets (11 or 12), the other the pair counted in
    /// monster eyes (21 or 22). In both, a player without ads gets the second number.
    /// </summary>
    [Theory]
    [InlineData(false, true, 11)]
    [InlineData(true, true, 12)]
    [InlineData(false, false, 21)]
    [InlineData(true, false, 22)]
    public void The_actions_until_a_video_card_come_from_the_pair_of_the_variant_and_the_ads(bool noAds, bool royal, int actions) =>
        Assert.Equal(actions, Videos(noAds, videoReady: true, royal).GetRandomActionsForVideo());

    /// <summary>
    /// Numbers 4 and 2 have no requirement of their own and are still locked by a lower card. For 2
    /// the pending x3 lies above and is ignored, so x1's research is named. For 0 there is nothing
    /// to look at, and the research is an empty string.
    /// </summary>
    [Theory]
    // a fusion into x4 waits while a requirement of any card up to x4 is pending, naming the highest card's research
    [InlineData(4, true, "CASTLE_X3")]
    [InlineData(2, true, "CASTLE_X1")]
    [InlineData(0, false, "")]
    public void A_fusion_is_castle_locked_while_a_requirement_of_its_number_or_below_is_pending(int number, bool locked, string research)
    {
        var pending = new Dictionary<string, string> { ["x1"] = "CASTLE_X1", ["x3"] = "CASTLE_X3" };
        // The research id sits three levels down, from controller to model to static model, so the
        // fake has to supply the whole chain.
        IRequirementController Requirement(string research) => Fake.Of<IRequirementController>(("Model", Fake.Of<IRequirementModel>(
            ("StaticModel", Fake.Of<IRequirementStaticModel>(("RequiredId", research))))));
        var container = new DiContainer();
        // Answers only for the fusion feature at level 1. A question with another feature name or
        // level finds nothing pending, and the locked rows would fail.
        container.BindInstance(Fake.Of<IRequirementsSystem>(("GetPendingLevelRequirements", (Fake.Answer)(a =>
            (string)a[1]! == "WITCH_FUSION" && (int)a[2]! == 1 && pending.TryGetValue((string)a[0]!, out var id)
                ? new[] { Requirement(id) }
                : Array.Empty<IRequirementController>())))).AsSingle();
        // Bound with no answers set, as this check is decided by the requirements.
        container.BindInstance(Fake.Of<Duskwold.Game.GameplayFeatures.Domain.IGameplayFeaturesSystem>()).AsSingle();
        container.Bind<WitchGameplayFeaturesService>().AsSingle();

        var isLocked = container.Resolve<WitchGameplayFeaturesService>().IsCardFusionCastleLocked(Fake.Of<IWitchArcaneStaticModel>(("Number", number)), out var required);

        Assert.Equal((locked, research), (isLocked, required));
    }

    [Fact]
    public void An_offering_counts_its_eyes_for_the_quests_and_goals_then_saves_refreshes_and_reports()
    {
        // One list for all the services: separate lists would show the calls but not which service
        // was called first.
        var journal = new List<string>();
        var container = new DiContainer();
        container.BindInstance(CallLog.Create<IUpdateQuestsUseCases>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<IStatisticsService>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<ISaveService>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<INewsService>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<IAnalyticsService>(journal)).AsSingle();
        container.BindInstance(CallLog.Create<IPrestigeSystem>(journal)).AsSingle();
        container.Bind<WitchEventsEmitter>().AsSingle();

        // The id holds a 3 and the price is 5, so the two cannot be mistaken for each other: the 5
        // in witch_x5_usage matches the price.
        container.Resolve<WitchEventsEmitter>().OnOfferingGiven("BET_3", 5);

        // The first six calls are compared in order. The counts come before Save, so the save
        // includes them, and the quests are refreshed last. Enum values are joined in by name, as
        // the journal writes them.
        Assert.Equal([
            "AddQuestStatisticIntValue(WITCH_COUNT, 5, " + eStatisticType.City + ", False)",
            "AddQuestStatisticIntValue(WITCH_COUNT, 5, " + eStatisticType.Global + ", False)",
            "AddInt(monster_eyes_spent, 5, " + eStatisticType.City + ")",
            "AddInt(witch_x5_usage, 1, " + eStatisticType.City + ")",
            "Save()",
            "RefreshQuests()",
        ], journal.Take(6));
        // After those six, only the number of these analytics events is fixed, not their order or
        // the rest of their arguments.
        Assert.Equal(2, journal.Skip(6).Count(call => call.StartsWith("SendDesignEventWithDaysSinceStart(NormalUse", StringComparison.Ordinal)));
    }
}
