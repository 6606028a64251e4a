/*
 * Drives the raid's target, attack, refill and report screens headlessly and checks both what is
 * drawn and what the services were told. A test sets the fields that steer the doubles, calls Show
 * to bind them, opens a menu through its controller and then steps frames until the screen reaches
 * the state it wants. The doubles write their calls into one shared journal and copy grants,
 * purchases, the reward flight and the camera's edges into fields, which the assertions read back.
 * Show has to come before a controller is asked for, since it installs the screens and their
 * bindings.
 */
using System.Drawing;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Attack.Services;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Attack.Installer;
using Duskwold.UI.Screens.Attack.Views;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Camera;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Attack;

/// <summary>
/// The raid screens built alone over a raid of 10 taps that stole 30 wood and 12 gold (gold first in currency order),
/// with the raid, the currencies, the videos and the store written down. The store sells the raid's manager at
/// "€5.99" and, asked to buy him, answers as <see cref="_storeAnswer"/> says.
/// </summary>
public sealed class AttackScreensTests : IDisposable
{
    /// <summary>
    /// Handed to the fixture in the constructor, so voices the screens play land here; the scream
    /// test reads clip names and the voice count from it.
    /// </summary>
    private readonly AudioRecorder _device = new();
    private readonly ScreenFixture _screen;
    /// <summary>
    /// One list for all the recorders, so it keeps the order of calls across services. Entries read
    /// "Interface.Method" followed by the arguments, such as "IAttackSystem.RefillAttacks 12", and
    /// property reads appear too, with "get_" in the name.
    /// </summary>
    private readonly List<string> _journal = [];
    /// <summary>
    /// Filled by the currency UI's Add, in call order. The treasure's flight goes to _flown
    /// instead, which lets a test tell the two ways of granting apart.
    /// </summary>
    private readonly List<(string Currency, double Amount, string ItemType, string ItemId)> _granted = [];
    private readonly AttackModel _raid;
    /// <summary>
    /// Read afresh at each query. At 1 the booster reports itself unavailable; above 1 it is
    /// available and scales the taps offered by the refill.
    /// </summary>
    private float _booster = 1f;
    private bool _ownsManager;
    /// <summary>
    /// "success" and "error" are matched by name and every other value, such as "cancel", falls to
    /// the cancel callback, so a misspelt answer acts as a cancel.
    /// </summary>
    private string _storeAnswer = "success";
    private bool _videoWatched = true;
    private readonly List<(string InAppId, string Context)> _purchases = [];
    /// <summary>
    /// The last pair told to the camera, as shares of the screen's height; a later call overwrites
    /// it.
    /// </summary>
    private (float Top, float Bottom) _coveredEdges;
    /// <summary>
    /// Searched at the moment the screen calls FindAll, so buildings must be added before the menu
    /// opens to get their slots.
    /// </summary>
    private readonly List<IOutputBuildingController> _outputBuildings = [];
    /// <summary>
    /// Stays null until a reward is granted through the flight, which is what a test waits on.
    /// </summary>
    private CurrencyRewardCreateInfo? _flown;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the journal, the grants and the steering
    /// fields start fresh and no case sees what another did.
    /// </summary>
    public AttackScreensTests()
    {
        _screen = new ScreenFixture(audio: _device);
        _raid = Raid(2, treasureAmount: 1, found: false);
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// Builds a raid with 3 of its 10 taps already spent. The multiplier and the treasure are the
    /// caller's; the loot is stored unmultiplied, so 12 gold with a multiplier of 2 must come out
    /// as 24 in the report.
    /// </summary>
    private static AttackModel Raid(int multiplier, int treasureAmount, bool found)
    {
        var raid = new AttackModel(new StartAttackData(10, multiplier, "Mistle_Wren", "avatar_01", 0.5f, "gems", treasureAmount))
        {
            RemainingAttacks = 7,
            HasFoundTreasure = found,
        };
        // Wood goes in before gold on purpose: a screen that lists gold first must have sorted by
        // currency index and not kept the order of the rewards.
        raid.AddRewards([new("wood", 30), new("gold", 12)]);
        return raid;
    }

    /// <summary>
    /// Binds a recorder for each game service the screens use, with real services for number
    /// formatting and the UI camera. The answers are lambdas over the fields, so a field changed
    /// after this call still takes effect at the next query.
    /// </summary>
    private void Show(AttackModel raid) => _screen.Show(new AttackScreensInstaller(), bind: c =>
    {
        var attack = Recorder.Create<IAttackSystem>(_journal);
        // Answers are keyed by member name, a property getter being "get_" plus the property's
        // name. Methods without an answer here, such as FinishAttack, are still written to the
        // journal.
        Recorder.Of(attack).Answers["get_Model"] = _ => raid;
        c.BindInstance(attack);
        var buildings = Recorder.Create<IBuildingsSystem>(_journal);
        // Runs the caller's own predicate over the list, so the screen's filter for built or
        // upgrading buildings is what gets tested, not a canned result.
        Recorder.Of(buildings).Answers["FindAll"] = args => _outputBuildings.Where((Func<IOutputBuildingController, bool>)args[0]!).ToList();
        c.BindInstance(buildings);
        var currencies = Recorder.Create<ICurrencyService>(_journal);
        // Sets the order of the slots. Clay has no case of its own and gets 3, after stone, which
        // gives the order gold, wood, stone, clay expected by the slot test.
        Recorder.Of(currencies).Answers["GetCurrencyIndex"] = args => (string)args[0]! switch { "gold" => 0, "wood" => 1, "stone" => 2, _ => 3 };
        c.BindInstance(currencies);
        var icons = Recorder.Create<ICurrencyUIModelsService>(_journal);
        Recorder.Of(icons).Answers["GetCurrencyIcon"] = args => "icon_currency_" + args[0];
        c.BindInstance(icons);
        var booster = Recorder.Create<IVideoRewardsBoosterService>(_journal);
        Recorder.Of(booster).Answers["get_IsAvailable"] = _ => _booster > 1f;
        Recorder.Of(booster).Answers["get_CurrentMultiplier"] = _ => _booster;
        c.BindInstance(booster);
        var ui = Recorder.Create<ICurrencyUIService>(_journal);
        // Keeps the currency, amount, item type and item id; the argument at index 2 is left out
        // of the record.
        Recorder.Of(ui).Answers["Add"] = args =>
        {
            _granted.Add(((string)args[0]!, (double)args[1]!, (string)args[3]!, (string)args[4]!));
            return null;
        };
        c.BindInstance(ui);
        var videos = Recorder.Create<IUIVideosService>(_journal);
        Recorder.Of(videos).Answers["get_HasVideo"] = _ => true;
        // Calls the listener back before returning, so the outcome of a video is known within the
        // tap that started it and no waiting is needed.
        Recorder.Of(videos).Answers["WatchVideo"] = args =>
        {
            var listener = (IUIVideoEventsListener)args[1]!;
            if (_videoWatched) listener.OnVideoWatched();
            else listener.OnVideoCanceled();
            return null;
        };
        c.BindInstance(videos);
        c.BindInstance(Recorder.Create<IQuestStatistics>(_journal));
        var grants = Recorder.Create<ICurrencyRewardGrants>(_journal);
        // Keeps the reward for inspection and returns an already completed task with true, so the
        // report does not wait on the grant itself.
        Recorder.Of(grants).Answers["GiveRewardWithPremium"] = args =>
        {
            _flown = (CurrencyRewardCreateInfo)args[0]!;
            return Task.FromResult(true);
        };
        c.BindInstance(grants);
        c.BindInstance(Recorder.Create<IAttackTreasureLimits>(_journal));
        c.BindInstance(Recorder.Create<ISelect2dService>(_journal));
        var camera = Recorder.Create<ICameraService>(_journal);
        Recorder.Of(camera).Answers["SetCoveredEdges"] = args =>
        {
            _coveredEdges = ((float)args[0]!, (float)args[1]!);
            return null;
        };
        c.BindInstance(camera);
        // The real UI camera service runs over the recorded ICameraService, so the edges a test
        // reads have been through the game's own code.
        c.Bind<IUICameraService>().To<UICameraService>().AsSingle();
        c.BindInstance(new GameCancellationTokenSource(_screen.Engine.Application));
        // Real formatting is needed because tests compare the drawn amounts, such as "12" or
        // "x250".
        c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
        c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
        c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        c.BindInstance(GameTexts.Load());
        var manager = Recorder.Create<IInAppUIModel>(_journal);
        Recorder.Of(manager).Answers["get_Price"] = _ => "€5.99";
        Recorder.Of(manager).Answers["get_IsSoldByStore"] = _ => true;
        // Read live, so the offer turns to its owned state once a purchase succeeds, without
        // binding anything again.
        Recorder.Of(manager).Answers["get_HasAllInAppContent"] = _ => _ownsManager;
        var models = Recorder.Create<IShopUIModelsService>(_journal);
        // Just the manager's id has a model; another id gets null.
        Recorder.Of(models).Answers["GetInAppModel"] = args => (string)args[0]! == AttackManagerInAppOfferWidget.ManagerInAppId ? manager : null;
        c.BindInstance(models);
        var shop = Recorder.Create<IShopUIService>(_journal);
        // Stores the id and context, then runs one of three callbacks before returning: argument 2
        // for success, 3 for an error with a code, 4 for a cancel.
        Recorder.Of(shop).Answers["PurchaseInApp"] = args =>
        {
            _purchases.Add(((string)args[0]!, (string)args[1]!));
            switch (_storeAnswer)
            {
                case "success":
                    // Ownership is set before the callback runs, because a screen that redraws
                    // inside the callback asks for it straight away.
                    _ownsManager = true;
                    ((Action)args[2]!)();
                    break;
                case "error":
                    ((Action<int>)args[3]!)(-1);
                    break;
                default:
                    ((Action)args[4]!)();
                    break;
            }
            return null;
        };
        c.BindInstance(shop);
    });

    /// <summary>
    /// Reads the "Amount" text inside the currency's slot in the visible tree. The raid screen and
    /// the report both build their slots with this prefix, so it serves tests of either.
    /// </summary>
    private string? Slot(string currency) => VisibleElementSearch.FindWithin(_screen.VisibleTree, AttackRewardPoolWidget.SlotPrefix + currency, "Amount").Text;

    /// <summary>
    /// A raid target's marker shows who lives in the village and the treasure it hides by turns, in one place: each
    /// for a second, the one fading out over a quarter of a second before the other fades in, three seconds a turn.
    /// </summary>
    [Fact]
    public void A_raid_target_shows_its_villager_and_its_treasure_by_turns()
    {
        Show(_raid);
        var slot = new SceneObject("Slot", new SceneObject("Region", new SceneObject("Content", _screen.Menus.SceneObject)));
        var menu = AttackTargetMenu.Build().GetComponent<AttackTargetMenu>()!;
        menu.AddMarker(slot, 0, new AttackEnemyData("Mistle_Wren", "avatar_01", "CITY_01", 0.5f, "gems", 1500), "icon_currency_gems", "x1.5K", (_, _) => { });
        var face = menu.Markers[0].FindChild("Content")!;
        var (avatar, treasure) = (face.FindChild(AttackTargetMenu.AvatarLookName)!, face.FindChild(AttackTargetMenu.TreasureLookName)!);
        // With both looks in one place, their alphas alone decide which of them is seen, and that
        // is what the rest of the test samples.
        Assert.Equal(avatar.Transform.Position, treasure.Transform.Position);
        (float Avatar, float Treasure) Alphas() => (avatar.GetComponent<CanvasGroup>()!.Alpha, treasure.GetComponent<CanvasGroup>()!.Alpha);

        _screen.Step();
        Assert.Equal((1f, 0f), Alphas());
        // half way through the avatar's fade, the treasure has not begun to show
        _screen.Advance(1.125);
        var (fading, hidden) = Alphas();
        // The range is wide because the first Step adds a frame to the elapsed time and the sample
        // is not exactly at the middle. The avatar's fade runs from 1 to 1.25 seconds, so 1.125
        // falls half way.
        Assert.InRange(fading, 0.2f, 0.8f);
        Assert.Equal(0f, hidden);
        // half way through the treasure's fade, the avatar is gone
        _screen.Advance(0.25);
        var (gone, showing) = Alphas();
        // Now 1.375 seconds in: the avatar finished at 1.25 and the treasure fades in until 1.5.
        Assert.Equal(0f, gone);
        Assert.InRange(showing, 0.2f, 0.8f);
        _screen.Advance(0.5);
        // At 1.875 seconds the treasure is within its full second, which runs from 1.5 to 2.5.
        Assert.Equal((0f, 1f), Alphas());
        // and back: the avatar again by the end of the turn
        _screen.Advance(1.5);
        // At 3.375 seconds the first turn of three has ended and the avatar is inside its next
        // full second, so this also proves that the cycle repeats.
        Assert.Equal((1f, 0f), Alphas());
    }

    /// <summary>The header's currencies over the targets: each target's treasure in turn, a treasure two hide twice, none with a change.</summary>
    [Fact]
    public void The_targets_menu_shows_each_target_s_treasure_in_the_header_in_order()
    {
        Show(_raid);
        var menu = AttackTargetMenu.Build().GetComponent<AttackTargetMenu>()!;
        AttackEnemyData Enemy(string treasure) => new("Mistle_Wren", "avatar_01", "CITY_01", 0.5f, treasure, 1);

        // Two targets share gold to show that duplicates are kept, and the chest shows that a
        // treasure which is not a plain currency is listed the same way.
        menu.SetData(new AttackData(10, 2, [Enemy("gold"), Enemy("gold"), Enemy("common_chest")]));

        Assert.Equal([("gold", false), ("gold", false), ("common_chest", false)], menu.PreShow_GetRelevantCurrencies.Select(c => (c.CurrencyType, c.ShowDelta)));
    }

    /// <summary>
    /// Also checks that the loot slots start empty and add up what they are given, and that the
    /// camera's covered edges match the panels as drawn.
    /// </summary>
    [Fact]
    public void The_raid_screen_shows_the_taps_left_and_a_slot_per_stolen_resource_and_ignores_the_back_key()
    {
        Show(_raid);
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Step(2);

        // The 7 is the taps remaining and "/10" the raid's total, so a label bound to the wrong
        // one of the two would fail.
        Assert.Equal(("Mistle_Wren", "7", "/10", "x2"), (_screen.Find(AttackMenu.NickLabelName).Text, _screen.Find(AttackMenu.TapsLabelName).Text,
            _screen.Find(AttackMenu.TotalLabelName).Text, _screen.Find(AttackMenu.MultiplierLabelName).Text));
        Assert.Equal(["gold", "wood"], _screen.Controller<AttackMenuController>().Menu.RewardPool.Widgets.Select(w => w.ResourceId));
        Assert.Null(_screen.TryFind(AttackMenu.ChestFoundName));

        // the camera is told the shares of the screen the neighbour's panel and the loot panel cover, as they are drawn
        var height = _screen.Engine.Ui.Screen.Height;
        // Both panels have a child named "Plate", so the parent's name tells them apart. Single
        // throws when a plate is missing or drawn twice.
        RectangleF Plate(string panel) => _screen.VisibleTree.Single(e => e.Name == "Plate" && e.Object.Parent?.Name == panel).ScreenRect;
        // Each share is measured from its own edge of the screen: on a height of 1000, a top plate
        // ending at 200 covers 0.2 and a bottom plate starting at 850 covers 0.15.
        Assert.Equal(Plate("Enemy").Bottom / height, _coveredEdges.Top, 3);
        Assert.Equal((height - Plate("Loot").Top) / height, _coveredEdges.Bottom, 3);

        // The amounts are added to the slot: 5 and then 7 give 12. The 30 wood already held by the
        // raid is not counted in, as the slot starts from zero.
        _screen.Controller<AttackMenuController>().UpdateCurrencyWidget("wood", 5);
        _screen.Controller<AttackMenuController>().UpdateCurrencyWidget("wood", 7);
        _screen.Step(2);
        Assert.Equal("12", Slot("wood"));
        // The back key must leave the raid open, so the menu is still there two frames later.
        _screen.Back();
        _screen.Step(2);
        Assert.True(_screen.Menus.IsMenuOpened(AttackMenu.Id));
    }

    /// <summary>
    /// The raid screen has a slot for what the player's output buildings make (main and secondary outputs, each
    /// resource once) as soon as they stand or are being built, and for what was stolen; a building neither built nor
    /// under way adds none.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { "gold", "wood" })]
    [InlineData(false, true, new[] { "gold", "wood", "stone", "clay" })]
    [InlineData(true, false, new[] { "gold", "wood", "stone", "clay" })]
    public void The_raid_screen_has_a_slot_for_each_resource_the_city_makes_or_is_about_to(bool built, bool building, string[] slots)
    {
        // This building makes wood, which was also stolen, so the single wood slot expected in
        // each case shows that the two sources are merged.
        _outputBuildings.Add(OutputBuilding(true, false, "wood"));
        _outputBuildings.Add(OutputBuilding(built, building, "stone", "clay"));
        Show(_raid);
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Step(2);

        // Compares the order as well as the content: stone and clay, from the second building's
        // main and secondary outputs, follow the stolen pair by currency index.
        Assert.Equal(slots, _screen.Controller<AttackMenuController>().Menu.RewardPool.Widgets.Select(w => w.ResourceId));
    }

    /// <summary>
    /// Built means level 1 and not built means level 0; a building under way is told by its
    /// level-up job alone, so level 0 with a job running is one going up for the first time.
    /// </summary>
    private static IOutputBuildingController OutputBuilding(bool built, bool building, string output, params string[] secondary) =>
        Fake.Of<IOutputBuildingController>(
            ("Model", new BuildingModel(new BuildingStaticModel()) { RawLevel = built ? 1 : 0 }),
            ("LevelUpSubController", Fake.Of<IBuildingLevelUpSubController>(("IsJobInProgress", building))),
            ("GetOutputResourceId", output),
            ("GetSecondaryOutputResourceIds", secondary));

    /// <summary>
    /// A village's chest found: a golden burst swells over the chest's slot as the chest sets off towards it, then
    /// fades away; the next raid's screen opens without it.
    /// </summary>
    [Fact]
    public void A_found_chest_bursts_over_its_slot_and_the_burst_fades_away()
    {
        Show(_raid);
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Step(2);
        var menu = _screen.Controller<AttackMenuController>().Menu;
        Assert.False(menu.IsTreasureObtainedShown);

        menu.PlayTreasureObtainedFeedback();
        // The burst does not have to be visible in the frame that asked for it, so the test steps
        // until it appears before waiting for it to fade.
        _screen.StepUntil(() => _screen.TryFind(AttackMenu.TreasureObtainedName) != null, "the burst over the chest");
        Assert.True(menu.IsTreasureObtainedShown);
        _screen.StepUntil(() => !menu.IsTreasureObtainedShown, "the burst faded");
        Assert.Null(_screen.TryFind(AttackMenu.TreasureObtainedName));

        // the next raid's screen opens without a burst still under way
        menu.PlayTreasureObtainedFeedback();
        _screen.Step(2);
        // Hides the menu two frames after the second burst began, while it is still under way, so
        // the reopened screen is clean only if hiding or showing resets it.
        _screen.Controller<AttackMenuController>().HideMenuInstantly();
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Step(2);
        Assert.False(menu.IsTreasureObtainedShown);
    }

    /// <summary>
    /// The building's id picks the set of clips: both "C01_FARM" and "MEAT_FARM" count as farms,
    /// whatever comes before the word, while "C01_SAWMILL" does not.
    /// </summary>
    [Fact]
    public void A_tapped_farm_cries_out_with_its_beasts_and_any_other_building_with_its_villagers()
    {
        Show(_raid);
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Step(2);
        var menu = _screen.Controller<AttackMenuController>().Menu;
        // Takes the newest voice and throws when nothing has been played, so it is called after a
        // feedback has run.
        string LastHeard() => _device.Voices[^1].Clip.Name;

        menu.PlayBuildingAttackedFeedback("C01_FARM");
        Assert.StartsWith("raid_scream_animal_", LastHeard(), StringComparison.Ordinal);
        menu.PlayBuildingAttackedFeedback("MEAT_FARM");
        Assert.StartsWith("raid_scream_animal_", LastHeard(), StringComparison.Ordinal);
        menu.PlayBuildingAttackedFeedback("C01_SAWMILL");
        Assert.StartsWith("raid_scream_citizen_", LastHeard(), StringComparison.Ordinal);
        // Three taps gave exactly three voices, and this count is the baseline for the silent case
        // below.
        Assert.Equal(3, _device.Voices.Count);

        // a building without a clip to cry gives no sound
        menu.CitizenScreams = [];
        menu.PlayBuildingAttackedFeedback("C01_SAWMILL");
        Assert.Equal(3, _device.Voices.Count);
    }

    /// <summary>
    /// The multiplier applies to both the shown and the granted amounts: with 2, 12 gold becomes 24
    /// and 30 wood becomes 60; with 1 they stay as stolen.
    /// </summary>
    [Theory]
    [InlineData(2, "24", "60")]
    [InlineData(1, "12", "30")]
    public void The_report_lists_the_loot_times_the_multiplier_and_collects_it_once_before_going_home(int multiplier, string gold, string wood)
    {
        Show(Raid(multiplier, 1, found: false));
        _screen.Controller<AttackSummaryPopupController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(AttackSummaryPopup.FinishButtonName), "the report");

        Assert.Equal((gold, wood), (Slot("gold"), Slot("wood")));
        Assert.Null(_screen.TryFind(AttackSummaryPopup.ChestName));

        _screen.Tap(AttackSummaryPopup.FinishButtonName);
        // The back key straight after the tap tries to collect a second time; the exact lists
        // below would then hold extra grants or a second ending.
        _screen.Back();
        _screen.StepUntil(() => _journal.Contains("IAttackSystem.FinishAttack"), "the way home");
        Assert.Equal([("gold", 12.0 * multiplier, "Witch", "Attack"), ("wood", 30.0 * multiplier, "Witch", "Attack")], _granted);
        // Reads of the raid's model are journalled too, hence the filter on "get_". The end must
        // be accepted before the attack is finished, and each happens once.
        Assert.Equal(["IAttackSystem.AcceptAttackEnd", "IAttackSystem.FinishAttack"], _journal.Where(j => j.StartsWith("IAttackSystem.", StringComparison.Ordinal) && !j.Contains("get_")));
    }

    /// <summary>A treasure found counts against its currency's limit when the report is collected; a raid without one counts nothing.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Collecting_the_report_counts_a_found_treasure_against_its_limit(bool found)
    {
        // The multiplier is 2 but 3 is expected in the counter, so a treasure is counted as found
        // and is not multiplied like the loot.
        Show(Raid(2, 3, found));
        _screen.Controller<AttackSummaryPopupController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(AttackSummaryPopup.FinishButtonName), "the report");
        _screen.Tap(AttackSummaryPopup.FinishButtonName);
        _screen.StepUntil(() => _journal.Contains("IAttackSystem.FinishAttack"), "the way home", maxFrames: 400);
        Assert.Equal(found ? ["IAttackTreasureLimits.IncreaseCurrencyCounter 3"] : [],
            _journal.Where(j => j.StartsWith("IAttackTreasureLimits.", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Collecting a found treasure grants it through the reward flight out of the chest (with the raid's item type
    /// and id), not by adding it quietly; the treasure meanwhile sinks into its chest and is gone before the report hides.
    /// </summary>
    [Fact]
    public void A_found_treasure_flies_out_of_its_chest_as_the_chest_empties()
    {
        Show(Raid(2, 3, found: true));
        var popup = _screen.Controller<AttackSummaryPopupController>();
        popup.ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(AttackSummaryPopup.FinishButtonName), "the report");
        Assert.Equal(1f, ((AttackSummaryPopup)popup.View).ChestPrizeAlpha);

        _screen.Tap(AttackSummaryPopup.FinishButtonName);
        _screen.StepUntil(() => _flown != null, "the treasure's flight");
        // The flight carries 3 gems although the raid's multiplier is 2: the treasure is granted
        // unmultiplied.
        Assert.Equal(("gems", 3.0, "Witch", "Attack"), (_flown!.CurrencyType, _flown.Amount, _flown.ItemType, _flown.ItemId));
        // Compares by reference, as the flight has to start from the very chest on screen.
        Assert.Same(((AttackSummaryPopup)popup.View).ChestTransform, _flown.Source);
        Assert.DoesNotContain(_granted, g => g.Currency == "gems");
        _screen.StepUntil(() => ((AttackSummaryPopup)popup.View).ChestPrizeAlpha == 0f, "the chest emptied");
        // The chest is empty while the raid has not been finished yet, which fixes the order:
        // empty the chest first, leave afterwards.
        Assert.DoesNotContain("IAttackSystem.FinishAttack", _journal);

        _screen.StepUntil(() => _journal.Contains("IAttackSystem.FinishAttack"), "the way home", maxFrames: 400);
        // Opens the same popup again to show that its emptied chest is restored; without a reset
        // the next found treasure would be invisible.
        popup.ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(AttackSummaryPopup.FinishButtonName), "the report again");
        Assert.Equal(1f, ((AttackSummaryPopup)popup.View).ChestPrizeAlpha);
    }

    /// <summary>A found chest shows its prize with "x" and the short amount, and no amount at all for a single one.</summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(250, "x250")]
    public void A_found_chest_shows_its_amount_only_above_one(int amount, string? shown)
    {
        Show(Raid(2, amount, found: true));
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Step(2);

        Assert.NotNull(_screen.TryFind(AttackMenu.ChestFoundName));
        // Passes for null both when the amount label is not visible and when it has no text, so
        // either way of hiding a single treasure's amount is accepted.
        Assert.Equal(shown, _screen.TryFind(AttackMenu.ChestAmountName)?.Text);
    }

    /// <summary>
    /// The finish locks the world's taps at once, multiplies every slot on screen by the raid's multiplier when it is
    /// 2 or more (a plain pause otherwise), then hides the screen's panels and opens the report over it.
    /// </summary>
    [Theory]
    [InlineData(1, "12", "30")]
    [InlineData(3, "36", "90")]
    public void The_finish_multiplies_the_slots_on_screen_then_hides_the_panels_under_the_report(int multiplier, string gold, string wood)
    {
        Show(Raid(multiplier, 1, found: false));
        var controller = _screen.Controller<AttackMenuController>();
        controller.ShowMenuInstantly();
        _screen.Step(2);
        // The slots start at zero, so they are filled by hand to match the loot; multiplied by 3
        // they then read 36 and 90.
        controller.UpdateCurrencyWidget("gold", 12);
        controller.UpdateCurrencyWidget("wood", 30);

        // started on the main thread as the raid starts it, so the finish goes on in the frames the test steps
        var previous = SynchronizationContext.Current;
        // Continuations of an await go to the context that is current when the await is reached,
        // so it has to be in place before the finish is called.
        SynchronizationContext.SetSynchronizationContext(_screen.Engine.MainThread);
        try
        {
            controller.ShowFinishAnimationAndExit();
        }
        finally
        {
            // Restored even if the call throws, so the rest of the test does not run with the
            // engine's context on its own thread.
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        _screen.Step(2);

        Assert.Contains("ISelect2dService.Lock", _journal);
        Assert.Equal((gold, wood), (Slot("gold"), Slot("wood")));
        _screen.StepUntil(() => _screen.CanTap(AttackSummaryPopup.FinishButtonName), "the report after the finish", maxFrames: 400);
        // The panels are off but the raid menu itself stays open underneath the report, which the
        // next line checks.
        Assert.False(controller.Menu.Widgets!.ActiveSelf);
        Assert.True(_screen.Menus.IsMenuOpened(AttackMenu.Id));
    }

    [Fact]
    public void The_refill_offers_the_boosted_taps_and_giving_up_runs_the_finish_into_the_report()
    {
        // Above 1, so the booster counts as available: 1.25 × 10 taps is 12.5, rounded down to the
        // "+12" checked below.
        _booster = 1.25f;
        Show(_raid);
        // The raid screen is opened first because giving up runs the finish on it before the
        // report appears.
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Controller<AttackFinishedPopupController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(AttackFinishedPopup.FinishButtonName), "the refill offer");

        Assert.Equal("+12", _screen.Find(AttackFinishedPopup.RefillLabelName).Text);
        Assert.Contains("IQuestStatistics.AddInt 1 2", _journal);
        // The offer ignores the back key, so the player leaves it by a choice on the popup.
        _screen.Back();
        _screen.Step(2);
        Assert.True(_screen.Menus.IsMenuOpened(AttackFinishedPopup.Id));

        _screen.Tap(AttackFinishedPopup.FinishButtonName);
        _screen.StepUntil(() => _screen.CanTap(AttackSummaryPopup.FinishButtonName), "the report after the finish", maxFrames: 400);
        // Giving up counts as a skipped video, unlike a video that was started and cancelled.
        Assert.Contains("IUIVideosService.IncreaseSkippedVideosCounter", _journal);
        Assert.Contains("ISelect2dService.Lock", _journal);
    }

    /// <summary>
    /// An error and a cancel must leave the offer as it was, ready to be bought again; a success
    /// swaps the buy button for the owned mark while the popup stays open.
    /// </summary>
    [Theory]
    [InlineData("error", false)]
    [InlineData("cancel", false)]
    [InlineData("success", true)]
    public void The_refill_sells_the_raids_manager_through_the_store_and_stays_open_whatever_the_store_answers(string answer, bool owned)
    {
        _storeAnswer = answer;
        Show(_raid);
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Controller<AttackFinishedPopupController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(AttackFinishedPopup.ManagerBuyButtonName), "the manager's offer");

        Assert.Equal(["Warlord", "Twice the taps in every raid.", "€5.99"], VisibleElementSearch.TextsWithin(_screen.VisibleTree, AttackFinishedPopup.ManagerOfferName));
        Assert.Null(_screen.TryFind(AttackFinishedPopup.ManagerOwnedName));

        _screen.Tap(AttackFinishedPopup.ManagerBuyButtonName);
        _screen.Step(2);

        Assert.Equal([(AttackManagerInAppOfferWidget.ManagerInAppId, "SHOP")], _purchases);
        Assert.True(_screen.Menus.IsMenuOpened(AttackFinishedPopup.Id));
        // A missing label yields null, which is not "Owned", so the unsold cases pass without the
        // label being on screen.
        Assert.Equal(owned, _screen.TryFind(AttackFinishedPopup.ManagerOwnedName)?.Text == "Owned");
        Assert.Equal(!owned, _screen.CanTap(AttackFinishedPopup.ManagerBuyButtonName));
        Assert.True(_screen.CanTap(AttackFinishedPopup.FinishButtonName));
    }

    /// <summary>
    /// A watched video hides the refill offer and gives the raid as many taps as the offer showed (floor of the
    /// booster's multiplier × the raid's 10 taps); a cancelled one leaves the offer open and gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, true, "+10", "IAttackSystem.RefillAttacks 10")]
    [InlineData(1.25f, true, "+12", "IAttackSystem.RefillAttacks 12")]
    [InlineData(1.25f, false, "+12", null)]
    public void A_watched_video_hides_the_refill_and_gives_the_taps_it_offered(float booster, bool watched, string offered, string? refilled)
    {
        // At 1 the booster is unavailable yet the offer still stands at the raid's plain 10 taps;
        // at 1.25 it is 12.
        _booster = booster;
        _videoWatched = watched;
        Show(_raid);
        _screen.Controller<AttackMenuController>().ShowMenuInstantly();
        _screen.Controller<AttackFinishedPopupController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(AttackFinishedPopup.VideoButtonName), "the refill offer");
        Assert.Equal(offered, _screen.Find(AttackFinishedPopup.RefillLabelName).Text);

        _screen.Tap(AttackFinishedPopup.VideoButtonName);
        _screen.Step(2);

        // A null in the data means that no refill may be journalled. Comparing the whole list also
        // catches a refill given twice.
        string[] expected = refilled is null ? [] : [refilled];
        Assert.Equal(expected, _journal.Where(j => j.StartsWith("IAttackSystem.RefillAttacks", StringComparison.Ordinal)));
        // The popup may take some frames to hide after a watched video, so the test waits for it;
        // after a cancel it checks that the offer can still be used.
        if (watched) _screen.StepUntil(() => !_screen.Menus.IsMenuOpened(AttackFinishedPopup.Id), "the offer hidden", maxFrames: 400);
        else Assert.True(_screen.CanTap(AttackFinishedPopup.FinishButtonName));
        // Holds for the cancelled case too: the counter goes up when the player gives up the raid,
        // not when a video is broken off.
        Assert.DoesNotContain("IUIVideosService.IncreaseSkippedVideosCounter", _journal);
    }
}
