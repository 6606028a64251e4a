/*
 * Drives the multipliers screen's real installer, menu and widgets, with call logs standing in for
 * most services around them. xUnit makes a new instance for each test case, so the constructor
 * loads the screen afresh and Dispose shuts its engine down. Calls reach one shared journal as
 * text such as "TryAddTime()", which the tests search, while the cards' figures come from one
 * mutable model. A test sets that model before opening the menu, then taps elements by name, steps
 * frames and reads the visible tree or the journal.
 */
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Tests.Game;
using Duskwold.TestSupport;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.ResourceMultipliers.Installer;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Screens.ResourceMultipliers.Views;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.ResourceMultipliers;

/// <summary>
/// The multipliers screen's installer shown on the screen fixture with its real actions over written-down multiplier
/// services: opening counts an offered video and shows the cards' figures, the gems and manager buttons ask the gems
/// multiplier and the store, the daily gift is granted only once the videos earned it, with no-ads the video card is
/// only its gift, and close shuts the screen.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class ResourceMultipliersScreenTests : IDisposable
{
    /// <summary>
    /// Shared by the logged services, so a search here finds a call whichever of them received it.
    /// </summary>
    private readonly List<string> _journal = [];
    /// <summary>
    /// Read when a service is asked, not when it is bound, so a change made by a test after the
    /// constructor still reaches the screen.
    /// </summary>
    private readonly Cards _cards = new();
    private readonly ScreenFixture _screen = new();

    public ResourceMultipliersScreenTests() =>
        _screen.Show(new ResourceMultipliersScreenInstaller(), bind: c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            // Hands out the same instance at every request, which lets a test alter a figure while
            // the menu is open and then refresh it.
            c.BindInstance(CallLog.Create<IResourceMultipliersUIModelsService>(_journal, log => log.Answers["GetResourceMultipliersMenuUIModel"] = _ => _cards)).AsSingle();
            c.BindInstance(CallLog.Create<IBuildingsUIModelsService>(_journal, log => log.Answers["GetBuildingsProductionCurrencies"] = _ => new List<string> { "wood" })).AsSingle();
            c.BindInstance(CallLog.Create<IBonusesUIService>(_journal, log => log.Answers["GetProductionSpeedBonusesTooltipUIModel"] = _ => new BonusesTooltipUIModel
            {
                TitleFormatted = "Production bonuses", HeaderAmountFormatted = "+35%", DescriptionFormatted = "Every building", BaseFormatted = "Base",
                BaseAmountFormatted = "+0%",
            })).AsSingle();
            c.BindInstance(CallLog.Create<IShopUIService>(_journal)).AsSingle();
            // the manager is still for sale at the store's price
            var manager = CallLog.Create<IInAppUIModel>(_journal, log =>
            {
                log.Answers["get_InAppId"] = _ => ResourceMultiplierManagerInAppOfferWidget.ManagerInAppId;
                log.Answers["get_IsAvailable"] = _ => true;
                log.Answers["get_IsSoldByStore"] = _ => true;
                log.Answers["get_Price"] = _ => "4.99";
            });
            c.BindInstance(CallLog.Create<IShopUIModelsService>(_journal, log => log.Answers["GetInAppModel"] = _ => manager)).AsSingle();
            c.BindInstance(CallLog.Create<IGemsMultiplierService>(_journal)).AsSingle();
            // Follows the cards' own flag, so the widget's model and the service behind the claim
            // cannot disagree.
            c.BindInstance(CallLog.Create<IVideoMultiplierService>(_journal, log => log.Answers["get_CanClaimReward"] = _ => _cards.CanClaimReward)).AsSingle();
            // Every integer global reads 3 whatever its key, the same number as the cards'
            // VideosToReward.
            c.BindInstance(CallLog.Create<IGlobalsSystem>(_journal, log => log.Answers["GetInt"] = _ => 3)).AsSingle();
            c.BindInstance(CallLog.Create<IStatisticsService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<ICurrencyRewardGrants>(_journal)).AsSingle();
            c.BindInstance(new GameCancellationTokenSource(_screen.Engine.Application)).AsSingle();
        });

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The look and the gift must lead to the same visible box. A look that is hidden, or shown
    /// somewhere other than on the gift, therefore gives false.
    /// </summary>
    private bool GiftShows(string look) => VisibleElementSearch.TryFindWithin(_screen.VisibleTree, look, "Box") is { } box
        && VisibleElementSearch.TryFindWithin(_screen.VisibleTree, VideoMultiplierRewardWidget.GiftName, "Box") == box;

    /// <summary>
    /// The fixture also records warnings and errors; only entries logged at the exception level
    /// count here.
    /// </summary>
    private bool NoExceptions => !_screen.Problems.Any(p => p.StartsWith("[Exception]", StringComparison.Ordinal));

    /// <summary>
    /// Returns once the close button can be tapped, so a test's next tap meets an opened screen.
    /// </summary>
    private void Open()
    {
        _screen.Resolve<IResourceMultipliersMenu>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(ResourceMultipliersMenu.CloseButtonName), "the multipliers screen opening:\n" + string.Join("\n", _screen.Problems));
        // Calls made while opening are dropped, so what a test finds afterwards was caused by its
        // own actions.
        _journal.Clear();
    }

    [Fact]
    public void The_castle_s_info_opens_the_production_bonuses_breakdown_over_it()
    {
        Open();
        _screen.Tap(ResourceMultiplierCastleWidget.InfoButtonName);
        _screen.StepUntil(() => _screen.Menus.BonusesTooltipWidget!.IsShown, "the production bonuses' breakdown");
        _screen.Step(2);

        // The first five texts in tree order are the title, the header amount, the description and
        // the base line with its amount, as the bonuses service answered them.
        Assert.Equal(["Production bonuses", "+35%", "Every building", "Base", "+0%"], _screen.TextsWithin("BonusesTooltip").Take(5));
        // The breakdown has a widget of its own; the general tooltip must stay closed.
        Assert.False(_screen.Menus.TooltipWidget!.IsShown);
    }

    /// <summary>The speed gauge's arrow: at the section of the city's speed the moment the screen opens, sliding
    /// over two seconds to the new one when a refresh finds the speed changed.</summary>
    [Fact]
    public void Opening_places_the_speed_arrow_at_once_and_a_refresh_while_open_slides_it_over_two_seconds()
    {
        // Has to be set before opening, because the test checks the arrow's first placement.
        _cards.ResourceMultipliersSpeedState = eResourceMultipliersSpeedState.GOOD;
        Open();
        var menu = Assert.IsType<ResourceMultipliersMenu>(_screen.Menus.TopmostMenu);
        // Looked up by its parent as well as its name, inactive objects included; Single fails the
        // test if there is not exactly one such arrow.
        var arrow = menu.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Image>(includeInactive: true)
            .Single(i => i.SceneObject.Name == "Arrow" && i.SceneObject.Parent?.Name == "SpeedGauge").SceneObject.RectTransform;
        // The outer sections rest a third of the gauge's width to either side of zero: a width of
        // 300 would put GOOD at +100 and SLOW at -100.
        var third = ResourceMultipliersSpeedWidget.GaugeWidth / 3f;
        Assert.Equal(third, arrow.AnchoredPosition.X, 2);

        _cards.ResourceMultipliersSpeedState = eResourceMultipliersSpeedState.SLOW;
        // Called directly as the refresh, since no multiplier in the cards has time running that
        // could end by itself.
        menu.OnMultiplierTimeEnded();
        _screen.Step(60);
        // Part of the way through, the arrow must be at least one unit away from both ends. An
        // arrow that jumped would already be at the far one.
        Assert.InRange(arrow.AnchoredPosition.X, -third + 1f, third - 1f);
        _screen.Step(70);
        // After 130 steps in all the slide is over and the arrow rests on the SLOW section.
        Assert.Equal(-third, arrow.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Opening_counts_an_offered_video_and_shows_the_cards_figures()
    {
        // Opened by hand, because Open clears the journal and would lose the very call this test
        // looks for.
        _screen.Resolve<IResourceMultipliersMenu>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(ResourceMultipliersMenu.CloseButtonName), "the multipliers screen opening:\n" + string.Join("\n", _screen.Problems));

        Assert.Contains(_journal, j => j.StartsWith("AddInt(" + ResourceMultipliersUIService.VIDEO_MULTIPLIER_OFFERED + ", 1", StringComparison.Ordinal));
        // The cost of 25 and the added hour come from the cards, the price of 4.99 from the
        // manager's in-app model.
        Assert.NotNull(_screen.TryFind(_cards.ActivationCost.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.NotNull(_screen.TryFind(_cards.TimeToAddFormatted));
        Assert.NotNull(_screen.TryFind("4.99"));
        Assert.True(_screen.CanTap(ResourceMultiplierGemsWidget.BuyButtonName));
        Assert.True(_screen.CanTap(ResourceMultiplierManagerInAppOfferWidget.ShopButtonName));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>
    /// Entries are matched by their beginning. The purchase ends in a comma because another
    /// argument follows that the test leaves open.
    /// </summary>
    [Theory]
    [InlineData(ResourceMultiplierGemsWidget.BuyButtonName, "TryAddTime()")]
    [InlineData(ResourceMultiplierManagerInAppOfferWidget.ShopButtonName, "PurchaseInApp(" + ResourceMultiplierManagerInAppOfferWidget.ManagerInAppId + ", " + ResourceMultipliersMenuController.PurchaseContext + ",")]
    public void A_cards_button_asks_for_its_multiplier(string button, string asked)
    {
        Open();
        _screen.Tap(button);
        _screen.Step();
        // Exactly one entry: a tap that asked twice would fail as well as one that asked for
        // nothing.
        Assert.Single(_journal, j => j.StartsWith(asked, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_daily_gift_is_granted_only_once_the_videos_earned_it(bool earned)
    {
        // One flag sets both the gift's look and the video service's answer.
        _cards.CanClaimReward = earned;
        Open();
        _screen.Tap(VideoMultiplierRewardWidget.GiftName);
        _screen.Step();
        // The grant and the record of the claim go together: both happen when the gift is earned,
        // and neither when it is not.
        Assert.Equal(earned, _journal.Any(j => j.StartsWith("GiveRewardWithPremium(", StringComparison.Ordinal)));
        Assert.Equal(earned, _journal.Contains("OnDailyRewardClaimed()"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_ads_the_video_card_shows_only_the_gift_which_reads_claimable_until_today_s_is_claimed(bool claimed)
    {
        // a quota of three videos with one seen: the video multiplier itself would refuse the claim
        (_cards.HasNoAds, _cards.HasClaimedReward) = (true, claimed);
        Open();

        // With no-ads there is no video to watch, so the button, the gift's heading and the dots
        // that count videos all have to be absent.
        Assert.Null(_screen.TryFind(VideoMultiplierTimeWidget.VideoButtonName));
        Assert.Null(_screen.TryFind(_screen.Resolve<Duskwold.Engine.Localization.Localization>().Get("UI_RESOURCE_MULTIPLIERS_DAILY_GIFT", "UI")));
        Assert.DoesNotContain(_screen.VisibleTree, e => e.Name.StartsWith("Dot_", StringComparison.Ordinal));
        // no line promising what a video adds: a plain no-ads player has no lasting boost from the card
        Assert.Null(VisibleElementSearch.TryFindWithin(_screen.VisibleTree, "VideoCard", "Description"));
        // Exactly one of the two looks may show: unclaimed gives (true, false), claimed gives
        // (false, true).
        Assert.Equal((!claimed, claimed), (GiftShows("Claimable"), GiftShows("Claimed")));
    }

    /// <summary>A quota of three videos with two seen: three dots, the first two lit, a gift not yet to be claimed; and
    /// with no boost running the time reads inactive.</summary>
    [Fact]
    public void The_days_videos_light_their_dots_and_the_gift_waits_for_the_last_one()
    {
        _cards.CurrentSeenVideos = 2;
        Open();

        // Asks for one dot more than the quota, so that a fourth, Dot_3, would be noticed.
        var dots = Enumerable.Range(0, 4).Select(i => VisibleElementSearch.TryFindWithin(_screen.VisibleTree, "RewardDots", "Dot_" + i)).ToList();
        Assert.Null(dots[3]);
        // A lit dot is told by its gold colour; the third exists but must have another one.
        Assert.Equal([true, true, false], dots.Take(3).Select(dot => dot!.Value.Object.GetComponent<Duskwold.Engine.UI.Image>()!.Color == UiPalette.KingdomGold));
        Assert.True(GiftShows("NonClaimable"));
        // written as the screen opens, not only at the first frame after it has come in
        Assert.Equal(_screen.Resolve<Duskwold.Engine.Localization.Localization>().Get("UI_INACTIVE", "UI"),
            VisibleElementSearch.FindWithin(_screen.VisibleTree, "VideoCard", "Time").Object.GetComponent<Duskwold.Engine.UI.Text>()!.Value);
    }

    [Fact]
    public void Close_shuts_the_screen()
    {
        Open();
        _screen.Tap(ResourceMultipliersMenu.CloseButtonName);
        // Waits until the button has left the visible tree before asking the UI system whether the
        // menu is still open.
        _screen.StepUntil(() => _screen.TryFind(ResourceMultipliersMenu.CloseButtonName) is null, "the multipliers screen closing");
        Assert.False(_screen.Menus.IsMenuOpened(ResourceMultipliersMenu.Id));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    /// <summary>Every card of the screen in one model: no multiplier runs, the gems one costs 25 for an hour, three
    /// videos earn the gift.</summary>
    private sealed class Cards : IResourceMultipliersMenuUIModel, IGemsMultiplierUIModel, IVideoMultiplierUIModel, IManagerMultiplierUIModel, ICastleMultiplierUIModel
    {
        public bool CanClaimReward { get; set; }
        public bool IsMultiplierActive => false;
        public string CurrentMultiplierFormatted => "x1";
        public string AvailableMultiplierFormatted => "x2";
        /// <summary>
        /// Fixed rather than worked out from the flags below, so setting HasNoAds does not change
        /// it.
        /// </summary>
        public eVideoMultiplierWidgetState WidgetCurrentState => eVideoMultiplierWidgetState.MULTIPLIER_AVAILABLE;
        /// <summary>
        /// All four cards are this same object, so a member that several interfaces share, such as
        /// CurrentMultiplier, has one value for all of them.
        /// </summary>
        public ICastleMultiplierUIModel CastleMultiplierUIModel => this;
        public IGemsMultiplierUIModel GemsMultiplierUIModel => this;
        public IManagerMultiplierUIModel ManagerMultiplierUIModel => this;
        public IVideoMultiplierUIModel VideoMultiplierUIModel => this;
        public eResourceMultipliersSpeedState ResourceMultipliersSpeedState { get; set; } = eResourceMultipliersSpeedState.NEUTRAL;
        public float RemainingTime => 0f;
        public string TimeFormatted => "0s";
        public float CurrentMultiplier => 1f;
        public float MaxMultiplier => 2f;
        public string MaxMultiplierBonusFormatted => "x2";
        public float TimeProgress => 0f;
        public string TimeToAddFormatted => "+1h";
        public int ActivationCost => 25;
        public bool HasNoAds { get; set; }
        public string MaxVideoMultiplierBonusFormatted => "x2";
        public int VideosToReward => 3;
        /// <summary>
        /// One of three by default, which leaves the quota unmet unless a test says otherwise.
        /// </summary>
        public int CurrentSeenVideos { get; set; } = 1;
        public bool HasClaimedReward { get; set; }
        public IEnumerable<KeyValuePair<string, int>> Rewards => [new("monster_eye", 3)];
        public int SecondsUntilNextDay => 3600;
        public bool HasManager => false;
        public float CurrentBonus => 0f;
        public string BonusFormatted => "+0%";
    }
}
