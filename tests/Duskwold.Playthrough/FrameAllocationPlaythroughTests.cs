using Duskwold.Content.Scenes;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Playthrough.Dungeons;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Screens.Mine.Views;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>
/// A new player's game, headless against its embedded server, taken through its screens by the game's own taps; on
/// each, once it has settled and run long enough for its one-off caches to be made (and a full collection has dropped
/// what the runtime keeps only weakly), the main thread's allocated bytes are counted over 300 steady frames (see
/// <see cref="SteadyFrameMeter"/>: a frame in which an amount changed, a villager came or went or the weather turned is
/// counted apart). The aim is that a steady frame of any screen, a battle's mid-fight tick among them, allocates
/// nothing: garbage made every frame brings the collections that stall a frame later on. Each screen is held to the
/// bytes a frame it is down to (<see cref="Ceilings"/>, with what still allocates there), so none grows back; a screen
/// that comes in under its ceiling by a wide margin fails too, so that its ceiling comes down with it.
/// </summary>
[Collection(RunAloneCollection.Name)]
public sealed class FrameAllocationPlaythroughTests
{
    private const int SteadyFrames = 300;

    /// <summary>Frames a screen runs before it is measured: its opening tweens end and what it makes once is made.</summary>
    private const int WarmUpFrames = 240;

    /// <summary>A screen whose frames keep something happening (a payout every few frames) fails after this many.</summary>
    private const int MaxFrames = 6000;

    /// <summary>A screen at the target: nothing made in its frames (at most 300 B over the 300 frames). Anything made
    /// every frame, even 8 B, is over it.</summary>
    private const double AtTarget = 1;

    private const string Stray = "at most a stray frame";

    /// <summary>
    /// The frames a window over its ceiling may have allocated in for the screen to be counted once more. A resting
    /// screen still has one such frame every two to three minutes of play: a fixed deck's refill (the bard's delay
    /// deck, 592 B), which a window may catch. Under a loaded test process, 1.4-8 KB have been seen in one or two
    /// frames of 300 on the city, quests, heroes, the witch reading, the chests and the event, a frame that ran no
    /// posted work, rewrote no text and changed nothing else the steady rule reads, and that never came back when the
    /// screen was run on; a screen that allocates while it rests does so in many frames, and fails on both windows.
    /// A battle is not counted again, as its fight would end in the second window: its one largest frame is left out.
    /// </summary>
    private const int StrayFrames = 2;

    /// <summary>Frames a screen runs between a window with a stray frame and its second count.</summary>
    private const int RecountWarmUpFrames = 30;

    /// <summary>The most a screen's steady frames may allocate, in bytes a frame over the 300 counted, and what still
    /// allocates there.</summary>
    public static readonly IReadOnlyDictionary<string, (double BytesAFrame, string Why)> Ceilings = new Dictionary<string, (double, string)>(StringComparer.Ordinal)
    {
        ["the city"] = (AtTarget, Stray),
        ["a building's menu after a level-up in it"] = (AtTarget, Stray),
        ["the city after a level-up"] = (AtTarget, Stray),
        ["quests"] = (AtTarget, Stray),
        ["heroes"] = (AtTarget, Stray),
        ["shop"] = (AtTarget, Stray),
        ["map"] = (AtTarget, Stray),
        ["witch reading"] = (AtTarget, Stray),
        ["chests"] = (AtTarget, Stray),
        ["castle"] = (AtTarget, Stray),
        ["mine"] = (AtTarget, Stray),
        ["event"] = (AtTarget, Stray),
        ["the event city"] = (AtTarget, Stray),
        ["dungeon"] = (AtTarget, Stray),
        ["battle mid-fight"] = (AtTarget, Stray),
    };

    /// <summary>A screen under a twentieth of its ceiling, by at least <see cref="MendedBytes"/> a frame, has been mended:
    /// its ceiling comes down.</summary>
    private const double Slack = 0.05;

    private const double MendedBytes = 16;

    private const string ThirdVillage = "CITY_03";
    private const string EventCity = "CITY_50";
    private const string Sawmill = "C01_SAWMILL";
    private const string Dungeon = "DUNGEON_A";
    private const string BattleRoom = "A_BATTLE_01";

    [Fact]
    public void Every_screens_steady_frames_stay_within_the_bytes_they_are_down_to_on_the_main_thread()
    {
        using var tour = new CityTour(window: false);
        var measured = new List<(string Screen, FrameTally Steady, long LeftOut)>();
        void Measure(string screen, Func<bool>? stillOn = null, int warmUp = WarmUpFrames, bool endsByItself = false)
        {
            var steady = MeasureSteadyFrames(tour, warmUp);
            var leftOut = 0L;
            var stray = steady.Bytes > Ceilings[screen].BytesAFrame * steady.Frames && steady.Allocating <= StrayFrames;
            if (stray && endsByItself)
            {
                // A fight would end in a second window: its one largest frame is left out of the sum instead.
                Console.WriteLine($"{screen}, its largest frame left out as a stray one: {steady}");
                leftOut = steady.Largest;
            }
            else if (stray)
            {
                // A frame or two that allocated while nothing the rule sees happened: the screen is counted again over the next 300;
                // what a screen makes while it rests comes back in them, a one-off does not.
                Console.WriteLine($"{screen}, counted again after a stray frame: {steady}");
                steady = MeasureSteadyFrames(tour, RecountWarmUpFrames);
            }
            if (stillOn is not null) Assert.True(stillOn(), screen + " was left while its frames were counted");
            measured.Add((screen, steady, leftOut));
            Console.WriteLine($"{screen}: {steady}");
        }

        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_QUESTS"), what: "the first city's main screen");
        var ui = tour.Game<DuskwoldUISystem>()!;
        Measure("the city");

        // a level bought in a building's menu, which moves the camera to the building while the menu's opening moves it
        // too: the menu then, and the city once it is closed
        tour.OnMainThread(() =>
        {
            var purse = tour.Game<ICurrencyService>()!;
            purse.Add("wood", 5000);
            purse.Add("gold", 5000);
        });
        FirstHourScript.PanUntilShown(tour, Sawmill);
        tour.TapWorldObject(Sawmill);
        tour.StepUntil(() => tour.CanTap(BuildingMenuBuilder.ImproveButtonName), 600, "the sawmill's menu");
        tour.Tap(BuildingMenuBuilder.ImproveButtonName);
        Measure("a building's menu after a level-up in it", () => ui.IsMenuOpened(BuildingMenu.Id));
        FirstHourScript.CloseTheBuildingMenu(tour, "the sawmill");
        Measure("the city after a level-up");

        OpenByTap(tour, "FooterButton_QUESTS");
        Measure("quests");
        CloseTheTop(tour);

        // the heroes' roster, opened by its controller as its footer button does once a hero has joined
        tour.OnMainThread(() => ui.GetMenuController<HeroesMenuController>()!.ShowMenu());
        tour.StepUntil(() => ui.TopmostMenu is HeroesMenu { IsTransitioning: false } && !ui.IsTransitioning, 600, "the heroes' roster");
        Measure("heroes");
        CloseTheTop(tour);

        OpenByTap(tour, "FooterButton_SHOP");
        Measure("shop");
        CloseTheTop(tour);

        OpenByTap(tour, "FooterButton_PRESTIGE");
        Measure("map");
        CloseTheTop(tour);

        // the witch, who lives from the third village on, reads there for the monster eyes the village gathers; her row
        // turned, the reading waits for its claim; then back to the first village by the same road (the journeys as
        // the travel makes them, the villages between not played)
        tour.StartTravel(ThirdVillage, "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn(ThirdVillage) && FeatureGates.Button(tour, "WitchButton").Interactable, 3000, "the witch in the third village");
        tour.AdvanceClocks(TimeSpan.FromHours(2));
        WitchPlaythroughTests.OpenTheWitch(tour);
        tour.StepUntil(() => ui.TopmostMenu is WitchMenu { IsDrawFinished: true } && tour.CanTap(WitchMenu.ClaimButtonName), 600, "the witch's row turned");
        Measure("witch reading", () => ui.TopmostMenu is WitchMenu);
        tour.Tap(WitchMenu.ClaimButtonName);
        tour.StepUntil(() => ui.TopmostMenu is null && !ui.IsTransitioning, 600, "the witch closing after the claim");
        tour.StartTravel("CITY_01", ThirdVillage);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_QUESTS"), 3000, "back in the first village");

        OpenTheChest(tour, ui);
        Measure("chests", () => ui.TopmostMenu is ChestOpeningMenu);
        FinishTheCeremony(tour, ui);
        CloseEverything(tour, ui);

        tour.StepUntil(() => tour.CanTap(MainScreensBuilder.CastleButtonName), 600, "the castle button");
        tour.Tap(MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => tour.Game<ICastleSystem>() is { IsCastlePhase: true } && tour.CanTap(MainScreensBuilder.VillageButtonName), 600, "the castle on screen");
        Measure("castle", () => tour.Game<ICastleSystem>() is { IsCastlePhase: true });
        tour.Tap(MainScreensBuilder.VillageButtonName);
        tour.StepUntil(() => tour.CanTap("FooterButton_QUESTS"), 600, "back in the village");

        // the mine's board, opened by its controller as its footer button does on the islands
        tour.OnMainThread(() => ui.GetMenuController<MineMenuController>()!.ShowMenu());
        tour.StepUntil(() => MineTour.Mine(tour) is { IsVisible: true } && tour.CanTap(MineMenu.CloseButtonName), 600, "the mine's board");
        Measure("mine", () => MineTour.Mine(tour) is { IsVisible: true });
        tour.Tap(MineMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is null && !ui.IsTransitioning, 600, "the mine closed");

        // the week's event, open from the fourth village on, by its shortcut
        EventPlaythroughTests.OpenTheEvent(tour, 120);
        Measure("event", () => ui.TopmostMenu?.MenuId == RotatingEventsMenu.Id);
        CloseEverything(tour, ui);

        // the event's own city, its main screen at rest (its menus' check of the chest building every half second)
        tour.StartTravel(EventCity, "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn(EventCity), what: "arriving in the event city");
        tour.StepUntil(() => ui.TopmostMenu is null && !ui.IsTransitioning, 3000, "the event city's main screen");
        Measure("the event city", () => tour.IsPlayingIn(EventCity) && ui.TopmostMenu is null);
        tour.StartTravel("CITY_01", EventCity);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.CanTap("FooterButton_QUESTS"), 3000, "back in the first village");

        // the first dungeon's run as its point on the map opens it, the party chosen, then its first battle mid-fight
        var dungeon = DungeonTour.Ready(tour);
        tour.OnMainThread(() =>
        {
            Assert.True(dungeon.StartDungeon(1));
            tour.Game<IDungeonPointMenu>()!.ShowDungeon(Dungeon);
        });
        DungeonTour.TapWhenShown(tour, DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "WARRIOR", "CLERIC");
        Measure("dungeon", () => ui.TopmostMenu is DungeonMenu);
        DungeonTour.Explore(tour, BattleRoom);
        var battle = tour.Game<IVisualBattleSystem>()!;
        tour.StepUntil(() => battle.Phase == eBattlePhase.Preparation && tour.CanTap(BattleMenu.StartButtonName), 900, "the battle's field");
        tour.Tap(BattleMenu.StartButtonName);
        // the fight's first seconds pass before its frames are counted; it lasts well beyond them
        Measure("battle mid-fight", () => battle.Phase == eBattlePhase.Started, warmUp: 60, endsByItself: true);

        var report = string.Join("\n", measured.Select(m => $"{m.Screen}: {m.Steady}"));
        Assert.Equal(Ceilings.Keys.Order(), measured.Select(m => m.Screen).Order());
        var over = measured.Where(m => BytesAFrame(m.Steady, m.LeftOut) > Ceilings[m.Screen].BytesAFrame).Select(m => $"{m.Screen} over its {Ceilings[m.Screen].BytesAFrame} B a frame").ToList();
        var mended = measured.Where(m => BytesAFrame(m.Steady, m.LeftOut) < Ceilings[m.Screen].BytesAFrame * Slack && Ceilings[m.Screen].BytesAFrame - BytesAFrame(m.Steady, m.LeftOut) >= MendedBytes).Select(m => $"{m.Screen} under a twentieth of its {Ceilings[m.Screen].BytesAFrame} B a frame: lower it").ToList();
        Assert.True(over.Count == 0 && mended.Count == 0, string.Join("\n", over.Concat(mended)) + "\nsteady frames on the main thread:\n" + report);
    }

    /// <summary>Runs the warm-up, a full collection and a few frames after it, then frames until 300 steady ones are counted.</summary>
    private static FrameTally MeasureSteadyFrames(CityTour tour, int warmUp)
    {
        tour.Step(warmUp);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        tour.Step(30);
        var meter = new SteadyFrameMeter(tour.Loop, GameContainer(tour));
        // The device's clock stands still while the frames are counted: it follows the wall clock, so on a loaded
        // machine the 300 frames spanned minutes of it, and what the game does by the clock (a friends' refresh, a
        // server time check, an offer's turn) fell among them with no frame of play asking for it.
        using (tour.Clock.Hold())
        {
            for (var i = 0; i < MaxFrames && meter.Steady.Frames < SteadyFrames; i++)
                meter.Frame(CityTour.FrameSeconds);
        }
        Assert.True(meter.Steady.Frames >= SteadyFrames, $"only {meter.Steady.Frames} of {MaxFrames} frames were steady ({meter.Changes})");
        return meter.Steady;
    }

    private static double BytesAFrame(FrameTally steady, long leftOut) => (double)(steady.Bytes - leftOut) / steady.Frames;

    private static DiContainer GameContainer(CityTour tour) =>
        tour.Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Container ?? throw new InvalidOperationException("the game scene is not loaded");

    private static void OpenByTap(CityTour tour, string button)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.StepUntil(() => tour.CanTap(button), 600, button + " answering taps");
        tour.Tap(button);
        tour.StepUntil(() => ui.TopmostMenu is { IsTransitioning: false } && !ui.IsTransitioning, 600, "the menu " + button + " opens");
    }

    private static void CloseTheTop(CityTour tour)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.Back();
        tour.StepUntil(() => ui.TopmostMenu is null && !ui.IsTransitioning, 600, "the menu closing");
    }

    private static void CloseEverything(CityTour tour, DuskwoldUISystem ui)
    {
        for (var tries = 0; tries < 10 && (ui.TopmostMenu is not null || ui.IsTransitioning); tries++)
        {
            tour.Back();
            tour.Step(60);
        }
        Assert.Null(ui.TopmostMenu);
    }

    /// <summary>Taps the ceremony on: the chest burst, each card turned, the close.</summary>
    private static void FinishTheCeremony(CityTour tour, DuskwoldUISystem ui)
    {
        for (var tries = 0; tries < 30 && ui.TopmostMenu is ChestOpeningMenu opening; tries++)
        {
            if (opening.CurrentStep == ChestOpeningMenu.eSequenceStep.SEEING_CARDS && opening.Cards.FirstOrDefault(c => !c.IsFaceUp && c.Interactable) is { } card)
                tour.Tap(card.SceneObject.Name);
            else
                ChestsScript.TapTheScreen(tour);
            tour.Wait(1.5);
        }
    }

    /// <summary>A chest from the inventory opened: its ceremony waiting for the tap that bursts it.</summary>
    private static void OpenTheChest(CityTour tour, DuskwoldUISystem ui)
    {
        tour.OnMainThread(() => tour.Game<ICurrencyService>()!.Add(ChestsScript.StarterChest, 1));
        tour.Tap(MainScreensBuilder.BurgerButtonName);
        tour.StepUntil(() => tour.CanTap("BurgerInventoryButton"), 300, "the burger menu");
        tour.Tap("BurgerInventoryButton");
        var tile = InventoryItemWidget.NamePrefix + ChestsConstants.STARTER_CHEST_ID;
        tour.StepUntil(() => tour.CanTap(tile), 300, "the chest in the inventory");
        tour.Tap(tile);
        tour.StepUntil(() => tour.CanTap(ChestContentInfoPopup.OpenButtonName), 300, "the chest's contents");
        tour.Tap(ChestContentInfoPopup.OpenButtonName);
        tour.StepUntil(() => ui.TopmostMenu is ChestOpeningMenu && tour.CanTap(ChestOpeningMenu.TapAreaName), 600, "the chest's ceremony");
    }
}
