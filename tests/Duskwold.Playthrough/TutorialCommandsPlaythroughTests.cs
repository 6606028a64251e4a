using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Characters.Domain;
using Duskwold.Modules.Characters.Views;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Screens.Dialogs.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>
/// A script that stages the first village runs in a new player's game and moves on by the player's taps: a walking
/// figure and a prop placed by the sawmill, an effect on the prop, the figure's walk followed by the camera, a board whose
/// button the player taps, a dialog line raised over a picture, gems granted through the server and wood claimed on
/// the rewards menu, the prop switched off and on again and removed, the shrine opened, a fade to black and back.
/// </summary>
public sealed class TutorialCommandsPlaythroughTests
{
    public const string Figure = "TutorialVisitor";
    public const string Prop = "TutorialCrates";

    public const string Script = """
        MAIN_MENU
        SPAWN CHARACTER Trader TutorialVisitor C01_SAWMILL (3,-1.5,0)
        SPAWN OBJECT Crates TutorialCrates C01_SAWMILL (-1.5,-1.5,0) 1.5
        PARTICLE PLAY BuildFinished TutorialCrates
        CAMERA LOCK TutorialVisitor
        MOVE TutorialVisitor C01_SAWMILL (7,-1.5,0)
        WAIT_EVENT STAGED
        BOARD SEND OPEN
        BOARD SHOW TEST
        CLICK BoardClickMeButton ON_BUTTON_CLICKED
        BOARD HIDE
        MAIN_MENU SHOW
        DIALOG SHOW
        CHARACTER CELESTE LEFT
        BOX_OFFSET (0,160)
        IMAGE icon_gift
        SAY TUT_INITIAL_4_01
        IMAGE HIDE
        DIALOG HIDE
        GIVE_RESOURCE gems 5
        GIVE_RESOURCE wood 25 SHOW_CLAIM_MENU
        DISABLE TutorialCrates RESCAN
        ENABLE TutorialCrates
        DESPAWN TutorialCrates
        POI ADV_OLD_SHRINE ACTIVATE
        OVERLAY BLACK SHOW 0.3
        OVERLAY BLACK HIDE 0.3
        DAYLIGHT SET 21:30
        TELEPORT TutorialVisitor C01_SAWMILL (0,-2,0)
        CAMERA UNLOCK
        """;

    [Fact]
    public void AScriptStagesTheVillageAndMovesOnByTaps()
    {
        using var player = new VillagePlayer();
        Play(player);
    }

    /// <summary>The hand pointed at a walking figure stays where the figure stood; told to follow, it walks along.</summary>
    [Fact]
    public void TheHandStaysWhereAFigureStoodUnlessItFollowsIt()
    {
        const string script = """
            SPAWN CHARACTER Trader TutorialVisitor C01_SAWMILL (3,-1.5,0)
            POINT TutorialVisitor
            MOVE TutorialVisitor C01_SAWMILL (7,-1.5,0)
            POINT TutorialVisitor FOLLOW
            MOVE TutorialVisitor C01_SAWMILL (3,-1.5,0)
            POINT HIDE
            """;
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        var ended = false;
        game.OnMainThread(() => game.Game<ITxtCommandEngine>()!.Launch(script, () => ended = true, "pointing"));
        var pointer = (TutorialPointer)game.Game<IPointerServiceAdapter>()!;
        game.StepUntil(() => pointer.Target?.Name == Figure, maxFrames: 300, what: "the hand on the figure");
        var figure = game.Loop.Scenes.Find(Figure)!;
        var sawmill = game.Loop.Scenes.Find("C01_SAWMILL")!;
        var start = sawmill.Transform.Position.X + 3f;
        game.Step(15);
        // measured against the sawmill on the screen, so that the camera may pan meanwhile
        Vector2 FromSawmill() => TutorialGuide.Fingertip(game) - game.Loop.World.ScreenPointOf(sawmill);
        var pointed = FromSawmill();
        var figureAt = game.Loop.World.ScreenPointOf(figure);

        game.StepUntil(() => figure.Transform.Position.X > start + 2.5f, maxFrames: 600, what: "the figure walking away");
        Assert.True(Vector2.Distance(game.Loop.World.ScreenPointOf(figure), figureAt) > 60f, "the figure went some way on the screen");
        Assert.True(Vector2.Distance(FromSawmill(), pointed) < 3f, $"the hand at {FromSawmill()} from the sawmill stays at {pointed}");

        // told to follow, the hand comes to the figure and goes back with it
        game.StepUntil(() => figure.Transform.Position.X < start + 2f, maxFrames: 900, what: "the figure walking back");
        Assert.Equal(Figure, pointer.Target?.Name);
        Assert.True(Vector2.Distance(TutorialGuide.Fingertip(game), game.Loop.World.ScreenPointOf(figure)) < 40f,
            $"the fingertip at {TutorialGuide.Fingertip(game)} follows the figure at {game.Loop.World.ScreenPointOf(figure)}");
        game.StepUntil(() => ended, maxFrames: 900, what: "the script's end");
        Assert.Null(pointer.Target);
    }

    /// <summary>The journey; <see cref="VillagePlayer.Picture"/> marks the walking figure, the board and the line
    /// over its picture.</summary>
    internal static void Play(VillagePlayer player)
    {
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity), what: "entering the first city");
        // the points of interest open with the first hero; the shrine's first adventure would come two minutes later
        game.OnMainThread(() =>
        {
            var warrior = game.Game<IHeroesSystem>()!.Find("WARRIOR")!;
            warrior.AddFragments(warrior.NextTierFragmentsCost);
        });
        var shrine = game.Game<IPointsOfInterestSystem>()!.Find(PointsOfInterestTour.Shrine)!;
        Assert.Equal(ePointOfInterestState.Inactive, shrine.Model.State);
        var ended = false;
        game.OnMainThread(() => game.Game<ITxtCommandEngine>()!.Launch(Script, () => ended = true, "staging"));

        // the figure walks right from beside the sawmill, turned to face its way, and the script waits for it
        game.StepUntil(() => game.Loop.Scenes.Find(Prop) is not null, maxFrames: 60, what: "the figure and the prop placed");
        var figure = game.Loop.Scenes.Find(Figure)!.GetComponent<CharacterWorldView>()!;
        var sawmill = game.Loop.Scenes.Find("C01_SAWMILL")!.Transform.Position;
        Assert.NotNull(figure.Visual);
        Assert.Equal("Trader", figure.Visual!.Name[..6]);
        Assert.Equal(new Vector3(sawmill.X - 1.5f, sawmill.Y - 1.5f, 0f), game.Loop.Scenes.Find(Prop)!.Transform.Position);
        Assert.Equal(1.5f, game.Loop.Scenes.Find(Prop)!.Transform.LocalScale.X);
        game.StepUntil(() => figure.Transform.Position.X > sawmill.X + 4f, maxFrames: 300, what: "the figure walking right");
        Assert.True(figure.Visual.Transform.LocalScale.X < 0f, "walking right, the figure is mirrored");
        var poses = figure.Visual.GetComponent<Animator>()!;
        Assert.True(poses.GetBool(CharacterNames.IsMoving), "walking, the figure's look moves");
        player.Picture("tutorial_walking_figure");
        var events = game.Game<ITxtEventService>()!;
        game.StepUntil(() => Vector2.Distance(new Vector2(figure.Transform.Position.X, figure.Transform.Position.Y), new Vector2(sawmill.X + 7f, sawmill.Y - 1.5f)) < 0.5f,
            maxFrames: 600, what: "the figure at its place");
        game.Step(5);
        Assert.False(poses.GetBool(CharacterNames.IsMoving), "at its place the figure stands");
        Assert.True(figure.Visual.Transform.LocalScale.X < 0f, "standing, the figure keeps the side it walked to");
        game.OnMainThread(() => events.SendEvent("STAGED"));

        // a board event before any board is logged and the line ends; the board's button moves the script on
        game.StepUntil(() => game.CanTap(TestBoardWidget.ClickMeButtonName), maxFrames: 300, what: "the test board");
        Assert.Contains("#BOARD# No board has been shown to receive the event OPEN", game.Output);
        var ui = game.Game<DuskwoldUISystem>()!;
        Assert.True(ui.IsMenuOpened(BoardMenu.Id));
        game.Step(30);
        player.Picture("tutorial_board");
        game.Tap(TestBoardWidget.ClickMeButtonName);

        // the steward speaks over a picture; a tap completes the line and the next dismisses it
        var dialog = (DialogPopup)game.Game<IDialogService>()!;
        game.StepUntil(() => dialog.HasLine && dialog.ExtraImage == "icon_gift" && !ui.IsMenuOpened(BoardMenu.Id), maxFrames: 300, what: "the line over the picture");
        player.Picture("tutorial_line_over_picture");
        TutorialPlaythroughTests.DismissLines(game, dialog, 1);

        // gems come through the server, the wood is claimed on the rewards menu
        var currencies = game.Game<ICurrencyService>()!;
        var gems = currencies.Get("gems");
        var wood = currencies.Get("wood");
        game.StepUntil(() => game.CanTap(RewardsMenu.NextButtonName), maxFrames: 600, what: "the wood on the rewards menu");
        Assert.Equal(gems + 5, currencies.Get("gems"));
        game.Step(30);
        game.Tap(RewardsMenu.NextButtonName);

        // the prop is switched off and on again, then removed; the shrine opens; the screen fades to black and back
        game.StepUntil(() => ended, maxFrames: 900, what: "the script's end");
        Assert.True(currencies.Get("wood") >= wood + 25, $"wood {currencies.Get("wood")} after {wood}");
        Assert.Null(game.Loop.Scenes.Find(Prop));
        Assert.Equal(ePointOfInterestState.Active, shrine.Model.State);
        Assert.Equal(new Vector3(sawmill.X, sawmill.Y - 2f, 0f), figure.Transform.Position);
        Assert.Equal(0f, ui.BlackOverlay!.CurrentAlpha);
        Assert.True(ui.MainMenu!.IsVisible);
        Assert.DoesNotContain("[Error]", game.Output);
    }
}
