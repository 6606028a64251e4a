using System.Numerics;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Mine.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>
/// A new player with the tutorials on, by taps only: the steward's first lines, the hand on the sawmill, the guided
/// level-up, the next tutorial in the same frame, play handed back; a kill in the middle of a tutorial plays it
/// again from its start, and what was completed is in the save. On the islands, from a save an earlier session made:
/// the first village's tutorials outgrown, the arrival's lines, the witch's lines and her bet selector guided by the
/// hand, the way to the starter chest guided, the quests claim guided by the hand, the second quests tutorial at once
/// after it, and the way to the witch's deck guided once a bought card changes it. Once the excavation stands, the
/// way to the mine.
/// </summary>
public sealed class TutorialPlaythroughTests
{
    internal const string Sawmill = "C01_SAWMILL";
    internal const string LevelTutorial = "Tutorial_Initial_Part2_2";
    internal const string TierTutorial = "Tutorial_Initial_Part3";
    public const string IslandsSawmill = "C02_SAWMILL";
    public const string FirstQuestClaim = "FooterQuestClaimButton";

    [Fact]
    public void ANewPlayerIsGuidedToLevelTheSawmill()
    {
        using var player = new VillagePlayer(tutorials: true);
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var tutorials = game.Game<ITutorialsSystem>()!;
        game.StepUntil(() => dialog.IsShown && game.TryFind("Welcome to Dusk Hollow, my lord! I am Celeste, your steward.") is not null,
            maxFrames: 300, what: "the first dialog");
        Assert.Equal(LevelTutorial, tutorials.ActiveTutorial);
        // the sawmill stands and has its worker, so the tutorials that build and staff it were completed unplayed
        var progress = game.Game<ITutorialProgressService>()!;
        Assert.True(progress.IsCompleted("Tutorial_Initial_Part1") && progress.IsCompleted("Tutorial_Initial_Part2"));
        Assert.Equal("Celeste the Steward", game.FindWithin(DialogPopup.TitleName, "Text").Text);
        Assert.Equal(TxtScriptLocks.DialogBackgroundButton, game.Game<ISelect2dService>()!.ObjectNameFilter);
        DismissLines(game, dialog, 1);

        // the next line comes in over the first and is typed out: a tap completes it, the next dismisses it
        game.StepUntil(() => dialog.IsTyping && game.CanTap(DialogPopup.BackgroundButtonName), maxFrames: 60, what: "the second line typing");
        game.Step(5);
        Assert.True(dialog.IsTyping);
        Assert.Null(game.TryFind(DialogPopup.ArrowName));
        game.Tap(DialogPopup.BackgroundButtonName);
        Assert.False(dialog.IsTyping);
        Assert.NotNull(game.TryFind("Our old sawmill gives us wood. Tap it and let us make it better!"));
        Assert.NotNull(game.TryFind(DialogPopup.ArrowName));
        DismissLines(game, dialog, 1);

        // the hand rests on the sawmill, and nothing else can be tapped
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        game.StepUntil(() => pointer.Target?.Name == Sawmill && !dialog.IsShown, maxFrames: 300, what: "the hand on the sawmill");
        game.Step(20);
        var sawmillOnScreen = game.Loop.World.ScreenPointOf(game.Loop.Scenes.Find(Sawmill)!);
        Assert.True(Vector2.Distance(TutorialGuide.Fingertip(game), sawmillOnScreen) < 40f, $"the fingertip at {TutorialGuide.Fingertip(game)} points at the sawmill at {sawmillOnScreen}");
        var ui = game.Game<DuskwoldUISystem>()!;
        game.Tap("FooterButton_QUESTS");
        game.Step(10);
        Assert.Null(ui.TopmostMenu);

        // tapping the sawmill opens its menu, and the hand moves on to the level-up button
        var sawmill = game.Game<IBuildingsSystem>()!.Find(Sawmill)!;
        var level = sawmill.Model.Level;
        game.TapWorldObject(Sawmill);
        game.StepUntil(() => pointer.Target?.Name == BuildingMenuBuilder.ImproveButtonName, maxFrames: 300, what: "the hand on the level-up button");
        Assert.True(ui.IsMenuOpened(BuildingMenu.Id));
        game.Step(20);
        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.StepUntil(() => dialog.IsShown, maxFrames: 300, what: "the steward's praise");
        Assert.Equal(level + 1, sawmill.Model.Level);
        DismissLines(game, dialog, 1);

        // the next tutorial starts in the same frame the first ends, and play comes back when the chain pauses
        game.StepUntil(() => tutorials.ActiveTutorial == TierTutorial, maxFrames: 60, what: "the tier tutorial");
        Assert.True(progress.IsCompleted(LevelTutorial));
        DismissLines(game, dialog, 2);
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && !dialog.IsShown, maxFrames: 300, what: "play handed back");
        Assert.Equal("", game.Game<ISelect2dService>()!.ObjectNameFilter);
        Assert.Contains("\"Tutorial\",\"tutorial_initial_part2_2\",\"Steps\"", string.Join("\n", game.AnalyticsLines().Select(l => l.ToString(Newtonsoft.Json.Formatting.None))));

        player.Quit();
        var saved = player.Device.LocalDocument()["tutorials"]!["completedTutorials"]!.Select(t => (string)t!).ToList();
        // in the order they were completed: the swept ones at the first attempt, then the two played
        Assert.Equal(["Tutorial_Initial_Part1", "Tutorial_Initial_Part2"], saved.Take(2));
        Assert.True(saved.IndexOf(LevelTutorial) is > 1 and var played && saved.IndexOf(TierTutorial) == played + 1, string.Join(", ", saved));
    }

    [Fact]
    public void AKillInTheMiddleOfATutorialPlaysItAgainFromItsStart()
    {
        using var player = new VillagePlayer(tutorials: true);
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        game.StepUntil(() => dialog.IsShown, maxFrames: 300, what: "the first dialog");
        DismissLines(game, dialog, 2);
        game.StepUntil(() => ((TutorialPointer)game.Game<IPointerServiceAdapter>()!).Target?.Name == Sawmill, maxFrames: 300, what: "the hand on the sawmill");

        game.Kill(TimeSpan.FromSeconds(5));
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "the first city again");
        dialog = (DialogPopup)game.Game<IDialogService>()!;
        game.StepUntil(() => dialog.IsShown && game.TryFind(DialogPopup.TextName) is not null, maxFrames: 300, what: "the first dialog again");
        Assert.Equal(LevelTutorial, game.Game<ITutorialsSystem>()!.ActiveTutorial);
        game.Tap(DialogPopup.BackgroundButtonName);
        Assert.Equal("Welcome to Dusk Hollow, my lord! I am Celeste, your steward.", game.Find(DialogPopup.TextName).Text);
    }

    [Fact]
    public void OnTheIslandsTheQuestsClaimIsGuidedByTaps()
    {
        using var player = new VillagePlayer();
        var game = ArriveOnTheIslands(player);
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var tutorials = game.Game<ITutorialsSystem>()!;
        var progress = game.Game<ITutorialProgressService>()!;
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        var ui = game.Game<DuskwoldUISystem>()!;
        game.StepUntil(() => tutorials.ActiveTutorial == "Tutorial_Prestige_Part2" && dialog.IsShown, maxFrames: 600, what: "the arrival's dialog");
        // the first village's tutorials were outgrown there, none of them played
        Assert.All(["Tutorial_Initial_Part2_2", "Tutorial_Initial_Part7_2", "Tutorial_Prestige_Part1"], id => Assert.True(progress.IsCompleted(id), id));
        game.StepUntil(() => game.TryFind("Welcome to the islands, my lord! A fresh start, and richer lands.") is not null, maxFrames: 120, what: "the arrival's line");
        DismissLines(game, dialog, 2);

        // the witch has come to the islands: her tutorial follows in the same frame
        game.StepUntil(() => tutorials.ActiveTutorial == "Tutorial_Witch_Part1" && dialog.IsShown, maxFrames: 60, what: "the witch's tutorial");
        Assert.True(progress.IsCompleted("Tutorial_Prestige_Part2"));
        DismissLines(game, dialog, 2);

        // every bet is open here, so the witch shows her bet selector at once, the hand on it and nothing else tappable
        game.StepUntil(() => tutorials.ActiveTutorial == "Tutorial_WitchBets_Part1" && dialog.IsShown, maxFrames: 60, what: "the witch bets tutorial");
        game.StepUntil(() => game.TryFind("Selka the Witch") is not null, maxFrames: 120, what: "the witch's name on the ribbon");
        DismissLines(game, dialog, 2);
        var selector = game.Loop.Scenes.Find(WitchBetSelectorWidget.ButtonName)!.GetComponent<WitchBetSelectorWidget>()!;
        game.StepUntil(() => pointer.Target?.Name == WitchBetSelectorWidget.ButtonName && !dialog.IsShown, maxFrames: 300, what: "the hand on the bet selector");
        game.Step(20);
        Assert.True(Vector2.Distance(VisibleElementSearch.Centre(game.Find(WitchBetSelectorWidget.ButtonName)), TutorialGuide.Fingertip(game)) < 40f,
            "the fingertip points at the bet selector");
        // on the footer the glove stands above the point, clear of the witch button's caption
        Assert.True(TutorialGuide.IsTurnedOver(game.Find(TutorialPointer.HandName)));
        Assert.True(game.Find(TutorialPointer.HandName).ScreenRect.Bottom <= game.FindWithin("WitchButton", "Caption").ScreenRect.Top);
        var bet = selector.SelectedBet!.Id;
        game.Tap("WitchButton");
        game.Step(10);
        Assert.Null(ui.TopmostMenu);
        game.Tap(WitchBetSelectorWidget.ButtonName);
        game.StepUntil(() => dialog.IsShown, maxFrames: 120, what: "the witch's praise");
        Assert.NotEqual(bet, selector.SelectedBet!.Id);
        DismissLines(game, dialog, 1);

        // the starter chest the first village gave: the way to it through the burger menu, guided
        FollowTheWayThroughTheBurger(game, "Tutorial_Chests_Part1", 1, "BurgerInventoryButton", InventoryMenu.Id);
        DismissLines(game, dialog, 1);
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && game.CanTap(InventoryMenu.CloseButtonName), maxFrames: 300, what: "the inventory handed back");
        game.Tap(InventoryMenu.CloseButtonName);
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && !dialog.IsShown && game.CanTap("FooterButton_QUESTS"), maxFrames: 300, what: "play handed back");
        // the excavation waits for the islands' fifth villager; the deck's fusion for a card the deck did not hold
        Assert.False(progress.IsCompleted("Tutorial_ExcavationDiscovery_Part1") || progress.IsCompleted("Tutorial_Fusion_Part1"));
        Assert.False(game.Game<IGameplayFeaturesUIService>()!.IsMenuAvailable(WitchDeckMenu.Id));

        // the sawmill's second level is the islands' first quest: its claim is guided, every other tap refused
        LevelTheIslandsSawmill(game);
        game.StepUntil(() => tutorials.ActiveTutorial == "TUT_QUESTS_01" && dialog.IsShown, maxFrames: 600, what: "the quests tutorial");
        DismissLines(game, dialog, 1);
        game.StepUntil(() => pointer.Target?.Name == FirstQuestClaim && !dialog.IsShown, maxFrames: 300, what: "the hand on the quest strip's claim");
        game.Tap("FooterButton_QUESTS");
        game.Step(10);
        Assert.Null(ui.TopmostMenu);
        game.Step(20);
        Assert.True(Vector2.Distance(VisibleElementSearch.Centre(game.Find(FirstQuestClaim)), TutorialGuide.Fingertip(game)) < 40f,
            "the fingertip points at the claim button");
        game.Tap(FirstQuestClaim);

        // the claim brings the second quests tutorial at once
        game.StepUntil(() => tutorials.ActiveTutorial == "TUT_QUESTS_02" && dialog.IsShown, maxFrames: 300, what: "the second quests tutorial");
        Assert.True(game.Game<ILocalQuestsSystem>()!.FindQuest("C02_QUEST_01")!.IsClaimed);
        Assert.True(progress.IsCompleted("TUT_QUESTS_01"));
        DismissLines(game, dialog, 2);
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && !dialog.IsShown, maxFrames: 300, what: "the quests tutorials over");

        // a card of the day's offers changes the deck, as the shop buys it: the fusion tutorial guides the way to the
        // deck through the burger menu, and the deck stays open once it is over
        var offers = game.Game<IWitchCardOffersUIService>()!;
        var offer = offers.GetCardOfferUIModels().MinBy(o => o.Cost)!;
        game.OnMainThread(() => offers.PurchaseCardOffer(offer.DynamicId, null));
        FollowTheWayThroughTheBurger(game, "Tutorial_Fusion_Part1", 2, "BurgerWitchDeckButton", WitchDeckMenu.Id);
        DismissLines(game, dialog, 2);
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && !dialog.IsShown, maxFrames: 300, what: "the fusion tutorial over");
        Assert.True(game.Game<IGameplayFeaturesUIService>()!.IsMenuAvailable(WitchDeckMenu.Id));
        Assert.True(game.CanTap(WitchDeckMenu.CloseButtonName), "the deck is the player's again");
        player.Quit();
        var saved = player.Device.LocalDocument()["tutorials"]!["completedTutorials"]!.Select(t => (string)t!).ToList();
        // the first village outgrew its own tutorials, and the throne room stands from the start, so the castle's first is outgrown
        Assert.Equal(["Tutorial_Prestige_Part2", "Tutorial_Witch_Part1", "Tutorial_WitchBets_Part1", "Tutorial_Chests_Part1", "TUT_QUESTS_01", "TUT_QUESTS_02", "Tutorial_Fusion_Part1"],
            saved.Where(id => !id.StartsWith("Tutorial_Initial", StringComparison.Ordinal) && id is not ("Tutorial_Prestige_Part1" or "Tutorial_Castle_Part1")));
    }

    [Fact]
    public void OnceTheExcavationStandsTheWayToTheMineIsGuided()
    {
        // an earlier session, with the tutorials off, raised the islands' excavation; the next one plays with them on
        using var player = new VillagePlayer();
        player.Start();
        MineTour.ReachTheMine(player);
        player.Quit();
        player.Tutorials = true;
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(MineTour.Islands), what: "the islands");
        var progress = game.Game<ITutorialProgressService>()!;

        // the arrival's and the witch's tutorials come first; then the hand on the footer's mine button opens the mine,
        // and runs from the pickaxe to a cell until the player has dug one out
        var played = TutorialGuide.Follow(game);
        Assert.Equal("Tutorial_Excavation_Part1", played[^1]);
        Assert.True(MineTour.Mine(game) is { IsVisible: true }, "the guided tap opened the mine");
        Assert.True(game.Game<IStatisticsService>()!.GetInt(MineStatisticsConstants.MINE_CLEAR_CELLS_COUNT, eStatisticType.City) > 0, "a cell was dug out");
        // the excavation stands, so the tutorial that would have shown where to raise it was outgrown unplayed
        Assert.True(progress.IsCompleted("Tutorial_ExcavationDiscovery_Part1"));
        Assert.DoesNotContain("Tutorial_ExcavationDiscovery_Part1", played);
        Assert.False(game.Game<ITutorialsSystem>()!.IsAnyTutorialRunning);
    }

    /// <summary>An earlier session, with the tutorials off, completes the first village and travels to the islands;
    /// the next one, with them on, enters the islands.</summary>
    internal static CityTour ArriveOnTheIslands(VillagePlayer player)
    {
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        MapTour.CompleteTheFirstVillage(game);
        MapTour.OpenTheMap(game);
        MapTour.TravelToTheIslands(game);
        player.Quit();

        player.Tutorials = true;
        player.Start();
        game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(MineTour.Islands), what: "the islands");
        return game;
    }

    /// <summary>Waits for the hand on that button, checks the fingertip is on it, and taps it.</summary>
    internal static void GuidedTap(CityTour game, TutorialPointer pointer, string button)
    {
        game.StepUntil(() => pointer.Target?.Name == button && game.CanTap(button), maxFrames: 300, what: "the hand on " + button);
        game.Step(20);
        Assert.True(Vector2.Distance(VisibleElementSearch.Centre(game.Find(button)), TutorialGuide.Fingertip(game)) < 40f,
            "the fingertip points at " + button);
        game.Tap(button);
    }

    /// <summary>That tutorial's opening lines read, then the hand followed to the burger button and that row of the
    /// burger menu; it ends once the menu the row opens shows with the tutorial's next line over it.</summary>
    internal static void FollowTheWayThroughTheBurger(CityTour game, string tutorialId, int lines, string row, string menuId)
    {
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        var tutorials = game.Game<ITutorialsSystem>()!;
        var ui = game.Game<DuskwoldUISystem>()!;
        game.StepUntil(() => tutorials.ActiveTutorial == tutorialId && dialog.IsShown, maxFrames: 900, what: tutorialId);
        DismissLines(game, dialog, lines);
        GuidedTap(game, pointer, MainScreensBuilder.BurgerButtonName);
        GuidedTap(game, pointer, row);
        game.StepUntil(() => ui.IsMenuOpened(menuId) && dialog.HasLine && !dialog.IsTyping, maxFrames: 600, what: "the line over " + menuId);
    }

    /// <summary>The islands' sawmill tapped and raised to its second level from its menu, which is closed again.</summary>
    internal static void LevelTheIslandsSawmill(CityTour game)
    {
        var sawmill = game.Game<IBuildingsSystem>()!.Find(IslandsSawmill)!;
        FirstHourScript.PanUntilShown(game, IslandsSawmill);
        game.TapWorldObject(IslandsSawmill);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.ImproveButtonName), maxFrames: 120, what: "the sawmill's menu");
        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.StepUntil(() => sawmill.Model.Level == 2, maxFrames: 120, what: "the sawmill at level 2");
        FirstHourScript.CloseTheBuildingMenu(game, "the sawmill");
    }

    /// <summary>Completes and dismisses that many lines, a tap each (a line still typing takes one tap more).</summary>
    /// <summary>Reads the steward's lines as a player does, tapping the box that shows them: a tap completes a line
    /// still being typed, the next moves on.</summary>
    internal static void DismissLines(CityTour game, DialogPopup dialog, int lines)
    {
        for (var line = 0; line < lines; line++)
        {
            game.StepUntil(() => dialog.HasLine && game.CanTap(DialogPopup.BackgroundButtonName), maxFrames: 300, what: "a dialog line");
            if (dialog.IsTyping)
            {
                game.Tap(DialogPopup.TextName);
            }
            game.Tap(DialogPopup.TextName);
            game.Step(2);
        }
    }
}
