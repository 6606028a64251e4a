/*
 * Tests the real WitchUIService, resolved from a container whose game services are recorders that
 * answer from this class's fields. Service() builds that container and has to run before
 * Pending(), which injects a reward controller from it and stores the controller where the witch's
 * recorder finds it. The answers read the fields when they are called, so a reading can be made
 * pending after the service exists. Statistics and analytics calls are flattened into strings,
 * which the last test compares whole and in order.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Services;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Witch.Services;

namespace Duskwold.Tests.UI.Screens.Witch;

/// <summary>
/// The witch's UI service over a pending reading (x2, x3 and a video x5; every 10 power one more multiplier), with
/// the monster eyes held, the hired managers' cards multiplier, the current village and the reports written down.
/// </summary>
public sealed class WitchUIServiceTests
{
    private readonly List<string> _journal = [];
    private readonly List<string> _reports = [];
    private readonly List<string> _counted = [];
    private double _monsterEyes;
    private int _cardsMultiplier = 1;
    private IWitchRewardController? _reward;

    /// <summary>
    /// The second and third arguments are the cost and the cards drawn; the selector test reads
    /// them back as x30 and x3, x90 and x5.
    /// </summary>
    private static readonly IWitchBetStaticModel[] Bets = [new WitchBetStaticModel("BET_1", 30, 3, 0), new WitchBetStaticModel("BET_2", 90, 5, 4)];

    private IWitchUIService Service()
    {
        var container = new DiContainer();
        var multipliers = Recorder.Create<IWitchMultipliersService>(_journal);
        // Writes the progress towards the next multiplier into the second argument and returns the
        // multiplier itself. The integer division steps it up at each full ten: 5 power gives 1
        // with 0.5 progress, 10 power gives 2 with 0 progress.
        Recorder.Of(multipliers).Answers["GetMultiplierForPower"] = args =>
        {
            args[1] = (int)args[0]! % 10 / 10f;
            return (int)args[0]! / 10 + 1;
        };
        container.BindInstance(multipliers);
        container.BindInstance(Recorder.Create<IWitchRewardsApplicatorService>(_journal));
        var witch = Recorder.Create<IWitchSystem>(_journal);
        // Looks the field up on each call, so it answers null until Pending() has run and the new
        // controller afterwards.
        Recorder.Of(witch).Answers["get_Reward"] = _ => _reward;
        // Single throws on an id that is not in Bets, so a mistyped bet fails the test instead of
        // costing nothing.
        Recorder.Of(witch).Answers["GetOfferingCost"] = args => Bets.Single(b => b.Id == (string)args[0]!).Cost;
        container.BindInstance(witch);
        var bets = Recorder.Create<IWitchBetsService>(_journal);
        Recorder.Of(bets).Answers["GetUnlockedBets"] = _ => Bets;
        container.BindInstance(bets);
        var bonus = Recorder.Create<IWitchRewardsBonusService>(_journal);
        Recorder.Of(bonus).Answers["GetCardsToDrawMultiplier"] = _ => _cardsMultiplier;
        container.BindInstance(bonus);
        var currencies = Recorder.Create<ICurrencyService>(_journal);
        // Any other currency id answers zero, so checking the wrong currency would show up as an
        // offering that can't be afforded.
        Recorder.Of(currencies).Answers["Get"] = args => (string)args[0]! == WitchUIService.MONSTER_EYE ? _monsterEyes : 0d;
        container.BindInstance(currencies);
        var statistics = Recorder.Create<IStatisticsService>(_journal);
        // Flattens one counter call into a line such as "WITCH_VIDEOS_OFFERED +1 City".
        Recorder.Of(statistics).Answers["AddInt"] = args =>
        {
            _counted.Add(args[0] + " +" + args[1] + " " + args[2]);
            return null;
        };
        container.BindInstance(statistics);
        var analytics = Recorder.Create<IAnalyticsService>(_journal);
        // The event's path parts are joined with slashes, giving for example "Offered
        // Witch/city_02/VideoRewardMultiplier/wood".
        Recorder.Of(analytics).Answers["SendDesignEventWithDaysSinceStart"] = args =>
        {
            _reports.Add(args[0] + " " + string.Join("/", (IReadOnlyList<string>)args[1]!));
            return null;
        };
        container.BindInstance(analytics);
        var prestige = Recorder.Create<IPrestigeSystem>(_journal);
        // The id city_02 comes back as a path segment in the expected reports.
        var village = new PrestigeVillageModel(new PrestigeVillageStaticModel("city_02", [3], [], "group", []), Recorder.Create<IPrestigeQuestsService>(_journal));
        Recorder.Of(prestige).Answers["get_CurrentVillage"] = _ => village;
        container.BindInstance(prestige);
        // The number formatting is real rather than recorded, so the expected texts go through the
        // same code as the service's own.
        container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        container.Bind<IWitchUIService>().To<WitchUIService>().AsSingle();
        _container = container;
        return container.Resolve<IWitchUIService>();
    }

    /// <summary>
    /// Null until Service() has run; Pending() and the resource test rely on it being set.
    /// </summary>
    private DiContainer? _container;

    private MinorArcaneModel _video = null!;

    /// <summary>A reading of the given major card, made pending in the witch.</summary>
    private void Pending(IMajorArcaneModel major, Func<IWitchRewardModel, WitchRewardController> controller)
    {
        // The plain cards bring 2 + 3 = 5 power, which keeps the multiplier at 1. The watched
        // video adds 5 more, and the total of 10 lifts it to 2.
        _video = new MinorArcaneModel("x5", isVideo: true, maxPower: 5);
        var reward = controller(new WitchRewardModel(major, [new MinorArcaneModel("x2", false, 2), new MinorArcaneModel("x3", false, 3), _video], basePower: 0));
        // The controller is made by the test's own delegate, not by the container, so its
        // dependencies have to be injected here before the witch hands it out.
        _container!.Inject(reward);
        _reward = reward;
    }

    private static WitchRewardStaticModel Row(string id) => new(id, "WITCH_REWARD_" + id + "_NAME", true, false);

    /// <summary>
    /// Holding exactly the cost of 30 is enough. With 24 held, 30 - 24 = 6 is missing; with 31 the
    /// missing amount stays at 0 and does not go negative.
    /// </summary>
    [Theory]
    [InlineData(24, false, 6)]
    [InlineData(30, true, 0)]
    [InlineData(31, true, 0)]
    public void An_offering_is_affordable_once_the_monster_eyes_cover_the_bets_cost_and_tells_what_is_missing(double held, bool affordable, double missing)
    {
        _monsterEyes = held;
        var witch = Service();

        Assert.Equal(affordable, witch.CanAffordOffering("BET_1", out var missingAmount));
        Assert.Equal(missing, missingAmount);
    }

    /// <summary>
    /// Only the cards scale with the managers' multiplier: at 2, the 3 and 5 cards read x6 and x10
    /// while the costs stay x30 and x90.
    /// </summary>
    [Theory]
    [InlineData(1, "x3", "x5")]
    [InlineData(2, "x6", "x10")]
    public void The_bets_show_their_cost_and_the_cards_drawn_under_the_managers_multiplier(int cardsMultiplier, string first, string second)
    {
        _cardsMultiplier = cardsMultiplier;
        var bets = Service().CreateBetSelectorUIModel().Bets;

        Assert.Equal(["BET_1", "BET_2"], bets.Select(b => b.Id));
        Assert.Equal(["x30", "x90"], bets.Select(b => b.CostFormatted));
        Assert.Equal([first, second], bets.Select(b => b.CardsToDrawFormatted));
    }

    [Fact]
    public void A_raids_amount_reads_as_a_loot_multiplier_and_a_video_card_counts_only_once_watched()
    {
        var witch = Service();
        Pending(new AttackMajorArcaneModel(Row("ATTACK"), 2), model => new WitchRewardAttackController(model));
        var reward = witch.CreateRewardUIModel()!;

        // Index 2 is the video card, the last one in the reading; its 5 power counts as 0 until
        // the video is watched.
        Assert.Equal(("+0", 0), (reward.PowerFormatted(2), reward.Power(2)));
        // The raid's base of 2 stays x2 even with the multiplier applied, because 5 power only
        // gives a multiplier of 1.
        Assert.Equal(("x2", "x2"), (reward.GetAmountFormatted(false, -1), reward.GetAmountFormatted(true, -1)));
        reward.ApplyVideoMultiplier();
        Assert.Equal(("+5", 5), (reward.PowerFormatted(2), reward.Power(2)));
        // With the video counted the power is 10 and the multiplier 2, so 2 x 2 reads x4.
        Assert.Equal("x4", reward.GetAmountFormatted(true, -1));
        Assert.Equal("icon_currency_general_resources", reward.ResourceIcon);
    }

    [Fact]
    public void A_resource_rewards_amount_is_the_short_number_every_other_screen_shows()
    {
        var witch = Service();
        Pending(new ResourceMajorArcaneModel(Row("RESOURCE"), 123_456, "wood"), model => new WitchRewardCurrencyController(model));
        var reward = witch.CreateRewardUIModel()!;
        var prettifier = _container!.Resolve<IPrettifierService>();

        Assert.Equal(prettifier.ToShortNumber(123_456d, 2), reward.GetAmountFormatted(false, -1));
        // The offer previews the amount after the video although ApplyVideoMultiplier has not been
        // called: 123,456 x 2 = 246,912.
        Assert.Equal(prettifier.ToShortNumber(246_912d, 2), witch.CreateResourceVideoModel(reward).AfterModel.ValueFormatted);
        Assert.Equal("icon_currency_wood", reward.ResourceIcon);
    }

    /// <summary>
    /// Only the resource reward has a currency to report, wood; the other two fall back to the id
    /// given to Row.
    /// </summary>
    [Theory]
    [InlineData("RESOURCE", "wood")]
    [InlineData("ATTACK", "ATTACK")]
    [InlineData("CHRONOMANCY", "CHRONOMANCY")]
    public void A_video_offer_and_its_watch_are_reported_by_the_rewards_currency_or_else_its_cards_id(string kind, string last)
    {
        var witch = Service();
        switch (kind)
        {
            case "RESOURCE":
                Pending(new ResourceMajorArcaneModel(Row(kind), 100, "wood"), model => new WitchRewardCurrencyController(model));
                break;
            case "ATTACK":
                Pending(new AttackMajorArcaneModel(Row(kind), 1), model => new WitchRewardAttackController(model));
                break;
            default:
                Pending(new ChronomancyMajorArcaneModel(Row(kind), 600), model => new WitchRewardChronomancyController(model));
                break;
        }
        var reward = witch.CreateRewardUIModel()!;

        witch.OnWitchVideoPopupShown(reward);
        witch.OnVideoPopupWatched(reward);

        // The offer and the watch each send three events, from the general path to one with the
        // reward and then one with the village too. Comparing the whole list also catches a
        // missing, extra or reordered event.
        Assert.Equal(
        [
            "Offered Witch/VideoRewardMultiplier", $"Offered Witch/VideoRewardMultiplier/{last}", $"Offered Witch/city_02/VideoRewardMultiplier/{last}",
            "Accepted Witch/VideoRewardMultiplier", $"Accepted Witch/VideoRewardMultiplier/{last}", $"Accepted Witch/city_02/VideoRewardMultiplier/{last}",
        ], _reports);
        Assert.Equal(["WITCH_VIDEOS_OFFERED +1 City", "WITCH_VIDEOS_OFFERED +1 Global", "witch_video_offered +1 City", "witch_video_watched +1 City"], _counted);
    }
}
