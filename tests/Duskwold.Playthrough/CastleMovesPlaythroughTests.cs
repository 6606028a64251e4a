using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Modules.Castle.Domain;
using Duskwold.UI.Screens.Hud.Installer;

namespace Duskwold.Playthrough;

/// <summary>Moving into the castle and out again, as often as a player likes, always ends on a screen that answers.</summary>
public sealed class CastleMovesPlaythroughTests
{
    [Fact]
    public void Each_move_in_or_out_of_the_castle_ends_on_the_new_places_main_screen()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var castle = game.Game<ICastleSystem>()!;

        for (var visit = 1; visit <= 2; visit++)
        {
            game.Tap(MainScreensBuilder.CastleButtonName);
            game.StepUntil(() => castle.IsCastlePhase && game.CanTap(MainScreensBuilder.VillageButtonName), maxFrames: 600, what: $"the castle's screen on visit {visit}");
            // the castle scene's own set ran as it opened (each visit loads the scene afresh); its exit set runs as it closes
            var controller = game.Loop.Scenes.GetSceneByName(CastleSceneConstants.CASTLE_SCENE_ID)!.GetComponents<SceneController>().Single();
            Assert.All(controller.enterTasks!.tasks, task => Assert.True(task.IsCompleted, $"{task} on visit {visit}"));
            var exitTasks = controller.exitTasks!.tasks;
            Assert.All(exitTasks, task => Assert.False(task.IsCompleted));
            game.Tap(MainScreensBuilder.VillageButtonName);
            game.StepUntil(() => !castle.IsCastlePhase && game.CanTap(MainScreensBuilder.CastleButtonName) && game.CanTap("FooterButton_QUESTS"), maxFrames: 600,
                what: $"the village's screen after visit {visit}");
            Assert.All(exitTasks, task => Assert.True(task.IsCompleted, $"{task} after visit {visit}"));
            Assert.False(game.Loop.Scenes.IsLoaded(CastleSceneConstants.CASTLE_SCENE_ID));
        }
        Assert.Empty(player.Failures());
    }
}
