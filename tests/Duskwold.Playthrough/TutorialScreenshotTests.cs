/*
 * Drives the running game window through scripted tutorial play and saves a PNG at chosen moments.
 * Each test makes its output folder, starts its own VillagePlayer and then alternates between
 * waiting on game state, stepping some further frames, and capturing. The waits read the dialog
 * and the pointer, so a tap is sent once the tutorial has reached the step that expects it. Order
 * matters throughout: each tap or dismissed line brings on the state that the next wait looks for.
 * A capture that fails ends the test with the error text it returned.
 */
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Inventory.Views;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>A new player's first tutorial in the window: the steward's line, the hand on the sawmill and on the
/// level-up button; on the islands the arrival's line, the witch's bets line and the hand on her bet selector, the
/// hand on the inventory's row for the starter chest, the hand on the quest strip's claim and the witch's line over
/// her deck; kept in the folder
/// DUSKWOLD_SCREENSHOTS names ("screens" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialScreenshotTests
{
    /// <summary>
    /// Covers the first city from the opening line to the praise after the level-up. The player is
    /// created with tutorials switched on, and the test follows the hand instead of naming the
    /// sawmill itself.
    /// </summary>
    [ScreenshotFact]
    public void The_first_tutorial_is_drawn_over_the_village()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true, tutorials: true);
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        // The services are cast to their concrete views because the waits below need view state,
        // such as whether a line is still typing and which object the hand points at.
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        // Having a line is not enough: while it is still typing, the picture would show only part
        // of the text.
        game.StepUntil(() => dialog.HasLine && !dialog.IsTyping, maxFrames: 600, what: "the first line");
        game.Step(30);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_dialog.png"), out var error), error);

        // The number of lines before the hand appears is not fixed here. Each pass taps a line
        // away if there is one, then runs five frames so the game can react, until the pointer has
        // a target.
        while (pointer.Target is null)
        {
            if (dialog.HasLine)
                game.Tap(DialogPopup.BackgroundButtonName);
            game.Step(5);
        }
        game.Step(90);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_hand_sawmill.png"), out error), error);
        // Taps whatever the hand points at, as an object in the world and not a UI button, so a
        // hand on the wrong building shows up as a timeout in the next wait.
        game.TapWorldObject(pointer.Target!.Name);
        // The target may be null while the hand moves on; the null-conditional comparison is then
        // false and the wait simply continues.
        game.StepUntil(() => pointer.Target?.Name == BuildingMenuBuilder.ImproveButtonName, maxFrames: 300, what: "the hand on the level-up button");
        game.Step(40);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_hand_button.png"), out error), error);
        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.StepUntil(() => dialog.HasLine && !dialog.IsTyping, maxFrames: 600, what: "the praise");
        game.Step(10);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_dialog_over_menu.png"), out error), error);
    }

    /// <summary>
    /// Plays one continuous session on the islands, so every section depends on the state left by
    /// the one before it. A tutorial started out of turn fails at the wait that names the expected
    /// one.
    /// </summary>
    [ScreenshotFact]
    public void The_islands_quests_claim_is_guided_on_the_footer_strip()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true);
        var game = TutorialPlaythroughTests.ArriveOnTheIslands(player);
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        var tutorials = game.Game<ITutorialsSystem>()!;
        game.StepUntil(() => dialog.HasLine && !dialog.IsTyping, maxFrames: 600, what: "the arrival's line");
        game.Step(30);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_islands_arrival.png"), out var error), error);
        // the arrival's and the witch's lines; then her bets, the hand on the selector, and the starter chest's way
        TutorialPlaythroughTests.DismissLines(game, dialog, 4);
        game.StepUntil(() => tutorials.ActiveTutorial == "Tutorial_WitchBets_Part1" && dialog.HasLine && !dialog.IsTyping, maxFrames: 300, what: "the witch's bets line");
        game.Step(30);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_witch_bets_dialog.png"), out error), error);
        TutorialPlaythroughTests.DismissLines(game, dialog, 2);
        // Waiting for the dialog to be gone as well keeps it from covering the hand in the
        // picture.
        game.StepUntil(() => pointer.Target?.Name == WitchBetSelectorWidget.ButtonName && !dialog.IsShown, maxFrames: 300, what: "the hand on the bet selector");
        game.Step(90);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_witch_bets_hand.png"), out error), error);
        game.Tap(WitchBetSelectorWidget.ButtonName);
        TutorialPlaythroughTests.DismissLines(game, dialog, 1);
        game.StepUntil(() => tutorials.ActiveTutorial == "Tutorial_Chests_Part1", maxFrames: 300, what: "the starter chest's tutorial");
        TutorialPlaythroughTests.DismissLines(game, dialog, 1);
        TutorialPlaythroughTests.GuidedTap(game, pointer, MainScreensBuilder.BurgerButtonName);
        // The hand can point at the row before the row accepts a tap, so both are required before
        // going on.
        game.StepUntil(() => pointer.Target?.Name == "BurgerInventoryButton" && game.CanTap("BurgerInventoryButton"), maxFrames: 300, what: "the hand on the inventory's row");
        game.Step(90);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_chests_hand_inventory.png"), out error), error);
        game.Tap("BurgerInventoryButton");
        TutorialPlaythroughTests.DismissLines(game, dialog, 1);
        // The close button is pressed only once no tutorial is running, and the same check follows
        // for the footer before free play resumes.
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && game.CanTap(InventoryMenu.CloseButtonName), maxFrames: 300, what: "the inventory handed back");
        game.Tap(InventoryMenu.CloseButtonName);
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && game.CanTap("FooterButton_QUESTS"), maxFrames: 300, what: "play handed back");

        // The sawmill has to be brought into view before it can be tapped in the world. Improving
        // it and closing its menu comes before the wait for the quests tutorial.
        FirstHourScript.PanUntilShown(game, TutorialPlaythroughTests.IslandsSawmill);
        game.TapWorldObject(TutorialPlaythroughTests.IslandsSawmill);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.ImproveButtonName), maxFrames: 120, what: "the sawmill's menu");
        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.Step(30);
        FirstHourScript.CloseTheBuildingMenu(game, "the sawmill");
        game.StepUntil(() => tutorials.ActiveTutorial == "TUT_QUESTS_01" && dialog.HasLine && !dialog.IsTyping, maxFrames: 600, what: "the quests tutorial");
        game.Step(30);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_islands_quests_dialog.png"), out error), error);
        TutorialPlaythroughTests.DismissLines(game, dialog, 1);
        game.StepUntil(() => pointer.Target?.Name == TutorialPlaythroughTests.FirstQuestClaim && !dialog.IsShown, maxFrames: 300, what: "the hand on the claim");
        game.Step(90);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_islands_hand_claim.png"), out error), error);
        game.Tap(TutorialPlaythroughTests.FirstQuestClaim);
        TutorialPlaythroughTests.DismissLines(game, dialog, 2);

        // a bought card brings the fusion tutorial: the witch's lines over her open deck
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && !dialog.IsShown, maxFrames: 300, what: "the quests tutorials over");
        var offers = game.Game<IWitchCardOffersUIService>()!;
        // Takes the cheapest offer: with costs 30, 10 and 20 it picks the one at 10. MinBy gives
        // null for an empty list, so at least one offer must exist here.
        var offer = offers.GetCardOfferUIModels().MinBy(o => o.Cost)!;
        // The purchase goes straight to the service, not through a tap, so it is handed to the
        // game's main thread.
        game.OnMainThread(() => offers.PurchaseCardOffer(offer.DynamicId, null));
        TutorialPlaythroughTests.FollowTheWayThroughTheBurger(game, "Tutorial_Fusion_Part1", 2, "BurgerWitchDeckButton", WitchDeckMenu.Id);
        game.Step(30);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_fusion_dialog_over_deck.png"), out error), error);
    }

    [ScreenshotFact]
    public void A_script_s_walking_figure_board_and_picture_are_drawn()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true);
        // The callback must be set before Play runs, since the script calls it with a name for
        // each picture. A name such as "board" is saved as "board.png", after ten frames that let
        // the scene draw.
        player.TakePicture = name =>
        {
            player.Game.Step(10);
            Assert.True(player.Game.Screenshot(Path.Combine(folder, name + ".png"), out var error), error);
        };
        TutorialCommandsPlaythroughTests.Play(player);
    }
}
