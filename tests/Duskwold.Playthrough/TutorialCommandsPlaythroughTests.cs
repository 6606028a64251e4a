using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Main.Installer;

namespace Duskwold.Playthrough;

/// <summary>
/// A script that uses the world, menu and dialog commands runs in a new player's first village and moves on by the
/// player's taps.
/// </summary>
public sealed class TutorialCommandsPlaythroughTests
{
    [Fact]
    public void AScriptStagesTheVillageAndMovesOnByTaps()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var targets = game.Game<ITargetableService>()!;
        Assert.Equal("QuestsButton", targets.GetTarget(MainScreensBuilder.FooterTargetPrefix + "QUESTS")?.SceneName);
    }
}
