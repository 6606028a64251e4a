using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Tutorials.Services;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Tests.Game;

namespace Duskwold.Tests.Modules.Tutorials;

/// <summary>
/// The runner over the game's tutorial list, the first three tutorials given conditions the test sets (the others have
/// none and never start) and a script engine that holds each script until the test ends it: which tutorial starts,
/// what an attempt completes unplayed, and when play goes back to the player.
/// </summary>
public sealed class TutorialsSystemTests
{
    private const string First = "Tutorial_Initial_Part1";
    private const string Second = "Tutorial_Initial_Part2";
    private const string Third = "Tutorial_Initial_Part2_2";

    private readonly List<string> _journal = [];
    private readonly Conditions _first = new();
    private readonly Conditions _second = new();
    private readonly Conditions _third = new();
    private readonly HeldScripts _engine = new();
    private readonly TutorialProgressService _progress = new();
    private readonly TutorialsSystem _tutorials;

    public TutorialsSystemTests()
    {
        var container = new DiContainer();
        container.BindInstance(CallLog.Create<ITutorialEventsListener>(_journal)).AsSingle();
        container.BindInstance<ITutorialProgressService>(_progress).AsSingle();
        container.BindInstance(CallLog.Create<ITutorialSettingsRepository>(_journal, log =>
        {
            log.Answers["get_TutorialPath"] = _ => TutorialPath.Default;
            log.Answers["AreTutorialsDisabled"] = _ => false;
        })).AsSingle();
        container.BindInstance(CallLog.Create<IAnalyticsProvider>(_journal, log => log.Answers["SendEvent"] = args =>
        {
            var sent = (TutorialEvent)args[0]!;
            _journal.Add(sent.State + " " + sent.TutorialID);
            return true;
        })).AsSingle();
        container.BindInstance<ITxtCommandEngine>(_engine).AsSingle();
        container.Bind<TutorialConditions>().WithId("TutorialInitialPart1Conditions").FromInstance(_first);
        container.Bind<TutorialConditions>().WithId("TutorialInitialPart2Conditions").FromInstance(_second);
        container.Bind<TutorialConditions>().WithId("TutorialInitialPart2_2Conditions").FromInstance(_third);
        container.Bind<TutorialsSystem>().AsSingle();
        _tutorials = container.Resolve<TutorialsSystem>();
        _tutorials.Initialize();
        _journal.Clear();
    }

    [Fact]
    public void Switched_off_no_attempt_completes_anything_yet_the_end_of_a_tutorial_still_hands_play_back()
    {
        _first.Start = true;
        _tutorials.Enable();
        Assert.True(_tutorials.TryStartTutorial(First));
        _second.Outgrown = true;
        _journal.Clear();
        _tutorials.Disable();

        Assert.False(_tutorials.TryStartAnyTutorial());
        Assert.False(_progress.IsCompleted(Second));
        _engine.End();

        Assert.Equal(["Completed " + First, "OnTutorialFinished(" + First + ")", "OnReturnToGameplay()"], _journal);
        Assert.False(_progress.IsCompleted(Second));
    }

    [Fact]
    public void An_outgrown_tutorial_is_completed_by_the_next_attempt_unplayed_and_unsaved_while_one_running_stops_every_attempt()
    {
        _tutorials.Enable();
        _first.Start = true;
        Assert.True(_tutorials.TryStartAnyTutorial());
        _second.Outgrown = true;
        _journal.Clear();

        Assert.False(_tutorials.TryStartTutorial(Second));
        Assert.False(_tutorials.TryStartAnyTutorial());
        Assert.Empty(_journal);
        Assert.False(_progress.IsCompleted(Second));

        _engine.End();
        // the end of the first tries again: the second is completed unplayed, sent as completed and never as started,
        // and nothing saves for it (the save asked for is the finished tutorial's)
        Assert.Equal(["Completed " + First, "OnTutorialFinished(" + First + ")", "Completed " + Second, "OnTutorialAutocompleted(" + Second + ")", "OnReturnToGameplay()"],
            _journal);
        Assert.True(_progress.IsCompleted(Second));
    }

    [Fact]
    public void A_tutorial_followed_by_another_leaves_the_locks_on_and_the_last_of_the_chain_hands_play_back()
    {
        _tutorials.Enable();
        _first.Start = true;
        _second.Start = true;
        Assert.True(_tutorials.TryStartTutorial([Second, First]));
        Assert.Equal(Second, _tutorials.ActiveTutorial);
        _journal.Clear();

        _engine.End();
        Assert.Equal(First, _tutorials.ActiveTutorial);
        Assert.DoesNotContain("OnReturnToGameplay()", _journal);

        _engine.End();
        Assert.Null(_tutorials.ActiveTutorial);
        Assert.Equal("OnReturnToGameplay()", _journal[^1]);
        Assert.Equal(1, _journal.Count(line => line == "OnReturnToGameplay()"));
    }

    [Fact]
    public void A_tutorial_outgrown_by_what_the_sweep_completed_is_completed_before_the_next_id_of_the_same_attempt_is_tried()
    {
        _tutorials.Enable();
        // the first is outgrown once the second is completed, which the sweep does after looking at the first; the
        // third may start only once the first is completed
        _first.OutgrownWhen = () => _progress.IsCompleted(Second);
        _second.Outgrown = true;
        _third.StartWhen = () => _progress.IsCompleted(First);

        Assert.True(_tutorials.TryStartAnyTutorial());

        Assert.Equal(Third, _tutorials.ActiveTutorial);
        Assert.Equal(["Completed " + Second, "OnTutorialAutocompleted(" + Second + ")", "Completed " + First, "OnTutorialAutocompleted(" + First + ")",
            "OnTutorialStarted(" + Third + ")", "Started " + Third], _journal);
    }

    private sealed class Conditions : TutorialConditions
    {
        public bool Start { get; set; }

        public bool Outgrown { get; set; }

        public Func<bool> StartWhen { get; set; } = () => false;

        public Func<bool> OutgrownWhen { get; set; } = () => false;

        public override bool ShouldBeCompleted() => Outgrown || OutgrownWhen();

        public override bool ShouldStart() => Start || StartWhen();
    }

    /// <summary>A script engine whose script runs until the test ends it.</summary>
    private sealed class HeldScripts : ITxtCommandEngine
    {
        private Action? _onFinished;

        public void Launch(string entireText, Action? onFinished, string id) => _onFinished = onFinished;

        public void End()
        {
            var finished = _onFinished;
            _onFinished = null;
            finished?.Invoke();
        }
    }
}
