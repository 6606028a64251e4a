using Duskwold.Engine.Audio;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Improvements.Installer;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.Units.Installer;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.Server.Configuration;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Buildings;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Core.Kit;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>
/// A barracks' panel alone on the screen fixture, over the real buildings, battles and unit catalogue: its models
/// (units, batch costs, the queue's lanes and arrows) and the panel trained by taps.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class RecruitmentScreenTests
{
    /// <summary>Three places; soldiers of two ranks (the second never previewed), pikemen taking two places each.</summary>
    private static Config Barracks(int[] queueSizes, bool extraLane = false)
    {
        var city = new Config()
        .Add(Building("BARRACKS", "Recruitment", "BARRACKS", initialLevel: 1), Tier("BARRACKS", 1, 2), Tier("BARRACKS", 2, 2))
        .Add(Building("MILL", "Producer", "MILL"), Tier("MILL", 1, 2))
        .Producer("MILL", "wood", 1, 0).Workers("MILL", 0, 0.1f, 0, 2)
        .Unit("SOLDIER", "SOLDIER", 1, 10, 1, ("wood", 40))
        .Unit("SOLDIER_2", "SOLDIER", 2, 10, 1, ("wood", 80))
        .Unit("PIKEMAN", "PIKEMAN", 1, 20, 2, ("wood", 100), ("stone", 20))
        .Barracks("BARRACKS", queueSizes, ("SOLDIER", 1), ("SOLDIER_2", 2), ("PIKEMAN", 1));
        // the drill that opens the soldiers' second rank
        city.Model.improvements = new Dictionary<string, ImprovementGameStaticModel>
        {
            ["DRILL"] = new() { id = "DRILL", building_subtype = "BARRACKS", levels = 1, bonus_id = nameof(eBonusType.UNIT_UNLOCK_TIER), bonus_target = "SOLDIER",
                localization = "VETERAN_KNIGHTS", levelup_resources = [["wood"]], levelup_costs = [[10]], bonus_per_level = [1f] },
        };
        if (extraLane)
        {
            city.Model.improvements["LANES"] = new() { id = "LANES", building_subtype = "BARRACKS", levels = 1, bonus_id = nameof(eBonusType.EXTRA_TRAINING_QUEUE),
                localization = "VETERAN_KNIGHTS", levelup_resources = [["wood"]], levelup_costs = [[10]], bonus_per_level = [1f] };
        }
        return city;
    }

    private sealed class Panel : IDisposable
    {
        public Panel(int[]? queueSizes = null, int lanes = 1, bool window = false, bool extraLane = false)
        {
            Screen = new ScreenFixture(window, Audio);
            // the real improvements for the menu; a barracks of more lanes (only its models are read) has them as its one bonus
            World = Barracks(queueSizes ?? [3], extraLane).Start(w =>
            {
                w.Container.Install(new UnitsInstaller());
                // the game's sounds, which the screens' audio plays
                w.Container.BindInstance(CallLog.Create<IDuskSoundService>(Sounds)).AsSingle();
                w.Container.BindInstance(CallLog.Create<Duskwold.Framework.Audio.ISoundService>(Sounds)).AsSingle();
                w.Container.BindInstance(CallLog.Create<IBattleUnitPopup>(Popups)).AsSingle();
                w.Container.BindInstance(UnitSounds).AsSingle();
                if (lanes == 1)
                {
                    w.Container.Install(new ImprovementsInstaller());
                    w.Container.BindInstance<IImprovementCastleLockService>(new BonusSourcesWorld.FixedLocks()).AsSingle();
                    w.Container.BindInstance(CallLog.Create<ISaveService>([])).AsSingle();
                }
                else
                {
                    w.Container.BindInstance(Fake.Of<IImprovementsSystem>(("GetImprovementBonusForBuildingId", (float)(lanes - 1)), ("CreateImprovements", null))).AsSingle();
                }
            }, Screen.Engine);
            if (lanes == 1)
            {
                World.Container.Resolve<IImprovementsGameService>().Initialize();
            }
            World.Container.Resolve<IUnitsService>().Initialize();
            World.Container.Resolve<IBattleSystem>().Initialize();
            Barracks = World.Create<RecruitmentBuildingController>("BARRACKS");
            BuildingScreensOnFixture.Show(Screen, World.Container);
            Models = Screen.Resolve<IRecruitmentUIModelsService>();
        }

        public ScreenFixture Screen { get; }

        public BuildingsWorld World { get; }

        public RecruitmentBuildingController Barracks { get; }

        public IRecruitmentUIModelsService Models { get; }

        /// <summary>The sounds the screens played.</summary>
        public List<string> Sounds { get; } = [];

        /// <summary>The clips the screens' audio sources played.</summary>
        public AudioRecorder Audio { get; } = new();

        /// <summary>The soldiers answer the barracks with a clip of their own, their second rank with another; the
        /// pikemen have no sounds.</summary>
        public static AudioClip SoldierRecruited { get; } = AudioSynth.Tone("soldier_recruited", 440f, 440f, 0.1f);

        public static AudioClip VeteranRecruited { get; } = AudioSynth.Tone("veteran_recruited", 660f, 660f, 0.1f);

        private static UnitsSounds UnitSounds { get; } = new()
        {
            soundsByUnit = [Recruited("SOLDIER", SoldierRecruited), Recruited("SOLDIER_2", VeteranRecruited)],
        };

        private static UnitsSounds.UnitSoundsSettings Recruited(string unitId, AudioClip clip) => new()
        {
            unitID = unitId,
            clipsByEvent = [new UnitsSounds.UnitAudioEventSetting { audioEvent = EUnitAudioEvent.Recruited, clip = clip }],
        };

        public int Played(AudioClip clip) => Audio.Voices.Count(v => ReferenceEquals(v.Clip, clip));

        /// <summary>The unit information the screens opened.</summary>
        public List<string> Popups { get; } = [];

        public IArmyController Army => World.Container.Resolve<IBattleSystem>().PlayerArmy;

        public void Queue(string unit, int amount)
        {
            var done = false;
            _ = Barracks.TryAddToRecruitQueue(unit, amount, (added, _) => done = added);
            Screen.StepUntil(() => done, unit + " queued");
        }

        public void Open()
        {
            Screen.Controller<BuildingMenuController>().ShowOrRefreshMenu("BARRACKS");
            // the train button shows at once; it answers only once a unit is chosen and affordable
            Screen.StepUntil(() => Screen.TryFind(BuildingRecruitmentsWidget.TrainButtonName) != null && Screen.CanTap(BuildingMenuBuilder.CloseButtonName), "the barracks' panel");
        }

        public void Dispose()
        {
            World.Dispose();
            Screen.Dispose();
        }
    }

    [Fact]
    public void A_units_model_prices_the_batch_counts_the_army_and_an_id_that_is_no_barracks_answers_nothing()
    {
        using var panel = new Panel(queueSizes: [0]);
        var pikeman = panel.Models.GetRecruitmentWidgetUIModel("BARRACKS", "PIKEMAN")!;

        Assert.Equal([("wood", 500d), ("stone", 100d)], pikeman.GetRecruitmentCosts(5).Select(c => (c.CurrencyType, c.Value)));
        Assert.Equal(10, pikeman.GetRecruitmentSlots(5));
        panel.Army.AddUnits("PIKEMAN", 250);
        Assert.Equal((250L, "x250"), (pikeman.UnitsCount, pikeman.UnitsCountFormatted));
        panel.Army.AddUnits("PIKEMAN", 15_050);
        Assert.Equal("x" + panel.World.Container.Resolve<IPrettifierService>().ToShortNumber(15_300L, 2), pikeman.UnitsCountFormatted);
        Assert.NotEqual("x15300", pikeman.UnitsCountFormatted);

        // the rank-2 soldier is trained but not previewed; a unit of the catalogue the barracks lacks has no tier
        var building = panel.Models.GetBuildingRecruitmentWidgetUIModel("BARRACKS")!;
        Assert.Equal(["SOLDIER", "PIKEMAN"], building.PreviewRecruitmentModels.Select(u => u.UnitId));
        Assert.Same(building.PreviewRecruitmentModels, building.PreviewRecruitmentModels);
        Assert.Equal("Tier 2", panel.Models.GetRecruitmentWidgetUIModel("BARRACKS", "SOLDIER_2")!.RankRequiredLocalized);
        Assert.False(panel.Models.GetRecruitmentWidgetUIModel("BARRACKS", "SOLDIER_2")!.IsUnlocked);
        Assert.Null(panel.Models.GetRecruitmentWidgetUIModel("BARRACKS", "NO_SUCH_UNIT"));

        // a tier whose queue size is 0 queues without limit
        var queue = panel.Models.GetRecruitmentQueueUIModel("BARRACKS")!;
        Assert.Equal((false, int.MaxValue), (queue.IsSizeLimited, queue.QueueMaxSize));
        Assert.False(pikeman.IsQueueSizeLimited);
        Assert.True(panel.Models.HasRecruitmentQueue("BARRACKS"));

        Assert.Null(panel.Models.GetBuildingRecruitmentWidgetUIModel("MILL"));
        Assert.Null(panel.Models.GetRecruitmentWidgetUIModel("MILL", "SOLDIER"));
        Assert.Null(panel.Models.GetRecruitmentQueueUIModel("NO_SUCH_BUILDING"));
        Assert.Empty(panel.Models.GetRecruitmentQueueListUIModel("MILL"));
        Assert.False(panel.Models.HasRecruitmentQueue("MILL"));
        Assert.Equal([1, 2, 5, 10], panel.Models.GetRecruitMultipliersModel().Multipliers);
    }

    [Theory]
    [InlineData(1, "SOLDIER PIKEMAN SOLDIER", new[] { true, false, false }, new[] { false, false, true })]
    [InlineData(2, "SOLDIER PIKEMAN PIKEMAN SOLDIER", new[] { true, true, false, false }, new[] { false, false, false, true })]
    public void The_first_entry_of_each_lane_trains_and_every_waiting_entry_but_the_next_shows_an_arrow(int lanes, string units, bool[] training, bool[] arrows)
    {
        using var panel = new Panel(queueSizes: [0], lanes: lanes);
        panel.World.Currencies.Add("wood", 10_000);
        panel.World.Currencies.Add("stone", 10_000);
        // each unit goes to the shortest lane; a unit unlike its lane's last entry makes a new entry
        foreach (var unit in units.Split(' '))
        {
            panel.Queue(unit, 1);
        }

        var entries = panel.Models.GetRecruitmentQueueListUIModel("BARRACKS");
        Assert.Equal(training, entries.Select(e => e.IsInProduction));
        Assert.Equal(arrows, entries.Select(e => e.ShowArrow));
    }

    /// <summary>A lane bought under the open menu trains the waiting entry at once, and the strip says so.</summary>
    [Fact]
    public void A_lane_bought_under_the_open_menu_shows_the_waiting_entry_training()
    {
        using var panel = new Panel(queueSizes: [0], extraLane: true);
        panel.World.Currencies.Add("wood", 10_000);
        panel.World.Currencies.Add("stone", 10_000);
        panel.Queue("SOLDIER", 1);
        panel.Queue("PIKEMAN", 1);
        panel.Open();
        var view = (BuildingMenu)panel.Screen.Controller<BuildingMenuController>().View;
        var strip = view.Panels.OfType<BuildingRecruitmentsWidget>().Single().QueueWidget!;
        var face = strip.SceneObject.Find("Entries/Row/Entry1/Face")!.GetComponent<Image>()!;
        Assert.NotEqual(UiPalette.ParchmentLight, face.Color);

        const string lanes = "BARRACKS" + ImprovementsConstants.ID_SEPARATOR + "LANES";
        panel.Screen.Tap(ImprovementsPoolWidget.CellPrefix + lanes);
        panel.Screen.Step(2);
        panel.Screen.Tap(ImprovementWidget.UpgradeButtonName);
        panel.Screen.StepUntil(() => panel.World.Container.Resolve<IImprovementsSystem>().Find(lanes)!.Model.Level == 1, "the lane bought");
        view.OnImprovementLeveledUp(lanes, false, "BARRACKS", eBonusType.EXTRA_TRAINING_QUEUE);
        panel.Screen.Step(2);

        Assert.Equal([true, true], panel.Models.GetRecruitmentQueueListUIModel("BARRACKS").Select(e => e.IsInProduction));
        face = strip.SceneObject.Find("Entries/Row/Entry1/Face")!.GetComponent<Image>()!;
        Assert.Equal(UiPalette.ParchmentLight, face.Color);
    }

    /// <summary>Queues two entries more than the strip shows at once and opens the barracks' panel on its strip.</summary>
    private static QueueStripWidget OpenWithALongQueue(Panel panel)
    {
        panel.World.Currencies.Add("wood", 10_000);
        panel.World.Currencies.Add("stone", 10_000);
        // a unit unlike the last entry's makes a new entry
        for (var i = 0; i < QueueStripWidget.VisibleEntries + 2; i++)
        {
            panel.Queue(i % 2 == 0 ? "SOLDIER" : "PIKEMAN", 1);
        }
        panel.Open();
        var menu = panel.Screen.Controller<BuildingMenuController>().View as BuildingMenu ?? throw new InvalidOperationException("no building menu");
        return menu.Panels.OfType<BuildingRecruitmentsWidget>().Single().QueueWidget!;
    }

    /// <summary>A queue longer than the strip's width keeps every entry, the last ones reached by scrolling sideways.</summary>
    [Fact]
    public void A_long_queue_keeps_every_entry_in_a_strip_that_scrolls_from_its_start()
    {
        using var panel = new Panel(queueSizes: [0]);
        var strip = OpenWithALongQueue(panel);
        var entries = panel.Models.GetRecruitmentQueueListUIModel("BARRACKS");

        Assert.Equal(QueueStripWidget.VisibleEntries + 2, entries.Count);
        Assert.Equal(entries.Count, strip.ShownEntries);
        var scroll = strip.SceneObject.Find("Entries")!.GetComponent<ScrollRect>()!;
        Assert.True(scroll.Horizontal);
        Assert.Equal(entries.Count * QueueStripWidget.EntryStep, scroll.Content!.SizeDelta.X);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition);
        // the last entry can still be taken back
        Assert.NotNull(strip.SceneObject.Find("Entries/Row/Entry" + (entries.Count - 1) + "/" + QueueStripWidget.RemovePrefix + entries[^1].DynamicId));
    }

    /// <summary>A strip scrolled to its end is back at its start when its panel shows again after the queue grew while
    /// the menu was closed, and as soon as the queue's entries change under the open panel.</summary>
    [Fact]
    public void A_scrolled_strip_starts_again_from_its_first_entry_when_its_entries_change()
    {
        using var panel = new Panel(queueSizes: [0]);
        var strip = OpenWithALongQueue(panel);
        var scroll = strip.SceneObject.Find("Entries")!.GetComponent<ScrollRect>()!;

        scroll.HorizontalNormalizedPosition = 1f;
        panel.Screen.Step(2);
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        panel.Screen.Tap(BuildingMenuBuilder.CloseButtonName);
        panel.Screen.StepUntil(() => !panel.Screen.Menus.IsMenuOpened(BuildingMenu.Id), "the barracks' menu closed");
        // unlike the last entry's unit, so the queue gets an entry more
        panel.Queue("PIKEMAN", 1);
        panel.Open();
        panel.Screen.Step(2);
        Assert.Equal(QueueStripWidget.VisibleEntries + 3, strip.ShownEntries);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);

        scroll.HorizontalNormalizedPosition = 1f;
        panel.Screen.Step(2);
        panel.Queue("SOLDIER", 1);
        panel.Screen.Step(2);
        Assert.Equal(QueueStripWidget.VisibleEntries + 4, strip.ShownEntries);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
    }

    /// <summary>The entry being made shows the share of its time still left: full when it starts, draining to empty.</summary>
    [Fact]
    public void The_entry_in_production_shows_its_time_left_on_a_fill_that_drains()
    {
        using var panel = new Panel();
        panel.World.Currencies.Add("wood", 200);
        panel.Queue("SOLDIER", 1);
        panel.Open();
        var strip = ((BuildingMenu)panel.Screen.Controller<BuildingMenuController>().View).Panels.OfType<BuildingRecruitmentsWidget>().Single().QueueWidget!;
        var fill = strip.SceneObject.Find("Entries/Row/Entry0/Progress/Inner/Fill")!.RectTransform;
        var item = panel.Models.GetRecruitmentQueueListUIModel("BARRACKS").Single();
        Assert.True(item.IsInProduction);
        Assert.Equal(item.RemainingFraction, fill.AnchorMax.X, 3);
        Assert.True(fill.AnchorMax.X > 0.9f, $"{fill.AnchorMax.X} at the start");

        panel.World.Run(item.RemainingTime / 2f);
        panel.Screen.Step();
        var half = panel.Models.GetRecruitmentQueueListUIModel("BARRACKS").Single().RemainingFraction;
        Assert.InRange(half, 0.3f, 0.7f);
        Assert.Equal(half, fill.AnchorMax.X, 3);
    }

    /// <summary>A queued entry writes its amount in the screens' short form, as the army's counts are.</summary>
    [Fact]
    public void A_queued_entry_writes_a_large_amount_in_short_form()
    {
        using var panel = new Panel(queueSizes: [0]);
        panel.World.Currencies.Add("wood", 40 * 15_300);
        panel.Queue("SOLDIER", 15_300);
        panel.Open();
        var shortForm = "x" + panel.World.Container.Resolve<IPrettifierService>().ToShortNumber(15_300d, 2);
        Assert.NotEqual("x15300", shortForm);
        var strip = ((BuildingMenu)panel.Screen.Controller<BuildingMenuController>().View).Panels.OfType<BuildingRecruitmentsWidget>().Single().QueueWidget!;
        Assert.Equal(shortForm, strip.SceneObject.Find("Entries/Row/Entry0/Amount")!.GetComponent<Duskwold.Engine.UI.Text>()!.Value);
    }

    [Theory]
    [InlineData("SOLDIER", new[] { "soldier_recruited" })]
    [InlineData("PIKEMAN", new string[0])]
    public void A_paid_train_press_sounds_the_units_own_recruited_clip_and_a_unit_without_one_trains_in_silence(string unit, string[] heard)
    {
        using var panel = new Panel();
        panel.World.Currencies.Add("wood", 200);
        panel.World.Currencies.Add("stone", 50);
        panel.Open();
        var screen = panel.Screen;
        screen.Tap(QueueProductCellWidget.NamePrefix + unit);
        screen.Step(2);

        screen.Tap(BuildingRecruitmentsWidget.TrainButtonName);
        screen.StepUntil(() => panel.Barracks.Queue.QueueItems.Any(i => i.ItemId == unit), unit + " queued");
        screen.Step(30);

        Assert.Equal(heard, panel.Audio.Voices.Select(v => v.Clip.Name));
    }

    /// <summary>The sound table is asked with the trained unit's own id: a second rank sounds its own clip, not its
    /// family's.</summary>
    [Theory]
    [InlineData("SOLDIER", "soldier_recruited")]
    [InlineData("SOLDIER_2", "veteran_recruited")]
    [InlineData("PIKEMAN", null)]
    public void The_recruited_clip_is_the_trained_units_own_and_not_its_familys(string unit, string? clip)
    {
        using var panel = new Panel();

        Assert.Equal(clip, panel.Screen.Resolve<IRecruitmentUIService>().RecruitedClip(unit)?.Name);
    }

    [Fact]
    public void A_ten_batch_in_a_three_place_barracks_is_cut_to_three_priced_for_three_and_flashes_with_the_units_recruited_sound()
    {
        using var panel = new Panel();
        panel.World.Currencies.Add("wood", 200);
        panel.Open();
        var screen = panel.Screen;
        Assert.Equal("x0", VisibleElementSearch.FindWithin(screen.VisibleTree, QueueProductCellWidget.NamePrefix + "SOLDIER", "Count").Text);
        Assert.Null(screen.TryFind(QueueProductCellWidget.NamePrefix + "SOLDIER_2"));

        for (var press = 0; press < 3; press++)
        {
            screen.Tap(BuildingRecruitmentsWidget.MultiplierButtonName);
            screen.Step(2);
        }
        screen.Tap(QueueProductCellWidget.NamePrefix + "SOLDIER");
        screen.Step(2);
        Assert.Contains(screen.TextsWithin("ProductInfo"), text => text.EndsWith("x3", StringComparison.Ordinal));
        Assert.Contains("120", screen.TextsWithin("ProductInfo"));
        Assert.True(screen.CanTap(BuildingRecruitmentsWidget.TrainButtonName));
        var flash = panel.Screen.Controller<BuildingMenuController>().View is BuildingMenu menu
            ? menu.Panels.OfType<BuildingRecruitmentsWidget>().Single().ProduceFlash!.SceneObject
            : throw new InvalidOperationException("no building menu");

        // the paid press flashes the unit's detail once, with the soldier's own recruited sound
        screen.Tap(BuildingRecruitmentsWidget.TrainButtonName);
        screen.StepUntil(() => flash.ActiveSelf, "the unit's flash");
        screen.StepUntil(() => !flash.ActiveSelf, "the flash over");
        Assert.Equal(3, panel.Barracks.Queue.QueueItems.Sum(i => i.Amount));
        Assert.Equal(80, panel.World.Currencies.Get("wood"));
        Assert.Equal(1, panel.Played(Panel.SoldierRecruited));

        // a full queue still takes the press, and says so, without the flash or the sound
        screen.Tap(BuildingRecruitmentsWidget.TrainButtonName);
        screen.Step(5);
        Assert.False(flash.ActiveSelf);
        Assert.Equal(3, panel.Barracks.Queue.QueueItems.Sum(i => i.Amount));
        Assert.Equal(80, panel.World.Currencies.Get("wood"));
        Assert.Equal(1, panel.Played(Panel.SoldierRecruited));

        // finished for gems: the army holds them and the cell counts them
        screen.Tap(QueueStripWidget.SpeedUpButtonName);
        screen.StepUntil(() => panel.Barracks.Queue.QueueItems.Count == 0, "the queue finished for gems");
        Assert.Equal(["RotatingEvent"], panel.World.Gems.SpentFor);
        Assert.Equal(3, panel.Army.GetUnitCount("SOLDIER"));
        screen.Step(2);
        Assert.Equal("x3", VisibleElementSearch.FindWithin(screen.VisibleTree, QueueProductCellWidget.NamePrefix + "SOLDIER", "Count").Text);
    }

    [Fact]
    public void The_chosen_units_info_button_opens_its_information_as_one_of_the_army_s()
    {
        using var panel = new Panel();
        panel.Open();
        var screen = panel.Screen;
        Assert.Null(screen.TryFind(BuildingRecruitmentsWidget.InfoButtonNamePrefix + "PIKEMAN"));

        screen.Tap(QueueProductCellWidget.NamePrefix + "PIKEMAN");
        screen.Step(2);
        screen.Tap(BuildingRecruitmentsWidget.InfoButtonNamePrefix + "PIKEMAN");
        screen.Step(2);
        screen.Tap(QueueProductCellWidget.NamePrefix + "SOLDIER");
        screen.Step(2);
        screen.Tap(BuildingRecruitmentsWidget.InfoButtonNamePrefix + "SOLDIER");
        screen.Step(2);

        Assert.Equal(["ShowBattleUnitPopup(PIKEMAN, True)", "ShowBattleUnitPopup(SOLDIER, True)"], panel.Popups);
    }

    [Fact]
    public void The_strip_lists_the_units_before_the_improvements_and_a_higher_rank_only_once_its_line_s_drill_opens_it()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        panel.Army.AddUnits("SOLDIER", 12);
        panel.Open();
        var view = (BuildingMenu)screen.Controller<BuildingMenuController>().View;
        var pool = view.ImprovementsPool!;

        Assert.Equal(["SOLDIER", "PIKEMAN", "BARRACKS" + ImprovementsConstants.ID_SEPARATOR + "DRILL"], pool.Models.Select(m => m.ImprovementId));
        Assert.Equal(["x12", "I"], screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + "SOLDIER"));
        Assert.Equal(["-", "I"], screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + "PIKEMAN"));

        // its card leads to its training below: nothing to buy there
        screen.Tap(ImprovementsPoolWidget.CellPrefix + "SOLDIER");
        screen.Step(2);
        Assert.Equal("Train it in the panel below", view.ImprovementWidget!.StateText);
        Assert.False(view.ImprovementWidget.Button!.SceneObject.ActiveSelf);

        // the drill bought, the soldiers' second rank shows, still waiting for the barracks' next tier
        world.Currencies.Add("wood", 10);
        screen.Tap(ImprovementsPoolWidget.CellPrefix + "BARRACKS" + ImprovementsConstants.ID_SEPARATOR + "DRILL");
        screen.Step(2);
        screen.Tap(ImprovementWidget.UpgradeButtonName);
        screen.Step(5);
        Assert.Equal(1, world.Container.Resolve<IImprovementsSystem>().Find("BARRACKS" + ImprovementsConstants.ID_SEPARATOR + "DRILL")!.Model.Level);
        screen.Step(5);
        Assert.Equal(1, world.Container.Resolve<IImprovementsSystem>().Find("BARRACKS" + ImprovementsConstants.ID_SEPARATOR + "DRILL")!.Model.Level);
        // the game's menu hears of the level through the buildings' menus port, which this world keeps to itself
        view.OnImprovementLeveledUp("BARRACKS" + ImprovementsConstants.ID_SEPARATOR + "DRILL", false, "BARRACKS", eBonusType.UNIT_UNLOCK_TIER);
        Assert.Equal(4, pool.CellCount);
        Assert.Equal(["SOLDIER", "SOLDIER_2", "PIKEMAN"], pool.Models.Take(3).Select(m => m.ImprovementId));
        screen.Step();
        screen.Tap(ImprovementsPoolWidget.CellPrefix + "SOLDIER_2");
        screen.Step(2);
        Assert.Equal("Tier 2", view.ImprovementWidget.StateText);
    }

    /// <summary>A unit's card counts the army anew as its training ends, while the menu stays open.</summary>
    [Fact]
    public void A_unit_s_card_counts_the_army_again_when_a_trained_unit_joins_it()
    {
        using var panel = new Panel();
        panel.Army.AddUnits("SOLDIER", 12);
        panel.World.Currencies.Add("wood", 200);
        panel.Queue("SOLDIER", 1);
        panel.Open();
        Assert.Equal(["x12", "I"], panel.Screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + "SOLDIER"));

        var item = panel.Models.GetRecruitmentQueueListUIModel("BARRACKS").Single();
        panel.World.Run(item.RemainingTime + 1f);
        panel.Screen.StepUntil(() => panel.Models.GetRecruitmentQueueListUIModel("BARRACKS").Count == 0, "the soldier trained");
        Assert.Equal(13, panel.Army.GetUnitCount("SOLDIER"));
        // the game's menu hears of the queue through the buildings' events, which this world records for itself
        var view = (BuildingMenu)panel.Screen.Controller<BuildingMenuController>().View;
        view.OnRecruitmentItemRemovedFromQueue("BARRACKS", item.DynamicId, "SOLDIER");
        panel.Screen.Step();

        Assert.Equal(["x13", "I"], panel.Screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + "SOLDIER"));
    }

    /// <summary>
    /// The bar over the barracks' menu shows what one unit costs once it is chosen, on its card in the strip or its
    /// cell in the panel; the rank cell brings back the barracks' own (its next level costs nothing here).
    /// </summary>
    [Theory]
    [InlineData(ImprovementsPoolWidget.CellPrefix + "PIKEMAN", new[] { "gems", "stone", "wood" })]
    [InlineData(QueueProductCellWidget.NamePrefix + "PIKEMAN", new[] { "gems", "stone", "wood" })]
    [InlineData(QueueProductCellWidget.NamePrefix + "SOLDIER", new[] { "gems", "wood" })]
    public void The_currency_bar_shows_what_one_chosen_unit_costs(string cell, string[] expected)
    {
        using var panel = new Panel();
        var screen = panel.Screen;
        panel.Open();
        string[] Bar() => [.. screen.Menus.RelevantCurrencies!.Widgets.Where(w => w.IsShown).Select(w => w.Name["Currency_".Length..]).Order()];
        Assert.Equal(["gems"], Bar());

        screen.Tap(cell);
        screen.Step(2);
        Assert.Equal(expected, Bar());

        screen.Tap(ImprovementsPoolWidget.RankCellName);
        screen.Step(2);
        Assert.Equal(["gems"], Bar());
    }

    [ScreenshotFact]
    public void The_panel_is_drawn_with_a_queue()
    {
        using var panel = new Panel(queueSizes: [5], window: true);
        panel.World.Currencies.Add("wood", 10_000);
        panel.World.Currencies.Add("stone", 10_000);
        panel.Army.AddUnits("SOLDIER", 12);
        panel.Queue("SOLDIER", 2);
        panel.Queue("PIKEMAN", 1);
        panel.Queue("SOLDIER", 1);
        panel.Open();
        panel.Screen.Step(30);
        Assert.Equal("x12", VisibleElementSearch.FindWithin(panel.Screen.VisibleTree, QueueProductCellWidget.NamePrefix + "SOLDIER", "Count").Text);
        Assert.Equal(3, panel.Models.GetRecruitmentQueueListUIModel("BARRACKS").Count());
        panel.Screen.Screenshot("buildings", "barracks_panel.png");
    }
}
