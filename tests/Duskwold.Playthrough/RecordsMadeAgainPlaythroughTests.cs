using Duskwold.App;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Framework;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Screens.Dialogs.Views;

namespace Duskwold.Playthrough;

/// <summary>
/// A player in the first village's tutorials whose embedded server lost its database (deleted, or left damaged): the
/// next start tells what was lost on the loading screen, and the steward waits until the player has read it. The OK
/// (or the back key) takes the notice away, and the tutorial that was under way plays again from its start, by taps.
/// </summary>
public sealed class RecordsMadeAgainPlaythroughTests
{
    private const string Sawmill = TutorialPlaythroughTests.Sawmill;
    private const string LevelTutorial = TutorialPlaythroughTests.LevelTutorial;
    private const string TierTutorial = TutorialPlaythroughTests.TierTutorial;
    private const string HouseTutorial = "Tutorial_Initial_Part4";

    /// <summary>How far the player got in the tutorials before the records were lost.</summary>
    public enum Stage { FirstLine, HandOnTheSawmill, TierLines, PlayHandedBack }

    public enum Loss { Deleted, Damaged }

    public enum Read { Tap, BackKey }

    public static TheoryData<Stage, Loss, Read, string> Stages => new()
    {
        { Stage.FirstLine, Loss.Deleted, Read.Tap, LevelTutorial },
        { Stage.HandOnTheSawmill, Loss.Damaged, Read.Tap, LevelTutorial },
        { Stage.TierLines, Loss.Deleted, Read.BackKey, TierTutorial },
        { Stage.PlayHandedBack, Loss.Damaged, Read.Tap, HouseTutorial },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_notice_of_lost_records_is_read_before_the_tutorial_goes_on(Stage stage, Loss loss, Read read, string next)
    {
        using var player = new VillagePlayer(tutorials: true);
        player.Start();
        PlayTo(player.Game, stage);
        player.Quit();
        foreach (var file in Directory.GetFiles(player.Device.DataPath, EmbeddedGameServer.DatabaseFile + "*"))
            File.Delete(file);
        if (loss == Loss.Damaged)
            File.WriteAllBytes(Path.Combine(player.Device.DataPath, EmbeddedGameServer.DatabaseFile), [.. "no database, what a disk fault left"u8]);

        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.TryFind(StartupProblemPresenter.AccountRemadeNotice) is not null, what: "the notice of what was lost");
        // Play starts behind the notice; the steward once came over it within half a second and took every tap.
        game.Wait(2);
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var tutorials = game.Game<ITutorialsSystem>()!;
        Assert.False(dialog.IsShown);
        Assert.Null(tutorials.ActiveTutorial);
        Assert.True(game.CanTap(LoadingScreen.NoticeOkName), "the notice's OK takes taps");
        if (read == Read.Tap)
            game.Tap(LoadingScreen.NoticeOkName);
        else
            game.Back();

        game.StepUntil(() => game.TryFind(LoadingScreen.NoticeName) is null && tutorials.ActiveTutorial == next && dialog.IsShown,
            what: $"{next} once the notice was read");
        TutorialPlaythroughTests.DismissLines(game, dialog, 1);
        Assert.Equal(next, tutorials.ActiveTutorial);
        Assert.Empty(player.Failures());
    }

    private static void PlayTo(CityTour game, Stage stage)
    {
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var tutorials = game.Game<ITutorialsSystem>()!;
        game.StepUntil(() => dialog.IsShown && dialog.HasLine, maxFrames: 600, what: "the first dialog");
        if (stage == Stage.FirstLine)
            return;
        TutorialPlaythroughTests.DismissLines(game, dialog, 2);
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        game.StepUntil(() => pointer.Target?.Name == Sawmill && !dialog.IsShown, maxFrames: 600, what: "the hand on the sawmill");
        if (stage == Stage.HandOnTheSawmill)
            return;
        game.Step(20);
        game.TapWorldObject(Sawmill);
        game.StepUntil(() => pointer.Target?.Name == Duskwold.UI.Screens.Buildings.Views.BuildingMenuBuilder.ImproveButtonName, maxFrames: 600, what: "the hand on the level-up button");
        game.Step(20);
        game.Tap(Duskwold.UI.Screens.Buildings.Views.BuildingMenuBuilder.ImproveButtonName);
        TutorialPlaythroughTests.DismissLines(game, dialog, 1);
        game.StepUntil(() => tutorials.ActiveTutorial == TierTutorial && dialog.IsShown, maxFrames: 600, what: "the tier tutorial");
        if (stage == Stage.TierLines)
            return;
        TutorialPlaythroughTests.DismissLines(game, dialog, 2);
        game.StepUntil(() => !tutorials.IsAnyTutorialRunning && !dialog.IsShown, maxFrames: 600, what: "play handed back");
        // the save that holds the tutorials done reaches the device before the quit
        game.Wait(2);
    }
}
