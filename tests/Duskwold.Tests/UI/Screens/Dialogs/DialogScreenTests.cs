using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Dialogs.Installer;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Installer;
using Duskwold.Platform.Analytics;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Dialogs.Installer;
using Duskwold.UI.Screens.Dialogs.Views;

namespace Duskwold.Tests.UI.Screens.Dialogs;

/// <summary>The dialog popup alone, driven by real dialog scripts: the speaker's ribbon and medallion, the typed
/// line, the taps that complete and dismiss it, the narrator, and the lines that would otherwise lock the game.</summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class DialogScreenTests : IDisposable
{
    private readonly ScreenFixture _screen = Open(window: false);

    public void Dispose() => _screen.Dispose();

    private DialogPopup Popup => Of(_screen);

    private static DialogPopup Of(ScreenFixture screen) => (DialogPopup)screen.Resolve<IDialogService>();

    private static ScreenFixture Open(bool window)
    {
        var journal = new List<string>();
        var screen = new ScreenFixture(window);
        screen.Show(new DialogScreensInstaller(), bind: c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            c.BindInstance(CallLog.Create<ISelect2dService>(journal)).AsSingle();
            c.BindInstance(CallLog.Create<IAnalyticsService>(journal)).AsSingle();
            c.Install(new TxtCommandsInstaller());
            c.Install(new TxtCommandsServiceInstaller());
            c.Install(new DialogInstaller());
            c.Install(new DialogTxtCommandsInstaller());
        });
        return screen;
    }

    private bool Run(string script)
    {
        var ended = false;
        _screen.Resolve<ITxtCommandEngine>().Launch(script, () => ended = true, "test");
        _screen.Step(3);
        return ended;
    }

    [Fact]
    public void A_speaker_says_a_typed_line_that_a_tap_completes_and_the_next_dismisses_then_the_narrator_speaks() => PlayTheLines(_screen, pictures: false);

    [ScreenshotFact]
    public void The_dialog_is_drawn()
    {
        using var screen = Open(window: true);
        PlayTheLines(screen, pictures: true);
    }

    private static void PlayTheLines(ScreenFixture _screen, bool pictures)
    {
        var Popup = Of(_screen);
        var ended = false;
        _screen.Resolve<ITxtCommandEngine>().Launch("DIALOG SHOW\nCHARACTER CELESTE RIGHT\nSAY TUT_INITIAL_2_2_02\nCHARACTER NONE\nSAY TUT_INITIAL_3_01\nDIALOG HIDE",
            () => ended = true, "test");
        StepToLine(_screen, "the first line");
        Assert.True(Popup.IsTyping);
        Assert.Equal("Celeste the Steward", VisibleElementSearch.FindWithin(_screen.VisibleTree, DialogPopup.TitleName, "Text").Text);
        var portrait = _screen.Find(DialogPopup.PortraitName);
        Assert.True(portrait.ScreenRect.X > 270, $"the medallion stands on the right: {portrait.ScreenRect}");
        Assert.Equal("portrait_celeste_normal", Face(_screen));
        var typed = _screen.Find(DialogPopup.TextName).Object.GetComponent<Text>()!.MaxVisibleCharacters;
        Assert.InRange(typed, 1, 30);
        if (pictures)
            _screen.Screenshot("Dialogs", "dialog_typing.png");

        _screen.Tap(DialogPopup.BackgroundButtonName);
        Assert.False(Popup.IsTyping);
        Assert.True(Popup.HasLine);
        Assert.NotNull(_screen.TryFind(DialogPopup.ArrowName));
        if (pictures)
            _screen.Screenshot("Dialogs", "dialog_line.png");
        _screen.Tap(DialogPopup.BackgroundButtonName);
        StepToLine(_screen, "the narrator's line");
        _screen.StepUntil(() => _screen.TryFind(DialogPopup.TitleName) is null, "the ribbon gone");
        // the narrator has no portrait of its own and leaves the speaker where it stands
        Assert.Equal(portrait.ScreenRect, _screen.Find(DialogPopup.PortraitName).ScreenRect);
        _screen.StepUntil(() => !Popup.IsTyping, "the narrator's line typed");
        Assert.Null(_screen.TryFind(DialogPopup.ArrowName));
        if (pictures)
            _screen.Screenshot("Dialogs", "dialog_narrator.png");
        _screen.Tap(DialogPopup.BackgroundButtonName);
        _screen.StepUntil(() => ended, "the script's end");
        Assert.False(Popup.IsShown);
    }

    /// <summary>A tap anywhere on the box moves the dialog on as one beside it does: the first completes the line,
    /// the next dismisses it.</summary>
    [Theory]
    [InlineData(DialogPopup.TextName)]
    [InlineData(DialogPopup.PortraitName)]
    [InlineData(DialogPopup.TitleName)]
    [InlineData(DialogPopup.ArrowName)]
    [InlineData(DialogPopup.BoxName)]
    public void A_tap_on_the_box_moves_the_dialog_on(string part)
    {
        Run("DIALOG SHOW\nCHARACTER CELESTE LEFT\nSAY TUT_INITIAL_2_2_01\nSAY TUT_INITIAL_2_2_02\nDIALOG HIDE");
        StepToLine(_screen, "the first line");
        if (part == DialogPopup.ArrowName)
            _screen.StepUntil(() => !Popup.IsTyping, "the line typed out, its arrow shown");
        else
        {
            Assert.True(Popup.IsTyping);
            _screen.Tap(part);
            Assert.False(Popup.IsTyping);
        }
        Assert.Equal("Welcome to Dusk Hollow, my lord! I am Celeste, your steward.", _screen.Find(DialogPopup.TextName).Text);
        _screen.Tap(part);
        StepToLine(_screen, "the second line");
        Assert.Equal("Our old sawmill gives us wood. Tap it and let us make it better!", _screen.Find(DialogPopup.TextName).Text);
    }

    /// <summary>A line said without waiting gives way to the next while it still types: the next one types with no
    /// arrow, which comes only once it is typed out.</summary>
    [Fact]
    public void A_line_cut_short_by_the_next_leaves_no_arrow_over_the_next_while_it_types()
    {
        Run("DIALOG SHOW\nCHARACTER CELESTE LEFT\nSAY TUT_INITIAL_2_2_01 NO_WAIT\nSAY TUT_INITIAL_2_2_02");
        StepToLine(_screen, "the second line");
        Assert.Equal("Our old sawmill gives us wood. Tap it and let us make it better!", _screen.Find(DialogPopup.TextName).Text);
        Assert.True(Popup.IsTyping);
        Assert.Null(_screen.TryFind(DialogPopup.ArrowName));
        _screen.StepUntil(() => !Popup.IsTyping, "the second line typed out");
        _screen.StepUntil(() => _screen.TryFind(DialogPopup.ArrowName) is not null, "the arrow");
    }

    [Fact]
    public void A_line_said_in_an_expression_shows_the_speaker_in_it_and_keeps_it_for_the_next_line()
    {
        Run("DIALOG SHOW\nCHARACTER SELKA RIGHT\nSAY TUT_INITIAL_4_01 happy\nSAY TUT_INITIAL_4_01");
        StepToLine(_screen, "the happy line");
        Assert.Equal("portrait_selka_happy", Face(_screen));
        Assert.NotNull(_screen.Engine.Ui.Resources.Sprites.Get(Face(_screen)));
        _screen.Tap(DialogPopup.BackgroundButtonName);
        _screen.Tap(DialogPopup.BackgroundButtonName);
        StepToLine(_screen, "the next line");
        Assert.Equal("portrait_selka_happy", Face(_screen));
    }

    /// <summary>A line's expression changes the portrait on the popup only: the speaker's next staging starts from the
    /// expression its own staging gave.</summary>
    [Fact]
    public void A_line_s_expression_leaves_the_speaker_s_staging_as_it_was()
    {
        Run("DIALOG SHOW\nCHARACTER SELKA RIGHT sad\nSAY TUT_INITIAL_4_01 happy\nCHARACTER SELKA LEFT\nSAY TUT_INITIAL_4_01");
        StepToLine(_screen, "the happy line");
        Assert.Equal("portrait_selka_happy", Face(_screen));
        _screen.Tap(DialogPopup.BackgroundButtonName);
        _screen.Tap(DialogPopup.BackgroundButtonName);
        StepToLine(_screen, "the line after the new staging");
        Assert.Equal("portrait_selka_sad", Face(_screen));
        Assert.Equal("sad", Popup.GetActiveCharacterData("SELKA")!.Expression);
    }

    /// <summary>The popup fades in over 0.15 s and stands 0.5 s later; a hide ends 0.5 s after it began, on a popup
    /// already hidden too, so a DIALOG HIDE line holds the script that long.</summary>
    [Fact]
    public void The_popup_stands_after_its_fade_and_settle_and_a_hide_runs_its_time_even_on_a_hidden_popup()
    {
        var ended = false;
        _screen.Resolve<ITxtCommandEngine>().Launch("DIALOG HIDE", () => ended = true, "test");
        _screen.Advance(0.4);
        Assert.False(ended);
        _screen.Advance(0.2);
        Assert.True(ended);

        var shown = false;
        Popup.Show(() => shown = true);
        _screen.Advance(0.55);
        Assert.Equal((false, true), (shown, Popup.IsChangingVisibility));
        Assert.False(_screen.CanTap(DialogPopup.BackgroundButtonName));
        _screen.Advance(0.15);
        Assert.Equal((true, false), (shown, Popup.IsChangingVisibility));
        Assert.True(_screen.CanTap(DialogPopup.BackgroundButtonName));
    }

    /// <summary>A speaker on the right: the medallion dimmed without the focus, the ribbon on the right
    /// edge. A hide takes the medallion down while the speaker stays staged, so a line after it speaks with the
    /// ribbon alone until the speaker is staged again.</summary>
    [Fact]
    public void The_speaker_s_side_facing_and_focus_show_and_a_hide_takes_the_portrait_down()
    {
        Run("DIALOG SHOW\nCHARACTER CELESTE RIGHT LOST_FOCUS\nSAY TUT_INITIAL_4_01\nDIALOG HIDE\nSAY TUT_INITIAL_4_01\nCHARACTER CELESTE\nSAY TUT_INITIAL_4_01");
        StepToLine(_screen, "the first line");
        _screen.Advance(0.1);
        var face = _screen.Find(DialogPopup.PortraitName).Object.FindChild(DialogPopup.FaceName)!.GetComponent<Image>()!;
        Assert.Equal(0.6f, face.Color.R);
        var ribbon = _screen.Find(DialogPopup.TitleName).Object.RectTransform;
        Assert.Equal((new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(1f, 0.5f), -15f), (ribbon.Pivot, ribbon.AnchorMin, ribbon.AnchoredPosition.X));

        _screen.Tap(DialogPopup.BackgroundButtonName);
        _screen.Tap(DialogPopup.BackgroundButtonName);
        StepToLine(_screen, "the line after the hide");
        Assert.Null(_screen.TryFind(DialogPopup.PortraitName));
        Assert.NotNull(_screen.TryFind(DialogPopup.TitleName));
        Assert.Equal(eDialogPosition.Right, Popup.GetActiveCharacterData("CELESTE")!.Position);

        _screen.Tap(DialogPopup.BackgroundButtonName);
        _screen.Tap(DialogPopup.BackgroundButtonName);
        StepToLine(_screen, "the line after the new staging");
        face = _screen.Find(DialogPopup.PortraitName).Object.FindChild(DialogPopup.FaceName)!.GetComponent<Image>()!;
        Assert.Equal(1f, face.Color.R);
    }

    /// <summary>Two speakers stand on the popup at once, each on their side, the right one mirrored, and the line leaves
    /// room beside each; one leaving takes only their medallion down.</summary>
    [Fact]
    public void Two_speakers_stand_on_their_sides_and_one_leaving_leaves_the_other()
    {
        Run("DIALOG SHOW\nCHARACTER CELESTE LEFT\nCHARACTER SELKA RIGHT LOST_FOCUS\nSAY TUT_INITIAL_4_01\nCHARACTER CELESTE EXIT\nSAY TUT_INITIAL_4_01");
        StepToLine(_screen, "the line between the two");
        var portraits = Portraits();
        Assert.Equal(2, portraits.Count);
        var box = _screen.Find(DialogPopup.BoxName).ScreenRect;
        var text = _screen.Find(DialogPopup.TextName).ScreenRect;
        Assert.True(portraits[0].X < box.X + box.Width / 2 && portraits[1].X > box.X + box.Width / 2, $"left and right: {portraits[0]} {portraits[1]}");
        Assert.True(text.X > portraits[0].X + portraits[0].Width / 2 && text.Right < portraits[1].X + portraits[1].Width / 2,
            $"the line {text} between {portraits[0]} and {portraits[1]}");
        // the speaker on the right is flipped unless the line says otherwise: mirrored, facing the box
        Assert.Equal([1f, -1f], _screen.VisibleTree.Where(e => e.Name == DialogPopup.PortraitName).OrderBy(e => e.ScreenRect.X)
            .Select(e => e.Object.RectTransform.LocalScale.X));

        _screen.Tap(DialogPopup.BackgroundButtonName);
        _screen.Tap(DialogPopup.BackgroundButtonName);
        StepToLine(_screen, "the line after one left");
        var left = Assert.Single(Portraits());
        Assert.Equal(portraits[1], left);
        Assert.True(_screen.Find(DialogPopup.TextName).ScreenRect.X < portraits[0].X + portraits[0].Width / 2, "the line takes the room the speaker left");
    }

    private List<System.Drawing.RectangleF> Portraits() =>
        _screen.VisibleTree.Where(e => e.Name == DialogPopup.PortraitName).Select(e => e.ScreenRect).OrderBy(r => r.X).ToList();

    /// <summary>Until a line is on the popup and has come in over the one before: taps wait for it.</summary>
    private static void StepToLine(ScreenFixture screen, string what)
    {
        var popup = Of(screen);
        screen.StepUntil(() => popup.HasLine && !popup.IsChangingVisibility, what);
    }

    /// <summary>The sprite the speaker's portrait shows.</summary>
    private static string Face(ScreenFixture screen) =>
        screen.Find(DialogPopup.PortraitName).Object.FindChild(DialogPopup.FaceName)!.GetComponent<Duskwold.UI.Framework.Core.Kit.KitSprite>()!.spriteName;

    [Theory]
    [InlineData("DIALOG OPEN")]
    [InlineData("DIALOG")]
    public void A_dialog_line_without_show_or_hide_ends_instead_of_locking_the_game(string line) => Assert.True(Run(line));

    /// <summary>A show asked for while the popup still fades out: the fade turns back, the hide is reported ended
    /// and the show completes with the popup up (a popup left switched off would never report it, and the script
    /// waiting on it would hold every tap locked).</summary>
    [Fact]
    public void A_show_while_the_popup_fades_out_brings_it_back_and_reports_both()
    {
        var (hidden, shown) = (false, false);
        Popup.Show(null);
        _screen.Step(30);
        Popup.Hide(() => hidden = true);
        _screen.Step(2);
        Popup.Show(() => shown = true);
        _screen.StepUntil(() => shown, "the show reported");
        Assert.True(hidden);
        Assert.True(Popup.IsShown);
        Assert.True(Popup.SceneObject.ActiveInHierarchy);
    }

    /// <summary>The narrator staged on a hidden popup fades it in while the line already types: a tap then is not
    /// spent, and once the popup stands the next tap completes the line.</summary>
    [Fact]
    public void A_tap_while_the_popup_fades_in_does_nothing()
    {
        _screen.Resolve<ITxtCommandEngine>().Launch("CHARACTER NONE\nSAY TUT_INITIAL_3_01", null, "test");
        _screen.StepUntil(() => Popup.HasLine, "the line");
        Assert.True(Popup.IsChangingVisibility);
        Assert.False(_screen.CanTap(DialogPopup.BackgroundButtonName));
        _screen.Tap(DialogPopup.BackgroundButtonName);
        Assert.True(Popup.IsTyping);
        _screen.StepUntil(() => !Popup.IsChangingVisibility, "the popup up");
        Assert.True(Popup.IsTyping);
        _screen.Tap(DialogPopup.BackgroundButtonName);
        Assert.False(Popup.IsTyping);
        Assert.True(Popup.HasLine);
    }

    [Fact]
    public void A_line_said_on_a_hidden_popup_shows_the_popup_first()
    {
        Run("SAY TUT_INITIAL_4_01");
        _screen.StepUntil(() => Popup.HasLine && !Popup.IsTyping, "the line on the popup");
        Assert.True(Popup.IsShown);
        Assert.NotNull(_screen.TryFind("More houses, more hands! Let us enlarge this cottage."));
    }

    [Fact]
    public void A_box_kind_an_offset_and_a_picture_stage_the_message_box_and_the_hide_puts_the_box_back() => StageTheBox(_screen, pictures: false);

    [ScreenshotFact]
    public void The_moved_box_and_its_picture_are_drawn()
    {
        using var screen = Open(window: true);
        StageTheBox(screen, pictures: true);
    }

    /// <summary>A box of kind 1 stays up without the dim or the tap that moves the dialog on, raised over a picture,
    /// while the script waits for something else; then it comes back home.</summary>
    private static void StageTheBox(ScreenFixture screen, bool pictures)
    {
        var popup = Of(screen);
        var ended = false;
        screen.Resolve<ITxtCommandEngine>().Launch("DIALOG SHOW\nCHARACTER CELESTE LEFT\nBOX_OFFSET (0,360)\nIMAGE icon_collection_card_wolf\nBOX 1\n"
            + "SAY TUT_INITIAL_4_01 NO_WAIT\nWAIT_EVENT GO\nIMAGE HIDE\nBOX 0\nBOX_OFFSET (0,0)\nWAIT_EVENT DONE\nDIALOG HIDE", () => ended = true, "test");
        screen.StepUntil(() => popup.ExtraImage is not null && !popup.IsTyping, "the picture up and the line typed");
        var raised = screen.Find(DialogPopup.BoxName).ScreenRect;
        var picture = screen.Find(DialogPopup.ExtraImageName).ScreenRect;
        Assert.Equal("icon_collection_card_wolf", popup.ExtraImage);
        Assert.True(picture.Y + picture.Height <= raised.Y + 1, $"the picture {picture} stands above the box {raised}");
        Assert.True(picture.Y >= 0, $"the picture {picture} is on the screen");
        Assert.False(screen.CanTap(DialogPopup.BackgroundButtonName));
        Assert.Null(screen.TryFind(DialogPopup.ArrowName));
        // the picture takes no tap: one on it reaches what lies behind
        Assert.DoesNotContain(DialogPopup.ExtraImageName, PathOf(screen.Ui.Raycast(VisibleElementSearch.Centre(screen.Find(DialogPopup.ExtraImageName)))));
        if (pictures)
            screen.Screenshot("Dialogs", "dialog_box_picture.png");

        screen.Resolve<ITxtEventService>().SendEvent("GO");
        screen.Step(30);
        Assert.Null(popup.ExtraImage);
        Assert.Null(screen.TryFind(DialogPopup.ExtraImageName));
        var home = screen.Find(DialogPopup.BoxName).ScreenRect;
        Assert.Equal(360f * screen.Find(DialogPopup.BoxName).ScreenRect.Width / 1000f, home.Y - raised.Y, 1f);
        Assert.True(screen.CanTap(DialogPopup.BackgroundButtonName));
        screen.Resolve<ITxtEventService>().SendEvent("DONE");
        screen.StepUntil(() => ended, "the script's end");
    }

    [Fact]
    public void A_picture_asked_for_while_one_is_up_takes_that_one_down_and_an_unknown_picture_shows_nothing()
    {
        Run("DIALOG SHOW\nIMAGE HIDE icon_gift\nIMAGE icon_gift");
        _screen.StepUntil(() => Popup.ExtraImage == "icon_gift", "the gift up");
        Run("IMAGE icon_collection_card_wolf");
        _screen.Step(30);
        Assert.Null(Popup.ExtraImage);
        Run("IMAGE no_such_picture");
        _screen.Step(30);
        Assert.Null(_screen.TryFind(DialogPopup.ExtraImageName));
    }

    /// <summary>Pictures asked for while one still pops in wait their turn: each stands in full once, then goes for
    /// the next.</summary>
    [Fact]
    public void Pictures_asked_for_while_one_comes_are_shown_one_after_the_other()
    {
        Run("DIALOG SHOW\nIMAGE icon_gift\nIMAGE icon_collection_card_wolf\nIMAGE icon_gift");
        var shown = new List<string>();
        var wasUp = false;
        _screen.StepUntil(() =>
        {
            var extra = Named(Popup.SceneObject, DialogPopup.ExtraImageName);
            var up = extra is { ActiveSelf: true } && extra.RectTransform.LocalScale.X >= 1f;
            if (up && !wasUp)
                shown.Add(Named(extra!, "Picture")!.GetComponent<KitSprite>()!.spriteName);
            wasUp = up;
            return shown.Count == 3;
        }, "the three pictures in turn");
        Assert.Equal(["icon_gift", "icon_collection_card_wolf", "icon_gift"], shown);
        _screen.StepUntil(() => Popup.ExtraImage == "icon_gift", "the last picture left standing");
    }

    private static SceneObject? Named(SceneObject node, string name) =>
        node.Name == name ? node : node.Children.Select(child => Named(child, name)).FirstOrDefault(found => found != null);

    /// <summary>The board menu shows one board by its id (its boards initialised with it); an id no board has shows
    /// none and keeps the board before, and only the script closes the menu: the back key leaves it up.</summary>
    [Fact]
    public void An_unknown_board_shows_no_board_keeps_the_current_one_and_the_back_key_leaves_the_menu_up()
    {
        var boards = _screen.Controller<BoardMenuController>();
        _screen.OnMainThread(() => boards.ShowBoard(TestBoardWidget.Id));
        _screen.StepUntil(() => _screen.CanTap(TestBoardWidget.ClickMeButtonName), "the test board");
        var shown = boards.CurrentBoard;
        Assert.Equal(TestBoardWidget.Id, shown?.BoardId);
        // initialised with the menu, before it was first shown
        Assert.True(shown!.IsInitialized);

        _screen.OnMainThread(() => boards.ShowBoard("NO_SUCH_BOARD"));
        _screen.Step(30);
        Assert.Contains(_screen.Problems, p => p.Contains("#BOARD# could not find board with id = NO_SUCH_BOARD", StringComparison.Ordinal));
        Assert.Same(shown, boards.CurrentBoard);
        Assert.False(shown!.SceneObject.ActiveSelf);

        _screen.Back();
        _screen.Step(30);
        Assert.True(_screen.Menus.IsMenuOpened(BoardMenu.Id));
    }

    private static string PathOf(Duskwold.Engine.Scenes.SceneObject? node)
    {
        var names = new List<string>();
        for (; node is not null; node = node.Parent)
            names.Add(node.Name);
        return string.Join("/", names);
    }
}
