/*
 * Plays one raid from the choice of a target to the return home and saves a picture at each stage.
 * RaidTour supplies most of the input, and the test steps frames in between so that each picture
 * catches a chosen moment. Each stage starts from the screen the one before it left, so the order
 * matters. The pictures are not compared with anything here.
 */
using Duskwold.Modules.Attack.Domain;
using Duskwold.UI.Screens.Attack.Views;

namespace Duskwold.Playthrough.Raids;

/// <summary>A raid in the window at 540 × 960, kept in the folder DUSKWOLD_SCREENSHOTS names ("raid" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class RaidScreenshotTests
{
    [ScreenshotFact]
    public void The_raid_is_drawn_from_its_targets_over_the_village_to_its_report()
    {
        var folder = ScreenshotFolder.Of("raid");
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true);
        // Reads player.Game when called, so it may be declared before Start; a picture that cannot
        // be saved fails the test with its error.
        void Shot(string name) => Assert.True(player.Game.Screenshot(Path.Combine(folder, name), out var error), error);
        player.Start();
        var game = player.Game;
        RaidTour.EnterTheFirstCity(game);
        RaidTour.OpenTheTargets(game, RaidTour.Reading(game));
        game.Step(30);
        Shot("00-targets.png");
        // the markers turn from the villagers to their treasures and back
        game.Step(90);
        Shot("00b-targets-treasures.png");
        RaidTour.RaidTheFirstTarget(game);
        Shot("01-village.png");
        RaidTour.TapTheSturdiest(game);
        // The tap itself has already stepped 2 frames, so the picture falls 14 frames after it.
        game.Step(12);
        Shot("02-first-tap.png");
        RaidTour.TapUntilNoTapIsLeft(game);
        game.Step(20);
        Shot("03-last-tap.png");
        game.StepUntil(() => game.CanTap(AttackFinishedPopup.FinishButtonName) || game.CanTap(AttackSummaryPopup.FinishButtonName), what: "the end of the series");
        game.Step(30);
        Shot("04-end-of-series.png");
        // Needs the refill popup, which comes when the taps run out with buildings still standing.
        game.Tap(AttackFinishedPopup.ManagerBuyButtonName);
        game.StepUntil(() => game.TryFind(AttackFinishedPopup.ManagerOwnedName) != null, what: "the manager owned");
        game.Step(30);
        Shot("04b-manager-owned.png");
        // Turning the refill down is what leads to the report.
        game.Tap(AttackFinishedPopup.FinishButtonName);
        game.StepUntil(() => game.CanTap(AttackSummaryPopup.FinishButtonName), what: "the raid report");
        game.Step(30);
        Shot("05-report.png");
        game.Tap(AttackSummaryPopup.FinishButtonName);
        // a found treasure sinks into its chest as it flies out
        game.Step(10);
        Shot("05b-report-collected.png");
        game.StepUntil(() => !game.Game<IAttackSystem>()!.IsAttackPhase && game.Game<IAttackSystem>()!.Model == null, what: "the way home");
        game.Step(60);
        Shot("06-home.png");
    }
}
