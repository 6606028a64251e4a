using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Dialogs.Views;

namespace Duskwold.Playthrough;

/// <summary>A new player's first tutorial in the window: the steward's line, the hand on the sawmill and on the
/// level-up button, kept in the folder DUSKWOLD_SCREENSHOTS names ("screens" in it).</summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialScreenshotTests
{
    [ScreenshotFact]
    public void The_first_tutorial_is_drawn_over_the_village()
    {
        var folder = Path.Combine(Environment.GetEnvironmentVariable("DUSKWOLD_SCREENSHOTS")!, "screens");
        Directory.CreateDirectory(folder);
        using var player = new VillagePlayer(window: true, tutorials: true);
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        game.StepUntil(() => dialog.HasLine && !dialog.IsTyping, maxFrames: 600, what: "the first line");
        game.Step(30);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_dialog.png"), out var error), error);

        while (pointer.Target is null)
        {
            if (dialog.HasLine)
                game.Tap(DialogPopup.BackgroundButtonName);
            game.Step(5);
        }
        game.Step(90);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_hand_sawmill.png"), out error), error);
        game.TapWorldObject(pointer.Target!.Name);
        game.StepUntil(() => pointer.Target?.Name == BuildingMenuBuilder.ImproveButtonName, maxFrames: 300, what: "the hand on the level-up button");
        game.Step(40);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_hand_button.png"), out error), error);
        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.StepUntil(() => dialog.HasLine && !dialog.IsTyping, maxFrames: 600, what: "the praise");
        game.Step(10);
        Assert.True(game.Screenshot(Path.Combine(folder, "tutorial_dialog_over_menu.png"), out error), error);
    }
}
