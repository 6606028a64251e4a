using Duskwold.Engine.UI;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Dialogs.Installer;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Installer;
using Duskwold.Platform.Analytics;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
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
        _screen.StepUntil(() => Popup.HasLine, "the first line");
        _screen.Step(10);
        Assert.True(Popup.IsTyping);
        Assert.Equal("Celeste the Steward", VisibleElementSearch.FindWithin(_screen.VisibleTree, DialogPopup.TitleName, "Text").Text);
        var portrait = _screen.Find(DialogPopup.PortraitName);
        Assert.True(portrait.ScreenRect.X > 270, $"the medallion stands on the right: {portrait.ScreenRect}");
        Assert.Equal("C", VisibleElementSearch.FindWithin(_screen.VisibleTree, DialogPopup.PortraitName, "Initial").Text);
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
        _screen.StepUntil(() => Popup.HasLine, "the narrator's line");
        Assert.Null(_screen.TryFind(DialogPopup.TitleName));
        Assert.Null(_screen.TryFind(DialogPopup.PortraitName));
        _screen.StepUntil(() => !Popup.IsTyping, "the narrator's line typed");
        if (pictures)
            _screen.Screenshot("Dialogs", "dialog_narrator.png");
        _screen.Tap(DialogPopup.BackgroundButtonName);
        _screen.StepUntil(() => ended, "the script's end");
        Assert.False(Popup.IsShown);
    }

    [Theory]
    [InlineData("DIALOG OPEN")]
    [InlineData("DIALOG")]
    public void A_dialog_line_without_show_or_hide_ends_instead_of_locking_the_game(string line) => Assert.True(Run(line));

    [Fact]
    public void A_line_said_on_a_hidden_popup_shows_the_popup_first()
    {
        Run("SAY TUT_INITIAL_4_01");
        _screen.StepUntil(() => Popup.HasLine && !Popup.IsTyping, "the line on the popup");
        Assert.True(Popup.IsShown);
        Assert.NotNull(_screen.TryFind("More houses, more hands! Let us enlarge this cottage."));
    }
}
