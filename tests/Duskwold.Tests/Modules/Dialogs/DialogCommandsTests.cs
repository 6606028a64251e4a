using System.Globalization;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Dialogs.Domain;
using Duskwold.Modules.Dialogs.Installer;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Installer;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.Modules.Dialogs;

/// <summary>
/// What the dialog script lines ask of the dialog popup, over a popup that writes down each call: the speaker staged
/// from the line's words and from how it stood before, the line said by whoever was staged last, the box's kind and
/// place and the extra picture.
/// </summary>
public sealed class DialogCommandsTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly RecordingDialog _dialog = new();
    private readonly DiContainer _container;

    public DialogCommandsTests()
    {
        _container = new DiContainer(_engine.ProjectContainer, "dialog commands", _engine.Log);
        _container.BindInstance(CallLog.Create<ISelect2dService>([])).AsSingle();
        _container.BindInstance(CallLog.Create<IAnalyticsService>([])).AsSingle();
        _container.BindInstance<IDialogService>(_dialog).AsSingle();
        _container.Install(new TxtCommandsInstaller());
        _container.Install(new TxtCommandsServiceInstaller());
        _container.Install(new DialogInstaller());
        _container.Install(new DialogTxtCommandsInstaller());
        _engine.StartContext(_container);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>Lines separated by "|"; each call the popup got, "|"-separated. A character reads as id, side, flipped,
    /// expression, focus and colour; a line as key, colour, title key (none for the narrator) and the title's side.</summary>
    [Theory]
    // a speaker never staged, on the right: mirrored, focused, the "normal" face
    [InlineData("CHARACTER CELESTE RIGHT", "show CELESTE Right True normal True DEFAULT")]
    // staged again: the facing kept, the side, face and focus from the line
    [InlineData("CHARACTER CELESTE RIGHT|CHARACTER CELESTE LEFT sad LOST_FOCUS",
        "show CELESTE Right True normal True DEFAULT|show CELESTE Left True sad False DEFAULT")]
    // side and focus words in any case; the movement words only in capitals, so "enter" is a face
    [InlineData("CHARACTER CELESTE left lost_focus enter", "show CELESTE Left False enter False DEFAULT")]
    // a trailing space is an empty last word: an empty face
    [InlineData("CHARACTER CELESTE ", "show CELESTE Left False  True DEFAULT")]
    // the narrator whatever the movement word; its line has no title and takes no face
    [InlineData("CHARACTER NONE EXIT|SAY TUT_1 happy", "show NONE Left False NONE True NARRATOR|say TUT_1 NARRATOR - Left")]
    // a line's face changes the portrait first; the title stands on the speaker's side
    [InlineData("CHARACTER SELKA RIGHT|SAY TUT_1 happy",
        "show SELKA Right True normal True DEFAULT|show SELKA Right True happy True DEFAULT|say TUT_1 DEFAULT SELKA_NAME Right")]
    // gone from the popup, the speaker still says the next line, titled on the left
    [InlineData("CHARACTER CELESTE RIGHT|CHARACTER CELESTE EXIT|SAY TUT_1", "show CELESTE Right True normal True DEFAULT|hide CELESTE|say TUT_1 DEFAULT CELESTE_NAME Left")]
    // left and staged again, the speaker starts from the defaults
    [InlineData("CHARACTER CELESTE RIGHT sad|CHARACTER CELESTE EXIT|CHARACTER CELESTE ENTER",
        "show CELESTE Right True sad True DEFAULT|hide CELESTE|show CELESTE Left False normal True DEFAULT")]
    // nobody staged yet since the scene began
    [InlineData("SAY TUT_1", "say TUT_1 DEFAULT _NAME Left")]
    [InlineData("BOX 1|BOX two", "box 1|box 0")]
    [InlineData("BOX_OFFSET (0,120)|BOX_OFFSET up", "offset <0, 120>|offset <0, 0>")]
    [InlineData("IMAGE HIDE icon_a|IMAGE icon_a icon_b|IMAGE hide", "hide image|image icon_b|hide image")]
    [InlineData("DIALOG show|DIALOG HIDE", "dialog show|dialog hide")]
    public void A_dialog_line_stages_the_popup_as_its_words_say(string lines, string calls)
    {
        Assert.True(Run(lines.Replace('|', '\n')), "the script ended");

        Assert.Equal(calls.Split('|'), _dialog.Calls);
    }

    [Fact]
    public void A_box_offset_that_is_no_vector_is_logged()
    {
        var logged = new List<string>();
        using (FrameworkLog.Listen((_, message) => logged.Add(message)))
        {
            Assert.True(Run("BOX_OFFSET up"));
        }

        Assert.Contains("Invalid Vector2 parse from field: up", logged);
    }

    /// <summary>A line waits for the player to dismiss it; with "NO_WAIT" the script goes on at once.</summary>
    [Fact]
    public void A_line_waits_for_its_dismissal_unless_it_says_no_wait()
    {
        _dialog.DismissesAtOnce = false;

        Assert.True(Run("SAY TUT_1 NO_WAIT"));
        Assert.False(Run("SAY TUT_2"));
        _dialog.Dismiss();
        Assert.True(StepUntilEnded());
    }

    private bool _ended;

    private bool Run(string script)
    {
        _ended = false;
        _container.Resolve<ITxtCommandEngine>().Launch(script, () => _ended = true, "test");
        return StepUntilEnded();
    }

    /// <summary>Whether the script ends within a generous frame budget (each staging takes 0.3 s of game time).</summary>
    private bool StepUntilEnded()
    {
        for (var i = 0; i < 600 && !_ended; i++)
            _engine.RunFrame(1.0 / 60.0);
        return _ended;
    }

    /// <summary>A dialog popup that writes down what it is asked, is always up, and dismisses a line at once unless told not to.</summary>
    private sealed class RecordingDialog : IDialogService
    {
        private readonly Dictionary<string, DialogCharacterData> _staged = [];
        private Action? _dismiss;

        public List<string> Calls { get; } = [];

        public bool DismissesAtOnce { get; set; } = true;

        public bool IsShown => true;

        public void Show(Action? onShown)
        {
            Calls.Add("dialog show");
            onShown?.Invoke();
        }

        public void Hide(Action? onHidden)
        {
            Calls.Add("dialog hide");
            onHidden?.Invoke();
        }

        public void ShowCharacter(DialogCharacterData character)
        {
            _staged[character.Id] = character;
            Calls.Add(string.Join(" ", "show", character.Id, character.Position, character.Flipped, character.Expression, character.Focus, character.ColorCode));
        }

        public void HideCharacter(string characterId)
        {
            _staged.Remove(characterId);
            Calls.Add("hide " + characterId);
        }

        public DialogCharacterData? GetActiveCharacterData(string characterId) => _staged.GetValueOrDefault(characterId);

        public void ShowMessage(DialogMessage message, Action onDismissed)
        {
            Calls.Add(string.Join(" ", "say", message.Key, message.ColorCode, message.TitleKey ?? "-", message.TitleAlignment));
            _dismiss = onDismissed;
            if (DismissesAtOnce)
                Dismiss();
        }

        public void Dismiss() => _dismiss?.Invoke();

        public void SetBoxData(DialogBoxData boxData) => Calls.Add("box " + boxData.BoxType.ToString(CultureInfo.InvariantCulture));

        public void SetBoxOffset(Vector2 offset) => Calls.Add("offset " + offset.ToString("G", CultureInfo.InvariantCulture));

        public void ShowExtraImage(string imageName) => Calls.Add("image " + imageName);

        public void HideExtraImage() => Calls.Add("hide image");
    }
}
