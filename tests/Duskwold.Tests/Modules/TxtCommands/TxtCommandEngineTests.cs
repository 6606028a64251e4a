/*
 * Runs text scripts through the command engine, installed in a container over an engine loop that
 * the tests advance frame by frame. The constructor binds recording versions of the camera, sound,
 * effects, selection and analytics services, then runs the installers and starts the context. A
 * test launches a script, steps frames or sends events to move it on, and reads the end callback
 * and what the services recorded. Other tests parse a single line without launching it.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Modules.TxtCommands.Installer;
using Duskwold.Modules.TxtCommands.Views;
using Duskwold.Platform.Analytics;

namespace Duskwold.Tests.Modules.TxtCommands;

/// <summary>The script engine on a bare engine loop: how lines become commands, the order they run in, the locks
/// applied before each, the step reports and the script events.</summary>
public sealed class TxtCommandEngineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own loop,
    /// container and records, and Dispose ends the loop with it.
    /// </summary>
    private readonly EngineLoop _engine = new();
    private readonly DiContainer _container;
    private readonly Selection _selection = new();
    private readonly Reports _reports = new();
    /// <summary>
    /// Shared by the camera, sound and effects logs, so a test sees the calls to all of them in one
    /// list, in the order they came.
    /// </summary>
    private readonly List<string> _calls = new();
    private readonly List<CancellationToken> _centreTokens = new();
    private readonly Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource _cancellation;

    public TxtCommandEngineTests()
    {
        _container = new DiContainer(_engine.ProjectContainer, "script test", _engine.Log);
        _container.BindInstance<ISelect2dService>(_selection).AsSingle();
        _container.BindInstance<IAnalyticsService>(_reports).AsSingle();
        _container.BindInstance(Duskwold.Tests.Game.CallLog.Create<ICameraService>(_calls, log => log.Answers["CenterOn"] = args =>
        {
            // With an answer set, the answer writes the journal entry itself. It stops after the
            // position and leaves the token out, which is why the expected strings read
            // "CenterOn(<5, 0, 0>" with no closing bracket.
            _calls.Add($"CenterOn({args[0]}");
            if (args[1] is CancellationToken token)
                _centreTokens.Add(token);
            // The task is complete from the start, so the time a CAMERA CENTER line holds the
            // script in the tests below cannot come from the camera service.
            return Task.FromResult(true);
        })).AsSingle();
        // Kept in a field as well as bound, so that a test can cancel the same source the commands
        // are given.
        _cancellation = new Duskwold.Framework.Kernel.Restart.GameCancellationTokenSource(_engine.Application);
        _container.BindInstance(_cancellation).AsSingle();
        _container.BindInstance(Duskwold.Tests.Game.CallLog.Create<IDuskSoundService>(_calls)).AsSingle();
        _container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.FX.Domain.IFXService>(_calls)).AsSingle();
        _container.BindInstance(Duskwold.Tests.Game.CallLog.Create<Duskwold.Modules.FX.Domain.IFXTemplates>(_calls)).AsSingle();
        _container.Install(new TxtCommandsInstaller());
        _container.Install(new TxtCommandsServiceInstaller());
        _container.Install(new TxtCommandsUseCasesInstaller());
        _engine.StartContext(_container);
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Two rows pin a quote that is never closed: joined to a word, it loses the rest of the line
    /// and leaves SAY alone; standing between spaces, it gives an empty word and y is kept.
    /// </summary>
    [Theory]
    [InlineData("SAY \"one  two three\" last", new[] { "SAY", "one two three", "last" })]
    [InlineData("CLICK \"A\" \"B C\"", new[] { "CLICK", "A", "B C" })]
    [InlineData("SAY \"never closed", new[] { "SAY" })]
    [InlineData("WAIT   2", new[] { "WAIT", "2" })]
    [InlineData("X \" y", new[] { "X", "", "y" })]
    public void Words_are_split_at_spaces_and_grouped_by_quotes(string line, string[] words) =>
        Assert.Equal(words, TxtCommandBase.ParseArguments(line));

    /// <summary>
    /// A refused text must also leave 0 in the out value. 1e39 is well formed but beyond the range
    /// of a float (about 3.4e38), so it is refused like the written infinities. A comma is taken
    /// neither as a decimal point nor as a group separator.
    /// </summary>
    [Theory]
    [InlineData("1.5", true, 1.5f)]
    [InlineData(" -2e1 ", true, -20f)]
    [InlineData("1,5", false, 0f)]
    [InlineData("1,000", false, 0f)]
    [InlineData("abc", false, 0f)]
    [InlineData("NaN", false, 0f)]
    [InlineData("Infinity", false, 0f)]
    [InlineData("-Infinity", false, 0f)]
    [InlineData("1e39", false, 0f)]
    public void Numbers_read_in_the_fixed_format_with_a_point_and_no_group_separators(string text, bool ok, float value)
    {
        Assert.Equal(ok, TxtCommandBase.TryParseFloat(text, out var read));
        Assert.Equal(value, read);
    }

    [Fact]
    public void A_script_of_comments_and_blank_lines_ends_inside_the_launch()
    {
        var ended = 0;
        // No frame is stepped, so the callback has to come before Launch returns. Counting the
        // calls, rather than setting a flag, also catches a second one.
        Engine.Launch("// a comment\n\n   \r\n//WAIT 3", () => ended++, "empty");
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Ids_are_case_free_lines_opening_with_a_space_or_holding_a_tab_are_not_commands_and_steps_count_commands()
    {
        var ended = false;
        // line 5 is the only WAIT that runs: the lower-case id counts, the others are skipped with a message
        Engine.Launch("WAIT_MULTI_EVENT A\n\n WAIT 1\nWAIT\t2\nwait 0.1\n//x", () => ended = true, "Tutorial_X");
        Assert.False(ended);
        Events.SendEvent("A");
        // 30 frames are half a second: enough for the wait of 0.1, but not for the waits of 1 and
        // 2. Had either skipped line run, the script would still be going.
        Step(30);
        Assert.True(ended);
        // The step number follows the two commands that ran, not the six lines of the script,
        // where the second command stands on line five. The script id is reported in lower case.
        Assert.Equal(["002 Tutorial,tutorial_x,Steps"], _reports.Sent);
        Assert.Equal(TxtScriptLocks.Nothing, _selection.ObjectNameFilter);
    }

    [Fact]
    public void An_event_wait_hears_only_events_sent_while_it_waits_unless_it_checks_the_history()
    {
        // Sent before any script is launched, so only a wait that checks the history can be ended
        // by it.
        Events.SendEvent("E");
        var ended = false;
        Engine.Launch("WAIT_EVENT E false CHECK_HISTORY", () => ended = true, "t");
        Step(2);
        Assert.True(ended);

        ended = false;
        // The same event without CHECK_HISTORY: the E sent earlier no longer counts. The FILTER
        // line sets the lock that has to hold while the wait after it runs.
        Engine.Launch("FILTER BuildButton\nWAIT_EVENT E", () => ended = true, "t");
        Step(2);
        Assert.False(ended);
        Assert.Equal("BuildButton", _selection.ObjectNameFilter);
        // Event names are compared with their case, unlike command ids: e does not end a wait for
        // E.
        Events.SendEvent("e");
        Step(2);
        Assert.False(ended);
        Events.SendEvent("E");
        Step(2);
        Assert.True(ended);

        Engine.Launch("WAIT_EVENT F true", null, "t");
        Step(2);
        // The script before this one filtered on BuildButton. That filter does not carry over, and
        // the true after the event's name selects the stricter lock for the wait.
        Assert.Equal(TxtScriptLocks.NothingWhileWaiting, _selection.ObjectNameFilter);
    }

    [Fact]
    public void A_command_that_cannot_be_made_here_is_skipped_and_the_script_goes_on()
    {
        var ended = false;
        // nothing draws the tutorial hand in this container, so POINT cannot be made
        Engine.Launch("POINT Somewhere\nWAIT 0", () => ended = true, "t");
        Step(3);
        Assert.True(ended);
    }

    [Fact]
    public void A_script_ending_may_launch_the_next_from_its_callback()
    {
        var second = false;
        // The second launch happens while the first script is still reporting its end. An engine
        // that cleared its running script after the callback would wipe out the new one, and G
        // would then end nothing.
        Engine.Launch("WAIT 0", () => Engine.Launch("WAIT_EVENT G", () => second = true, "next"), "first");
        Step(5);
        Assert.False(second);
        Events.SendEvent("G");
        Step(2);
        Assert.True(second);
    }

    /// <summary>SHAKE reads its numbers in the fixed form (a decimal comma reads as nothing), keeps its zero defaults
    /// when short of words, and waits for the shake unless NO_WAIT; SOUND plays a sound by its exact name only.</summary>
    [Theory]
    [InlineData("SHAKE 1.5 0.25 NO_WAIT", "Shake(1.5, 0.25)", 1)]
    [InlineData("SHAKE 2", "Shake(0, 0)", 1)]
    [InlineData("SHAKE 0,5 2", "Shake(0, 2)", 100)]
    [InlineData("SHAKE 0.3 0.5", "Shake(0.3, 0.5)", 25)]
    [InlineData("SOUND ButtonClick", "PlaySound(ButtonClick)", 1)]
    [InlineData("SOUND 1", "", 1)]
    [InlineData("SOUND buttonclick", "", 1)]
    [InlineData("SOUND", "", 1)]
    public void Shake_and_sound_read_their_words_in_a_fixed_form(string line, string call, int framesWaited)
    {
        var ended = false;
        Engine.Launch(line, () => ended = true, "t");
        // Here framesWaited is how long the script must still be held, and 1 marks a line that is
        // not waited for. SHAKE 0,5 2 lasts 2 seconds, or 120 frames: still held after 100, ended
        // after 100 / 5 + 3 = 23 more. SHAKE 0.3 0.5 lasts 30 frames: held at 25, ended by 33.
        Step(framesWaited);
        if (framesWaited > 1)
            Assert.False(ended, "the shake is waited for");
        Step(framesWaited / 5 + 3);
        Assert.True(ended);
        // An empty expected call means that no service was called at all, while the script still
        // went on to its end.
        Assert.Equal(call, string.Join(";", _calls));
    }

    [Fact]
    public void A_target_key_wins_over_an_object_of_that_name_and_keeps_its_first_holder()
    {
        // The three objects stand at different places, so the position passed to the camera tells
        // which was chosen: x = 5 for the holder of the key, x = 9 for the object merely named
        // GATE, and 0 for Late.
        var keyed = _engine.Scenes.PersistentScene.CreateRoot("Keyed");
        keyed.Transform.Position = new System.Numerics.Vector3(5f, 0f, 0f);
        _engine.Scenes.PersistentScene.CreateRoot("GATE").Transform.Position = new System.Numerics.Vector3(9f, 0f, 0f);
        var late = _engine.Scenes.PersistentScene.CreateRoot("Late");
        var first = Targetable.Add(keyed, "GATE");
        Targetable.Add(late, "GATE");
        // The key is registered on injection, so the order of these Inject calls decides who holds
        // GATE.
        _container.Inject(first);
        // a second injection registers nothing again, and another object asking for a held key does not take it
        _container.Inject(first);
        _container.Inject(late.GetComponent<Targetable>()!);
        var targets = _container.Resolve<ITargetableService>();
        Assert.Same(first, targets.GetTarget("GATE"));

        Engine.Launch("CAMERA CENTER GATE 0 NO_WAIT\nCAMERA CENTER Late 0 NO_WAIT\nCAMERA CENTER Nowhere 0 NO_WAIT", null, "t");
        Step(2);
        // The 5 shows that the key won over the object's name. Late, refused the key, is still
        // found by its own name. Nowhere matches nothing, so its line locks but never centres.
        Assert.Equal(["Lock()", "CenterOn(<5, 0, 0>", "Lock()", "CenterOn(<0, 0, 0>", "Lock()"], _calls);

        keyed.Destroy();
        Step(1);
        // Destroying the holder frees the key, and Late, which asked for it earlier, does not
        // inherit it.
        Assert.False(targets.HasTarget("GATE"));
    }

    /// <summary>CENTER and ZOOM hold the script for their time and a tenth of a second more (a ZOOM without a time
    /// zooms at once), NO_WAIT not at all; an unknown action is logged and does nothing.</summary>
    [Theory]
    [InlineData("CAMERA CENTER Castle 2", 120, 12, "Lock();CenterOn(<0, 0, 0>")]
    [InlineData("CAMERA CENTER Castle 2 NO_WAIT", 0, 2, "Lock();CenterOn(<0, 0, 0>")]
    [InlineData("CAMERA ZOOM 1.5", 3, 6, "Lock();ZoomTo(1.5, 0)")]
    [InlineData("CAMERA SPIN Castle", 0, 2, "")]
    public void A_camera_line_holds_the_script_for_its_time_unless_told_not_to(string line, int held, int more, string calls)
    {
        _engine.Scenes.PersistentScene.CreateRoot("Castle");
        var ended = false;
        Engine.Launch(line, () => ended = true, "t");
        Step(held);
        // CENTER for 2 seconds is still held after 120 frames, because of the extra tenth of a
        // second (6 frames), and 12 more carry it past that. ZOOM without a time has only the
        // tenth, so it is checked at 3 frames. With held at 0 there is nothing to wait for and the
        // check passes.
        Assert.False(ended && held > 0, "the camera's time is waited for");
        Step(more);
        Assert.True(ended);
        Assert.Equal(calls, string.Join(";", _calls));
    }

    /// <summary>A camera move a script started is one of the game's flows: a restart or quit stops it.</summary>
    [Fact]
    public void A_centring_move_runs_under_the_game_wide_cancellation()
    {
        _engine.Scenes.PersistentScene.CreateRoot("Castle");
        Engine.Launch("CAMERA CENTER Castle 2 NO_WAIT", null, "t");
        // With NO_WAIT the script is over by now, so the checks below show that its end does not
        // cancel the move it started.
        Step(2);
        var token = Assert.Single(_centreTokens);
        Assert.False(token.IsCancellationRequested);
        _cancellation.Cancel();
        Assert.True(token.IsCancellationRequested);
    }

    /// <summary>PARTICLE reads its effect, target and offset only for PLAY; SCROLL its list, position and duration
    /// (one second unless given), numbers in the fixed form.</summary>
    [Theory]
    [InlineData("PARTICLE PLAY BuildFinished C01_SAWMILL (1,2,0)", "PLAY", "BuildFinished", "C01_SAWMILL", "<1, 2, 0>")]
    [InlineData("PARTICLE PLAY BuildFinished \"The Well\" (0,0.5,0)", "PLAY", "BuildFinished", "The Well", "<0, 0.5, 0>")]
    [InlineData("PARTICLE PLAY BuildFinished C01_SAWMILL", "PLAY", "BuildFinished", "C01_SAWMILL", "<0, 0, 0>")]
    [InlineData("PARTICLE STOP BuildFinished C01_SAWMILL", "STOP", "", "", "<0, 0, 0>")]
    public void Particle_reads_its_effect_and_target_for_play_only(string line, string action, string effect, string target, string offset)
    {
        var command = Parsed<Duskwold.Modules.TxtCommands.Services.Commands.TxtCommandParticle>(line);
        Assert.Equal((action, effect, offset), (command.Action, command.Effect, command.Offset.ToString()));
        // A quoted target leaves QuotedPlaceholder in TargetName instead of the name, so it is
        // mapped back here to let quoted and plain rows share one assertion.
        Assert.Equal(target, command.TargetName == TxtCommandTargetable.QuotedPlaceholder ? "The Well" : command.TargetName);
    }

    [Theory]
    [InlineData("SCROLL List 0.25 2", 0.25f, 2f)]
    [InlineData("SCROLL List 1", 1f, 1f)]
    [InlineData("SCROLL List 0,5", 0f, 1f)]
    public void Scroll_reads_its_position_and_duration(string line, float position, float duration)
    {
        // A missing duration reads as 1, and a position with a decimal comma reads as 0 instead of
        // failing the line.
        var command = Parsed<Duskwold.Modules.TxtCommands.Services.Commands.TxtCommandScroll>(line);
        Assert.Equal(("List", position, duration), (command.View, command.Position, command.Duration));
    }

    [Fact]
    public void Scroll_slides_a_list_and_trigger_tells_an_object_then_both_go_on_and_a_missing_one_is_skipped()
    {
        var list = _engine.Scenes.PersistentScene.CreateRectRoot("List");
        var scroll = list.AddComponent<Duskwold.Engine.UI.ScrollRect>();
        scroll.Content = Duskwold.Engine.Scenes.SceneObject.CreateRect("Content", list).RectTransform;
        var heard = _engine.Scenes.PersistentScene.CreateRoot("Well").AddComponent<Listener>();
        var ended = false;
        Engine.Launch("TRIGGER OPEN Well\nTRIGGER OPEN Nowhere\nSCROLL Nowhere 0.5\nSCROLL List 0.5 0.5", () => ended = true, "t");
        // Five frames take the script past both triggers and the missing list and into the slide,
        // which lasts half a second, or 30 frames. The 40 frames below finish it.
        Step(5);
        Assert.Equal(["OPEN"], heard.Events);
        Assert.False(ended, "the list is still sliding");
        Step(40);
        Assert.True(ended);
    }

    private ITxtCommandEngine Engine => _container.Resolve<ITxtCommandEngine>();

    private ITxtEventService Events => _container.Resolve<ITxtEventService>();

    /// <summary>
    /// Each frame advances the engine by 1/60 of a second, so 60 frames make one second. The frame
    /// counts in the tests above depend on this rate.
    /// </summary>
    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            _engine.RunFrame(1.0 / 60.0);
    }

    /// <summary>
    /// Resolves the command bound under the line's first word and parses the line without running
    /// it. The word is looked up as written, so a line given here must open with the exact bound
    /// id, and the cast fails if that id belongs to a type other than T.
    /// </summary>
    private T Parsed<T>(string line) where T : TxtCommandBase
    {
        var command = (T)_container.ResolveId<TxtCommandBase>(line.Split(' ')[0]);
        command.Parse(line);
        return command;
    }

    private sealed class Listener : Duskwold.Engine.Scenes.SceneComponent, Duskwold.Engine.World.Events.ICustomEventReceiver
    {
        public List<string> Events { get; } = [];

        /// <summary>
        /// Only the name is kept; arguments sent with the event are dropped.
        /// </summary>
        public void Receive(string eventName, params object?[] args) => Events.Add(eventName);
    }

    /// <summary>
    /// Holds one filter at a time: a second Lock replaces the first, and a single Unlock clears it
    /// however many locks came before.
    /// </summary>
    private sealed class Selection : ISelect2dService
    {
        public string ObjectNameFilter { get; private set; } = "";

        public void Lock(string objectName) => ObjectNameFilter = objectName;

        public void Unlock() => ObjectNameFilter = "";
    }

    /// <summary>
    /// Records only the events sent with the days since the start. The other two kinds are accepted
    /// and ignored, so they cannot show up in Sent.
    /// </summary>
    private sealed class Reports : IAnalyticsService
    {
        public List<string> Sent { get; } = [];

        /// <summary>
        /// The name 002 with the categories Tutorial, tutorial_x and Steps is stored as "002
        /// Tutorial,tutorial_x,Steps".
        /// </summary>
        public void SendDesignEventWithDaysSinceStart(string name, IReadOnlyList<string> categories) => Sent.Add(name + " " + string.Join(",", categories));

        public void SendDesignEvent(string name, IReadOnlyList<string> categories, float? value = null)
        {
        }

        public void SendQuestProgressionEvent(bool started, string questId, string cityId)
        {
        }
    }
}
