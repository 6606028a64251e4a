/*
 * Checks how the multipliers' menu model works out its widget state, its offer and its speed
 * reading from what its collaborators report. The menu tests go through one factory, which builds
 * the real model over fakes whose defaults mean nothing is running, so a test names just the
 * inputs it varies. Fakes are told their answers by member name as a string, which has to match
 * the interface's member. The last two tests skip the factory and build the manager's and the
 * gems' card models directly over faked services.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.Managers.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.Tests.UI.Screens.ResourceMultipliers;

/// <summary>
/// What the multipliers' panel and footer widget make of their four cards: the widget's state by the no-ads pass, the
/// manager and the timed multipliers; the next multiplier offered; how fast the city makes against what it expects;
/// and the manager's and the gems' cards read from their services.
/// </summary>
public sealed class ResourceMultipliersMenuUIModelTests
{
    /// <summary>
    /// The three maxima differ on purpose: an offer of "x2" can only come from the video, "x3" from
    /// the gems and "x1.5" from the manager.
    /// </summary>
    private static ResourceMultipliersMenuUIModel Menu(bool noAds = false, bool manager = false, bool video = false, bool gems = false,
        double current = 1d, float expected = 0f) => new(
        Fake.Of<ICastleMultiplierUIModel>(),
        Fake.Of<IGemsMultiplierUIModel>(("IsMultiplierActive", gems), ("MaxMultiplier", 3f)),
        Fake.Of<IManagerMultiplierUIModel>(("HasManager", manager), ("MaxMultiplier", 1.5f)),
        Fake.Of<IVideoMultiplierUIModel>(("HasNoAds", noAds), ("IsMultiplierActive", video), ("MaxMultiplier", 2f)),
        Fake.Of<IBonusResolver>(("Evaluate", current)),
        Fake.Of<IDuskwoldCitySystem>(("CurrentExpectedMultiplier", expected)));

    /// <summary>
    /// No-ads together with the manager wins even over a running video. Failing that, a running
    /// video or gems multiplier gives ACTIVE, and one of no-ads or manager alone still leaves a
    /// multiplier available.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, eVideoMultiplierWidgetState.PERMANENT)]
    [InlineData(true, true, true, false, eVideoMultiplierWidgetState.PERMANENT)]
    [InlineData(true, false, true, false, eVideoMultiplierWidgetState.ACTIVE)]
    [InlineData(true, false, false, true, eVideoMultiplierWidgetState.ACTIVE)]
    [InlineData(true, false, false, false, eVideoMultiplierWidgetState.MULTIPLIER_AVAILABLE)]
    [InlineData(false, true, false, true, eVideoMultiplierWidgetState.ACTIVE)]
    [InlineData(false, false, true, false, eVideoMultiplierWidgetState.ACTIVE)]
    [InlineData(false, true, false, false, eVideoMultiplierWidgetState.MULTIPLIER_AVAILABLE)]
    [InlineData(false, false, false, false, eVideoMultiplierWidgetState.HAS_NOTHING_ACTIVE)]
    public void The_widgets_state_follows_the_no_ads_pass_the_manager_and_the_timed_multipliers(bool noAds, bool manager, bool video, bool gems,
        eVideoMultiplierWidgetState state)
    {
        var menu = Menu(noAds, manager, video, gems);
        Assert.Equal(state, menu.WidgetCurrentState);
        // Separate from the widget's state: a hired manager alone counts as active here while the
        // widget reads MULTIPLIER_AVAILABLE, and no-ads alone does not count.
        Assert.Equal(manager || video || gems, menu.IsMultiplierActive);
    }

    [Theory]
    [InlineData(false, false, false, "x2")]
    [InlineData(false, true, true, "x2")]
    [InlineData(true, false, false, "x3")]
    [InlineData(true, false, true, "x3")]
    [InlineData(true, true, false, "x1.5")]
    // every source running leaves nothing to offer
    [InlineData(true, true, true, "x1")]
    public void The_multiplier_offered_is_the_videos_then_the_gems_then_the_managers(bool video, bool gems, bool manager, string offered) =>
        Assert.Equal(offered, Menu(video: video, gems: gems, manager: manager).AvailableMultiplierFormatted);

    /// <summary>
    /// With 6 expected the bounds are 2 and 4, and a speed exactly on a bound belongs to the better
    /// side: 2.0 is NEUTRAL, 4.0 is GOOD.
    /// </summary>
    [Theory]
    [InlineData(6f, 1.9, eResourceMultipliersSpeedState.SLOW)]
    [InlineData(6f, 2.0, eResourceMultipliersSpeedState.NEUTRAL)]
    [InlineData(6f, 3.9, eResourceMultipliersSpeedState.NEUTRAL)]
    [InlineData(6f, 4.0, eResourceMultipliersSpeedState.GOOD)]
    // no city loaded expects nothing: any speed is good
    [InlineData(0f, 0.5, eResourceMultipliersSpeedState.GOOD)]
    public void The_speed_stands_against_a_third_and_two_thirds_of_what_the_city_expects(float expected, double current, eResourceMultipliersSpeedState speed)
    {
        var menu = Menu(current: current, expected: expected);
        Assert.Equal(speed, menu.ResourceMultipliersSpeedState);
        // One decimal at most, dropped when zero, so 1.9 reads "x1.9" and 2.0 reads "x2".
        Assert.Equal("x" + current.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), menu.CurrentMultiplierFormatted);
    }

    [Theory]
    [InlineData(false, 0f, "x3")]
    [InlineData(true, 3f, "x3")]
    public void The_managers_card_is_its_configured_bonus_while_hired_and_nothing_before(bool hired, float current, string max)
    {
        // Answers 3 only when both the manager's id and the bonus type match, so a card asking
        // with any other pair would read 0 and fail.
        var bonus = new Fake.Answer(a => (string)a[0]! == ManagerMultiplierUIModel.MANAGER_ID && (string)a[1]! == ManagerMultiplierUIModel.BONUS_TYPE ? 3f : 0f);
        var card = new ManagerMultiplierUIModel(Fake.Of<IManagerService>(("HasManager", hired)),
            Fake.Of<IManagerStaticModelsService>(("GetMaxBonusFromManager", bonus)));
        Assert.Equal((hired, current, max), (card.HasManager, card.CurrentMultiplier, card.MaxMultiplierBonusFormatted));
    }

    [Fact]
    public void The_gems_card_reads_its_time_left_as_a_share_of_its_full_time_and_in_short_units()
    {
        // 900 of 3600 seconds is a quarter, and the same 900 seconds read as 15 minutes.
        var card = new GemsMultiplierUIModel(Fake.Of<IGemsMultiplierService>(("RemainingTime", 900f), ("MaxTime", 3600)), GameTexts.Load());
        Assert.Equal(0.25f, card.TimeProgress);
        Assert.Equal("15m", card.TimeFormatted);
        Assert.Equal("+1 hour", card.TimeToAddFormatted);
    }
}
