using Duskwold.Content.Sprites;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.UI.Screens.Dialogs.Views;

namespace Duskwold.Playthrough;

/// <summary>The pictures the start paints on the thread pool for play are the ones a new player's start shows.</summary>
public sealed class PicturesAheadPlaythroughTests
{
    [Fact]
    public void Every_picture_painted_ahead_is_shown_by_the_stewards_first_line()
    {
        using var player = new VillagePlayer(tutorials: true);
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        game.StepUntil(() => dialog.IsShown, maxFrames: 300, what: "the steward's first line");
        // a picture painted ahead is filed in the catalogue only when something shows it
        var shown = game.Loop.Ui.Resources.Sprites;
        var painters = ProceduralSprites.CreateCatalogue(new Log());
        GameSprites.Register(painters);
        Assert.All(GameSprites.ShownAtPlay, name => Assert.Contains(shown.Atlas(painters.Get(name)!.Atlas), sprite => sprite.Name == name));
    }
}
