/*
 * Shows the welcome-back screen over made-up absences and checks its rows, raiders' panel, claim,
 * double, event notice and storage box. The constructor binds doubles whose answers read this
 * class's fields at the time of the call, so a test can change ownership, video or no-ads state
 * while the screen is up. Purchases and videos do not end by themselves: the doubles keep the
 * callbacks, and the test calls them on the main thread. Most tests follow one path: build an
 * absence, Show it, step until a button can be tapped, act, then read the tree or the answers.
 */
using Duskwold.Engine;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.WelcomeBack.Installer;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.WelcomeBack;

/// <summary>
/// The welcome-back screen alone over an absence the test makes: its rows fill, after the raids the raiders' panel
/// opens on their nicks and faces, and the claim answers once after the screen has hidden.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class WelcomeBackScreenTests : IDisposable
{
    /// <summary>
    /// Shared by the currency, shop and artifact doubles; tests look for single entries in it,
    /// since other calls are recorded between them.
    /// </summary>
    private readonly List<string> _journal = [];
    /// <summary>
    /// Kept apart from the journal so that a test can compare the whole list of statistics calls
    /// exactly.
    /// </summary>
    private readonly List<string> _statistics = [];
    private readonly ScreenFixture _screen;
    private bool _banner;
    /// <summary>
    /// Three of five owned at first; a test raises it before granting a purchase, since the screen
    /// reads the count anew when it redraws.
    /// </summary>
    private (int Owned, int Max) _boxes = (3, 5);
    /// <summary>
    /// The two callbacks of the latest purchase, null until one is asked for; the test picks which
    /// of them ends it.
    /// </summary>
    private (Action Granted, Action<int> Failed)? _purchase;
    private bool _videoReady;
    private bool _noAds;
    /// <summary>
    /// The listener of the latest video asked for. Null means that no video was requested, which
    /// the back key test relies on.
    /// </summary>
    private Duskwold.UI.Framework.Game.Ports.IUIVideoEventsListener? _watching;

    public WelcomeBackScreenTests() : this(window: false)
    {
    }

    /// <summary>
    /// The window flag exists for the screenshot test, which makes a second instance of this class
    /// with a real window.
    /// </summary>
    private WelcomeBackScreenTests(bool window)
    {
        _screen = new ScreenFixture(window);
        _screen.Show(new WelcomeBackScreenInstaller(), bind: c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            // the storage boxes the player owns out of the most one may own, through their premium controller
            var boxes = CallLog.Create<IDuskwoldPremiumCurrencyController>([], log =>
            {
                log.Answers["GetPremiumAmount"] = _ => _boxes.Owned;
                log.Answers["get_MaxAmount"] = _ => _boxes.Max;
            });
            var currencies = CallLog.Create<ICurrencyService>(_journal, log =>
            {
                // Storage boxes alone count as premium here, so the box controller above is
                // reached for them and wood or planks stay ordinary resources.
                log.Answers["IsPremiumCurrency"] = a => (string)a[0]! == CurrencyConstants.CURRENCY_STORAGE_BOX;
                log.Answers["GetPremiumController"] = _ => boxes;
            });
            // Carries the same id as the in-app model below, so the box on show and the purchase
            // it starts name one product; one purchase gives one box.
            var row = new DuskwoldInAppStaticModel { id = WelcomeBackMenu.StorageBoxInAppId, resource1 = CurrencyConstants.CURRENCY_STORAGE_BOX, amount1 = 1 };
            c.BindInstance(CallLog.Create<IShopUIModelsService>(_journal, log =>
            {
                log.Answers["GetInAppModel"] = _ => CallLog.Create<IInAppUIModel>([], m =>
                {
                    m.Answers["get_InAppId"] = _ => WelcomeBackMenu.StorageBoxInAppId;
                    m.Answers["get_Price"] = _ => "1.99 €";
                    m.Answers["get_IsSoldByStore"] = _ => true;
                });
                log.Answers["GetStorageBoxModel"] = _ => new StorageBoxShopUIModel(row, currencies, new Log());
            })).AsSingle();
            // The purchase is only noted and its callbacks kept, which leaves it pending until the
            // test grants or fails it. The journal line is written by hand with the first two
            // arguments, leaving the callbacks out of the text that is compared.
            c.BindInstance(CallLog.Create<IShopUIService>(_journal, log => log.Answers["PurchaseInApp"] = a =>
            {
                _journal.Add("PurchaseInApp(" + a[0] + ", " + a[1] + ")");
                _purchase = ((Action)a[2]!, (Action<int>)a[3]!);
                return null;
            })).AsSingle();
            // Returns the second argument, the caller's own default, so each global behaves as if
            // it were not set.
            c.BindInstance(CallLog.Create<IGlobalsSystem>([], log => log.Answers["GetInt"] = a => a[1])).AsSingle();
            c.BindInstance(currencies).AsSingle();
            c.BindInstance(CallLog.Create<IStatisticsService>(_statistics)).AsSingle();
            c.BindInstance(CallLog.Create<IArtifactsUIService>(_journal, log => log.Answers[nameof(IArtifactsUIService.HasArtifact)] = a => _banner && (string)a[0]! == "INVIGORATING_BANNER")).AsSingle();
            // a unit's portrait is whatever its unit row names, not a name made from its id: the soldiers wear a knight's
            c.BindInstance(CallLog.Create<IBattleUIModelsService>([], log =>
                log.Answers[nameof(IBattleUIModelsService.GetUnitPortrait)] = a => (string)a[0]! == "SOLDIER" ? "icon_unit_knight" : "icon_unit_archer")).AsSingle();
            c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
            // the double's video, ready or not as the test says; the one asked for ends as the test says
            c.BindInstance(CallLog.Create<Duskwold.UI.Framework.Game.Ports.IUIVideosService>([], log =>
            {
                log.Answers["get_HasVideo"] = _ => _videoReady;
                log.Answers["get_HasNoAds"] = _ => _noAds;
                // Nothing is called back here, so the video counts as still running until the test
                // ends it through the kept listener.
                log.Answers["WatchVideo"] = a => _watching = (Duskwold.UI.Framework.Game.Ports.IUIVideoEventsListener)a[1]!;
            })).AsSingle();
        });
    }

    public void Dispose() => _screen.Dispose();

    private static WelcomeUIModel Absence(params AttackerData[] raiders) => Absence(false, raiders);

    private static WelcomeUIModel Absence(bool eventCity, AttackerData[] raiders) => Recruiting(eventCity, raiders, new Dictionary<string, double>());

    /// <summary>
    /// Builds three hours away with 800 wood, 300 food and 4 planks made, and 100 wood taken by
    /// each raid in the list. A raider named twice therefore costs 200 wood. Stock at the start is
    /// zero for each resource, and the event city's limit is six hours.
    /// </summary>
    private static WelcomeUIModel Recruiting(bool eventCity, AttackerData[] raiders, Dictionary<string, double> units) => new(
        new AwaySimulationResult(
            new AwayProductionSimulationResult(new Dictionary<string, double> { ["wood"] = 800, ["food"] = 300 }, new Dictionary<string, double>()),
            new AttacksSimulationResult(raiders.Select(r => new AttackSimulationResult(r, new Dictionary<string, double> { ["wood"] = 100 })).ToList()),
            units, new Dictionary<string, double> { ["planks"] = 4 }, 3 * 3600, 3 * 3600),
        _ => 0, () => 6 * 3600, eventCity);

    [Fact]
    public void The_soldiers_trained_meanwhile_have_a_row_each_after_the_products()
    {
        var controller = _screen.Controller<WelcomeBackMenuController>();
        // The archers' zero is there on purpose: a unit that was listed but not trained must get
        // no row.
        controller.Show(Recruiting(false, [], new Dictionary<string, double> { ["SOLDIER"] = 12, ["ARCHER"] = 0 }), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");

        Assert.Equal(["x12", "recruited 12"], _screen.TextsWithin(WelcomeBackMenu.RowNamePrefix + "SOLDIER"));
        Assert.Equal(["+4", "made 4"], _screen.TextsWithin(WelcomeBackMenu.RowNamePrefix + "planks"));
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RowNamePrefix + "ARCHER"));
        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);
        // The sprite has to be the one the battle models name for the unit; a name built from the
        // id SOLDIER would not give the knight.
        Assert.Equal("icon_unit_knight", menu.Rows!.Find(WelcomeBackMenu.RowNamePrefix + "SOLDIER/Icon")!.GetComponent<KitSprite>()!.spriteName);
    }

    [ScreenshotFact]
    public void The_screen_with_its_products_and_recruits_is_drawn()
    {
        // Everything below goes through this windowed second instance, which the using disposes
        // along with its own fixture; the outer instance's screen is not shown.
        using var shot = new WelcomeBackScreenTests(window: true);
        shot._screen.Controller<WelcomeBackMenuController>().Show(Recruiting(false, [], new Dictionary<string, double> { ["SOLDIER"] = 12, ["ARCHER"] = 3 }), _ => { });
        shot._screen.StepUntil(() => shot._screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        // Waits past the rows' filling time so that the picture shows finished bars.
        shot._screen.Advance(WelcomeResourceRow.AddSeconds + 1);
        Assert.Equal(["x12", "recruited 12"], shot._screen.TextsWithin(WelcomeBackMenu.RowNamePrefix + "SOLDIER"));
        Assert.NotNull(shot._screen.TryFind(WelcomeBackMenu.RowNamePrefix + "ARCHER"));
        shot._screen.Screenshot("welcome-back", "recruits.png");
    }

    [Fact]
    public void After_raids_the_bars_end_on_the_net_amounts_and_the_raiders_panel_opens_on_each_raider_once()
    {
        var answers = new List<bool>();
        var controller = _screen.Controller<WelcomeBackMenuController>();
        // Rook comes twice and Ash once, so the number of raids and the number of raiders differ.
        controller.Show(Absence(new("Rook", "avatar_knight"), new("Ash", "avatar_witch"), new("Rook", "avatar_knight")), answers.Add);
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);

        // Both have to be at rest: the rows' tweens fill the bars, and the menu's own tween slides
        // the panel open.
        _screen.StepUntil(() => controller.Rows.All(r => !_screen.Engine.Tweens.IsTweening(r)) && !_screen.Engine.Tweens.IsTweening(menu), "the bars and the panel");
        // Three raids at 100 wood each leave 500 of 800; food was not stolen and keeps its 300.
        Assert.Equal([500d, 300d], controller.Rows.Select(r => r.DisplayedAmount));
        // The red share is what was stolen out of what was made: 300 / 800 = 0.375.
        Assert.Equal(0.375f, controller.Rows[0].Red, 3);
        Assert.Equal(WelcomeBackMenu.RaidersHeight, menu.RaidersPanelHeight, 2);
        // The title counts raids, so it says three, while the faces below count each raider once
        // in order of first arrival and stop at two.
        Assert.Equal("Raiders came 3 times", VisibleElementSearch.FindWithin(_screen.VisibleTree, WelcomeBackMenu.RaidersPanelName, "Title").Text);
        Assert.Equal(["Rook", "Ash"], new[] { 0, 1 }.Select(i => VisibleElementSearch.FindWithin(_screen.VisibleTree, WelcomeBackMenu.RaiderNamePrefix + i, "Nick").Text));
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RaiderNamePrefix + 2));

        _screen.Tap(WelcomeBackMenu.ClaimButtonName);
        // The second tap must not answer again; the 30 steps after the first answer give a late
        // duplicate time to arrive. The single false means claimed without doubling.
        _screen.Tap(WelcomeBackMenu.ClaimButtonName);
        _screen.StepUntil(() => answers.Count > 0, "the screen answering");
        _screen.Step(30);
        Assert.Equal([false], answers);
    }

    /// <summary>Every showing offers the double's video, and the no-ads offer counts those offers.</summary>
    [Fact]
    public void Each_showing_counts_one_offered_video()
    {
        var answers = new List<bool>();
        var controller = _screen.Controller<WelcomeBackMenuController>();
        for (var shown = 1; shown <= 2; shown++)
        {
            controller.Show(Absence(), answers.Add);
            _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
            // The whole list is compared, so a count made twice or an extra call from the first
            // claim would fail on the second showing. No video is ready in this test, so the offer
            // is counted regardless of that.
            Assert.Equal(Enumerable.Repeat("AddInt(WELCOME_VIDEO_OFFERED, 1, Global)", shown), _statistics);
            _screen.Tap(WelcomeBackMenu.ClaimButtonName);
            // The next Show waits for this answer, so the two showings do not overlap.
            _screen.StepUntil(() => answers.Count == shown, "the screen answering");
        }
    }

    [Fact]
    public void A_video_that_loads_while_the_screen_is_up_readies_the_double_and_a_cancelled_one_keeps_the_screen()
    {
        var answers = new List<bool>();
        _screen.Controller<WelcomeBackMenuController>().Show(Absence(), answers.Add);
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        Assert.False(_screen.CanTap(WelcomeBackMenu.DoubleButtonName));

        _videoReady = true;
        // The test only flips the field and tells the screen nothing, so the screen has to notice
        // a loaded video by itself while it is stepped.
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.DoubleButtonName), "the double's video ready");
        _screen.Tap(WelcomeBackMenu.DoubleButtonName);
        _screen.StepUntil(() => _watching != null, "the double's video asked for");
        _screen.OnMainThread(() => _watching!.OnVideoCanceled());
        // With the video gone again, the double has to shut within these few steps while the claim
        // stays open.
        _videoReady = false;
        _screen.Step(5);

        Assert.Empty(answers);
        Assert.True(_screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the screen stays after a cancelled video");
        Assert.False(_screen.CanTap(WelcomeBackMenu.DoubleButtonName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_that_ends_without_reward_redraws_the_screen_as_the_no_ads_state_now_stands(bool failed)
    {
        var answers = new List<bool>();
        _videoReady = true;
        _screen.Controller<WelcomeBackMenuController>().Show(Absence(), answers.Add);
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.DoubleButtonName), "the double's video ready");
        _screen.Tap(WelcomeBackMenu.DoubleButtonName);
        _screen.StepUntil(() => _watching != null, "the double's video asked for");

        // no-ads bought while the video was up: the claim gives way to the free double
        _noAds = true;
        // Both endings without a reward have to lead to the same redraw. No-ads is already set
        // when the listener is called, so the redraw reads the new state.
        _screen.OnMainThread(() =>
        {
            if (failed)
                _watching!.OnVideoError();
            else
                _watching!.OnVideoCanceled();
        });
        _screen.StepUntil(() => _screen.TryFind(WelcomeBackMenu.ClaimButtonName) == null, "the claim hidden");

        Assert.Empty(answers);
        // No video was made unready here, but the double no longer depends on one once no-ads is
        // owned.
        Assert.True(_screen.CanTap(WelcomeBackMenu.DoubleButtonName), "the screen stays with its free double");
    }

    [Fact]
    public void The_back_key_neither_claims_nor_doubles()
    {
        var answers = new List<bool>();
        _screen.Controller<WelcomeBackMenuController>().Show(Absence(), answers.Add);
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");

        _screen.Back();
        _screen.Step(30);

        // A back key taken as a claim would have added an answer, and one taken as a double would
        // have left a listener.
        Assert.Empty(answers);
        Assert.Null(_watching);
        Assert.True(_screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the screen stays after the back key");
        // Claiming afterwards shows that the back key left the screen working, not merely visible.
        _screen.Tap(WelcomeBackMenu.ClaimButtonName);
        _screen.StepUntil(() => answers.Count > 0, "the screen answering the claim");
        Assert.Equal([false], answers);
    }

    /// <summary>With no-ads owned there is no claim: the double needs no ready video, and its report answers a doubled
    /// absence once the screen has gone.</summary>
    [Fact]
    public void With_no_ads_owned_the_claim_is_hidden_and_the_double_answers_doubled_once_the_screen_has_gone()
    {
        var answers = new List<bool>();
        // Filled inside the callback, because a look at the menus after the wait could not tell
        // whether the screen had gone before or after the answer.
        var hiddenWhenAnswered = new List<bool>();
        _noAds = true;
        _screen.Controller<WelcomeBackMenuController>().Show(Absence(), watched =>
        {
            answers.Add(watched);
            hiddenWhenAnswered.Add(_screen.Menus.TopmostMenu is not WelcomeBackMenu);
        });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.DoubleButtonName), "the free double");
        Assert.Null(_screen.TryFind(WelcomeBackMenu.ClaimButtonName));

        _screen.Tap(WelcomeBackMenu.DoubleButtonName);
        _screen.StepUntil(() => _watching != null, "the double asked for");
        // No video was ever marked ready, so the request comes from the free double; the watched
        // report is what turns the answer to true.
        _screen.OnMainThread(() => _watching!.OnVideoWatched());
        _screen.StepUntil(() => answers.Count > 0, "the screen answering");
        _screen.Step(30);

        Assert.Equal([true], answers);
        Assert.Equal([true], hiddenWhenAnswered);
    }

    /// <summary>An absence that changed the given resources (each made 100, the first stolen from when raided), and made planks.</summary>
    private static WelcomeUIModel Changing(int resources, bool raided) => new(
        new AwaySimulationResult(
            new AwayProductionSimulationResult(Enumerable.Range(0, resources).ToDictionary(i => "resource" + i, _ => 100d), new Dictionary<string, double>()),
            new AttacksSimulationResult(raided ? [new AttackSimulationResult(new AttackerData("Rook", "avatar_knight"), new Dictionary<string, double> { ["resource0"] = 10 })] : []),
            new Dictionary<string, double>(), new Dictionary<string, double> { ["planks"] = 4 }, 3 * 3600, 3 * 3600),
        _ => 0, () => 6 * 3600, false);

    [Theory]
    // six rows fill the list; a seventh scrolls it; after raids the panel over the list's foot leaves room for four
    [InlineData(5, false, false)]
    [InlineData(6, false, true)]
    [InlineData(3, true, false)]
    [InlineData(4, true, true)]
    public void The_rows_keep_their_height_and_scroll_only_when_they_are_taller_than_the_list(int resources, bool raided, bool scrolls)
    {
        // Planks add one row to the resources: 5 + 1 just fills the six-row list and 6 + 1
        // scrolls. With raids, 3 + 1 fits the four rows left above the panel and 4 + 1 scrolls.
        _screen.Controller<WelcomeBackMenuController>().Show(Changing(resources, raided), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);

        Assert.Equal(scrolls, menu.RowsScroll);
        Assert.Equal(resources + 1, menu.Rows!.Children.Count);
        // Rows that do not fit have to scroll at full height; a layout that squeezed them to fit
        // would fail here.
        Assert.All(menu.Rows.Children, row => Assert.Equal(WelcomeBackMenu.RowHeight, row.RectTransform.SizeDelta.Y));
    }

    [Fact]
    public void A_row_below_the_list_s_foot_is_dragged_into_view()
    {
        _screen.Controller<WelcomeBackMenuController>().Show(Changing(6, raided: false), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        // The row exists but lies outside the list's visible part, and TryFind does not return
        // what is clipped away.
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RowNamePrefix + "planks"));

        var from = VisibleElementSearch.Centre(_screen.Find(WelcomeBackMenu.RowNamePrefix + "resource3"));
        // Taking 300 from Y pulls the rows towards the top of the screen, which brings up the ones
        // below the foot. The drag starts on a resource row, so it has to work from a row as well
        // as from empty space.
        _screen.Drag(from, from - new System.Numerics.Vector2(0f, 300f));
        _screen.StepUntil(() => _screen.TryFind(WelcomeBackMenu.RowNamePrefix + "planks") != null, "the last row in view");
    }

    [Fact]
    public void Raids_with_no_resource_row_leave_the_panel_closed()
    {
        // There was a raid, but with no resources made the planks row is the only one expected, so
        // no resource bar exists for the panel to wait for.
        _screen.Controller<WelcomeBackMenuController>().Show(Changing(0, raided: true), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        // Outlasts both the bars and the panel's slide, so a closed panel here is one that stays
        // closed and not one still to open.
        _screen.Advance(WelcomeResourceRow.AddSeconds + WelcomeBackMenu.RaidersOpenSeconds + 1);

        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);
        Assert.NotNull(_screen.TryFind(WelcomeBackMenu.RowNamePrefix + "planks"));
        Assert.Equal(0f, menu.RaidersPanelHeight);
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RaidersPanelName));
    }

    [Fact]
    public void Without_raids_the_panel_stays_closed()
    {
        var controller = _screen.Controller<WelcomeBackMenuController>();
        controller.Show(Absence(), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");
        _screen.Advance(WelcomeResourceRow.AddSeconds + 1);

        // With nothing stolen the rows end on the full amounts made, where each raid would have
        // taken 100 wood.
        Assert.Equal([800d, 300d], controller.Rows.Select(r => r.DisplayedAmount));
        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);
        Assert.Equal(0f, menu.RaidersPanelHeight);
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RaidersPanelName));
    }

    /// <summary>
    /// The panel closes for every showing: a later absence without raids neither opens it nor shows the raiders of the
    /// one before, and a later one with raids slides it open again from closed.
    /// </summary>
    [Fact]
    public void Each_showing_starts_with_the_raiders_panel_closed_and_only_its_own_raiders()
    {
        var answers = new List<bool>();
        var controller = _screen.Controller<WelcomeBackMenuController>();
        controller.Show(Absence(new AttackerData("Rook", "avatar_knight")), answers.Add);
        // The hundredth of tolerance allows for rounding at the end of the slide.
        _screen.StepUntil(() => _screen.Menus.TopmostMenu is WelcomeBackMenu { RaidersPanelHeight: >= WelcomeBackMenu.RaidersHeight - 0.01f }, "the raiders' panel open");
        _screen.Tap(WelcomeBackMenu.ClaimButtonName);
        _screen.StepUntil(() => answers.Count == 1, "the first screen answering");

        controller.Show(Absence(), answers.Add);
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the second welcome-back screen");
        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);
        // Read at once to catch a panel left open by the first showing; the second reading, after
        // the wait, catches one opened again for raids long past.
        Assert.Equal(0f, menu.RaidersPanelHeight);
        _screen.Advance(WelcomeResourceRow.AddSeconds + WelcomeBackMenu.RaidersOpenSeconds + 1);
        Assert.Equal(0f, menu.RaidersPanelHeight);
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RaiderNamePrefix + 0));
        _screen.Tap(WelcomeBackMenu.ClaimButtonName);
        _screen.StepUntil(() => answers.Count == 2, "the second screen answering");

        controller.Show(Absence(new AttackerData("Ash", "avatar_witch")), answers.Add);
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the third welcome-back screen");
        // The menu variable still holds the second showing's object, so this relies on the screen
        // being reused. A height under half this early shows that the panel was reset and did not
        // simply stay open.
        Assert.True(menu.RaidersPanelHeight < WelcomeBackMenu.RaidersHeight / 2f, "the panel waits for the first bar again");
        _screen.StepUntil(() => menu.RaidersPanelHeight >= WelcomeBackMenu.RaidersHeight - 0.01f, "the raiders' panel open again");
        Assert.Equal("Ash", VisibleElementSearch.FindWithin(_screen.VisibleTree, WelcomeBackMenu.RaiderNamePrefix + 0, "Nick").Text);
        // Ash takes slot 0, which Rook held in the first showing, and no further slot may remain
        // from before.
        Assert.Null(_screen.TryFind(WelcomeBackMenu.RaiderNamePrefix + 1));
    }

    /// <summary>Only food eaten while away (100 of the 400 held): the row, on the loss tint, shows the stock it
    /// started from, then the net change as soon as its red bar starts, which stops at the share eaten.</summary>
    [Fact]
    public void A_resource_only_used_shows_its_starting_stock_then_the_net_change_over_its_red_bar()
    {
        var controller = _screen.Controller<WelcomeBackMenuController>();
        controller.Show(new WelcomeUIModel(
            new AwaySimulationResult(
                new AwayProductionSimulationResult(new Dictionary<string, double>(), new Dictionary<string, double> { ["food"] = 100 }),
                new AttacksSimulationResult([]), new Dictionary<string, double>(), new Dictionary<string, double>(), 3 * 3600, 3 * 3600),
            id => id == "food" ? 400 : 0, () => 6 * 3600, false), _ => { });
        // An amount label with text is the sign that the row's animation has begun; reading it
        // sooner would find it empty.
        _screen.StepUntil(() => controller.Rows.Count == 1 && controller.Rows[0].AmountLabel!.Value.Length > 0, "the row's animation starting");
        var row = controller.Rows[0];
        Assert.NotNull(row.SceneObject.FindChild("LossBackground"));
        // Has to be read before the red bar moves, since the starting stock of 400 gives way to
        // the net change as soon as it does.
        Assert.Equal(("400", 0f), (row.AmountLabel!.Value, row.Red));

        _screen.StepUntil(() => row.Red > 0f, "the red bar starting");
        // The label jumps to the final change on the bar's first movement and does not count down
        // from 400.
        Assert.Equal("-100", row.AmountLabel.Value);
        _screen.StepUntil(() => !_screen.Engine.Tweens.IsTweening(row), "the red bar");
        // The bar stops at the eaten share of the starting stock, 100 / 400 = 0.25. Nothing was
        // made, so green stays at zero.
        Assert.Equal((-100d, 0f, 0.25f), (row.DisplayedAmount, row.Green, row.Red));
        Assert.Equal("-100", row.AmountLabel.Value);
    }

    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    public void The_storage_box_shows_outside_the_event_city_and_the_event_s_limit_inside_it_until_the_banner_is_owned(bool eventCity, bool banner,
        bool storageBox, bool eventPanel)
    {
        // Set before Show so that the first drawing already knows about the banner. In the event
        // city, owning it removes the limit notice but does not bring the storage box back.
        _banner = banner;
        _screen.Controller<WelcomeBackMenuController>().Show(Absence(eventCity, []), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the welcome-back screen");

        Assert.Equal(storageBox, _screen.TryFind("StorageBox") != null);
        Assert.Equal(eventPanel, _screen.TryFind(WelcomeBackMenu.EventPanelName) != null);
        // The six hours in the text are the limit that Recruiting puts in the model, 6 * 3600
        // seconds.
        if (eventPanel)
            Assert.StartsWith("Here the buildings stop after 6 hours away.", VisibleElementSearch.FindWithin(_screen.VisibleTree, WelcomeBackMenu.EventPanelName, "Text").Text);
    }

    [Fact]
    public void The_storage_box_shows_a_slot_per_box_and_a_failed_purchase_keeps_the_screen_while_a_granted_last_box_shows_all_owned()
    {
        _screen.Controller<WelcomeBackMenuController>().Show(Absence(), _ => { });
        _screen.StepUntil(() => _screen.CanTap(WelcomeBackMenu.StorageBoxButtonName), "the storage box for sale");
        var menu = Assert.IsType<WelcomeBackMenu>(_screen.Menus.TopmostMenu);
        var pool = menu.StorageBoxWidget!.Pool!;

        // without the global a box adds two hours; three of five owned give six
        Assert.Equal([true, true, true, false, false], pool.Widgets.Select(w => w.Model!.IsUnlocked));
        // Distinct keeps the order of first appearance, so the box icon of the owned slots comes
        // first and the inset of the empty ones second.
        Assert.Equal(["icon_currency_storage_box", UiSprites.Inset], pool.Widgets.Select(w => w.Icon!.GetComponent<KitSprite>()!.spriteName).Distinct());
        Assert.Equal("6h", pool.TimeLabel!.Value);
        // This label shows what one more box would add, while the pool's label above shows what
        // the owned ones add together.
        Assert.Equal("+2h", menu.StorageBoxWidget.TimeLabel!.Value);
        Assert.Equal("1.99 €", menu.StorageBoxWidget.PurchaseButton!.PriceLabels[0].Value);

        _screen.Tap(WelcomeBackMenu.StorageBoxButtonName);
        _screen.Step(2);
        Assert.Contains("PurchaseInApp(VURO_STORAGE_BOX, shop)", _journal);
        // The number only has to reach ShowConnectionError unchanged.
        _screen.OnMainThread(() => _purchase!.Value.Failed(7));
        _screen.Step(2);
        Assert.Contains("ShowConnectionError(7)", _journal);
        Assert.True(_screen.CanTap(WelcomeBackMenu.ClaimButtonName), "the screen stays after a failed purchase");

        // The new count has to be in place before the grant is reported, because the screen reads
        // it while it handles that callback.
        _boxes = (5, 5);
        _screen.OnMainThread(() => _purchase!.Value.Granted());
        _screen.Step(2);
        Assert.Null(_screen.TryFind(WelcomeBackMenu.StorageBoxButtonName));
        Assert.NotNull(_screen.TryFind("Owned"));
        // Five boxes at two hours each. The pool is the one taken before the purchase, so its
        // label has to be updated in place.
        Assert.Equal("10h", pool.TimeLabel.Value);
        Assert.StartsWith("All storage boxes are yours", menu.StorageBoxLabel!.Value, StringComparison.Ordinal);
    }
}
