/*
 * Pins down what the engine loop does in one frame and in which order, mostly by letting small
 * fakes write to a shared journal list and comparing the whole list afterwards. Steps, a draw
 * source, a context ticker and a scene component each add an entry when the loop reaches them, so
 * a moved phase shows up as a changed sequence. Other tests cover time, pause and quit events,
 * disposal of backends, and errors that must be logged without stopping the frame. The tests run
 * on headless backends and pass the frame length by hand where timing matters, which keeps the
 * results exact.
 */
using System.Collections;
using Duskwold.Engine.Audio;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;

namespace Duskwold.Engine.Tests.Loop;

public sealed class FrameOrderTests
{
    [Fact]
    public void OneFrameRunsEveryPhaseInTheFixedOrder()
    {
        using var engine = new TestEngine();
        var journal = new List<string>();
        var loop = engine.Loop;
        var probe = JournalEveryPhase(engine, journal);
        // The probe does nothing in this frame because it is not armed yet. The next frame arms
        // its routine and delay, and the one after that is recorded.
        engine.Frames(1);
        probe.Arm(loop);
        loop.RunFrame(0.1);
        // The arming frame has already written its ticks, steps and draw, which must not mix with
        // the recorded frame.
        journal.Clear();

        loop.RunFrame(0.1);

        // The probe destroys its object during Update, yet LateUpdate and both routine entries
        // still come; OnDisable and OnDestroy close the frame.
        Assert.Equal(
            [
                "input-step", "c:Update", "tick", "motion-step", "routine:next-frame", "c:LateUpdate",
                "delay", "posted", "layout-step", "draw", "routine:end-of-frame", "c:OnDisable", "c:OnDestroy",
            ],
            journal);
    }

    [Fact]
    public void PresentLaysOutAndDrawsWhatIsThereWithoutRunningAFrame()
    {
        using var engine = new TestEngine();
        var journal = new List<string>();
        var loop = engine.Loop;
        JournalEveryPhase(engine, journal);
        var render = (HeadlessRenderBackend)loop.Backends.Render;
        // Taken before the call, because the test compares differences: one more rendered image,
        // but the same frame count and the same time.
        int frames = loop.Time.FrameCount, rendered = render.FramesRendered;
        double time = loop.Time.UnscaledTime;

        loop.Present();

        Assert.Equal(["layout-step", "draw"], journal);
        Assert.Equal(rendered + 1, render.FramesRendered);
        Assert.Equal(frames, loop.Time.FrameCount);
        Assert.Equal(time, loop.Time.UnscaledTime);
        Exception? inside = null;
        // Calling Present from within a running frame must throw. The exception is caught inside
        // the step, so the test can inspect it whatever the loop does with failing steps.
        loop.AddStep(FrameStage.Motion, new Probe(() => inside = Record.Exception(loop.Present)));
        loop.RunFrame(0.1);
        Assert.IsType<InvalidOperationException>(inside);
    }

    [Fact]
    public void TheEngineSubsystemsExistWithTheLoopAndRunBeforeStepsAddedLater()
    {
        using var engine = new TestEngine();
        var loop = engine.Loop;
        Assert.Same(loop.Ui, loop.ProjectContainer.Resolve<UiSystem>());
        Assert.Same(loop.World, loop.ProjectContainer.Resolve<WorldSystems>());
        Assert.Same(loop.Tweens, loop.ProjectContainer.Resolve<TweenManager>());
        Assert.Same(loop.Audio, loop.ProjectContainer.Resolve<AudioSystem>());
        // Starting at -1 tells a step that never ran apart from one that ran before the tweens and
        // saw 0.
        float value = 0f, seenByLaterStep = -1f;
        loop.Tweens.To(() => value, v => value = v, 1f, 0.1f).SetEase(Ease.Linear);
        loop.AddStep(FrameStage.Motion, new Probe(() => seenByLaterStep = value));

        // Half of the 0.1 second tween passes, so with linear easing the value is 0.05 / 0.1 = 0.5
        // when the later step reads it.
        loop.RunFrame(0.05);

        // The tweens hold the first place of the motion stage whatever touched them first.
        Assert.Equal(0.5f, seenByLaterStep, 3);
    }

    [Fact]
    public void TimeAdvancesByTheStepAndHonoursTheTimeScale()
    {
        using var engine = new TestEngine();
        var time = engine.Loop.Time;
        int before = time.FrameCount;
        // With a scale of 0.5, a step of 0.1 gives an unscaled delta of 0.1 and a scaled delta of
        // 0.05.
        time.TimeScale = 0.5f;

        engine.Loop.RunFrame(0.1);

        Assert.Equal(before + 1, time.FrameCount);
        Assert.Equal(0.1f, time.UnscaledDeltaTime, 5);
        Assert.Equal(0.05f, time.DeltaTime, 5);
        // An overlong step is capped at a third of a second for the delta, while real time takes
        // it in full: 0.1 + 10 = 10.1.
        engine.Loop.RunFrame(10);
        Assert.Equal(1.0 / 3.0, time.UnscaledDeltaTime, 5);
        Assert.Equal(10.1, time.RealtimeSinceStartup, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -1);
    }

    [Fact]
    public void FocusLostAndMinimisedArePauseAndCloseIsQuit()
    {
        using var engine = new TestEngine();
        var window = (HeadlessWindowBackend)engine.Loop.Backends.Window;
        var events = new List<string>();
        // Registered first, so the listener after it is reached only if the loop catches each
        // handler's exception separately.
        engine.Loop.Application.PauseChanged += _ => throw new InvalidOperationException("a broken listener");
        engine.Loop.Application.PauseChanged += p => events.Add($"pause:{p}");
        engine.Loop.Application.FocusChanged += f => events.Add($"focus:{f}");
        engine.Loop.Application.Quitting += () => events.Add("quit");

        window.IsFocused = false;
        // Two frames without focus must raise the events once, since they report changes and not
        // the current state.
        engine.Frames(2);
        window.IsFocused = true;
        engine.Frames(1);
        // The window keeps its focus here, so minimising adds a pause event but no focus event.
        window.IsMinimised = true;
        engine.Frames(1);
        window.IsMinimised = false;
        engine.Frames(1);
        window.CloseRequested = true;
        // The close request ends the run after one frame out of the hundred allowed.
        int ran = engine.Loop.Run(100);
        engine.Loop.Dispose();
        // A second Dispose must do no harm, and quit must still appear only once in the list.
        engine.Loop.Dispose();

        Assert.Equal(["focus:False", "pause:True", "focus:True", "pause:False", "pause:True", "pause:False", "quit"], events);
        Assert.Equal(1, ran);
        // Pause changed four times (on, off, on, off), and the broken listener failed at each one.
        Assert.Equal(4, engine.Errors.Count(e => e.Contains("PauseChanged handler failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void DisposingTheLoopClosesTheBackendsItWasGiven()
    {
        var window = new ClosingWindow();
        // Only the window is replaced; the other backends stay headless.
        var backends = EngineBackends.Headless() with { Window = window };
        var loop = new EngineLoop(backends);
        loop.RunFrame();

        loop.Dispose();

        Assert.Equal(1, window.Disposed);
    }

    [Fact]
    public void AFailingComponentIsLoggedAndTheOthersStillRun()
    {
        using var engine = new TestEngine();
        var journal = new List<string>();
        // Created before the good object, so its exception would be the one to cut the frame
        // short.
        engine.Scene.CreateRoot("bad").AddComponent<Failing>();
        engine.Scene.CreateRoot("good").AddComponent(new Recorder { Journal = journal });

        engine.Frames(2);

        Assert.Equal(2, journal.Count(j => j == "c:Update"));
        Assert.Contains(engine.Errors, e => e.Contains("Update of Failing on 'bad' failed", StringComparison.Ordinal));
    }

    [Fact]
    public void EachRunningContextTicksItsOwnTickerInTheOrderTheyStartedUntilStopped()
    {
        using var engine = new TestEngine();
        var loop = engine.Loop;
        var journal = new List<string>();
        // Contexts are created in a different order from the one they are started in, so the
        // journal can only match the start order.
        var first = new DiContainer(loop.ProjectContainer, "first");
        first.Bind<IContextTicker>().FromInstance(new Ticker(journal, "first"));
        var inner = new DiContainer(first, "inner");
        var failing = new DiContainer(loop.ProjectContainer, "failing");
        failing.Bind<IContextTicker>().To<ThrowingTicker>().AsSingle();
        var last = new DiContainer(loop.ProjectContainer, "last");
        last.Bind<IContextTicker>().FromInstance(new Ticker(journal, "last"));
        var broken = new DiContainer(loop.ProjectContainer, "broken");
        broken.Bind<IContextTicker>().FromMethod(_ => throw new InvalidOperationException("no"));
        // The context named last comes twice in this list, but the second start must neither tick
        // it twice nor move it behind first.
        foreach (var context in new[] { last, inner, failing, broken, first, last })
            loop.StartContext(context);

        loop.RunFrame(0.1);
        // The first frame writes last and first; after this stop the second frame writes only
        // first.
        loop.StopContext(last);
        loop.RunFrame(0.1);

        // the inner context binds no ticker of its own and does not run its parent's again; the failing one is
        // logged and the frame goes on, and a ticker that cannot be made is logged once and its context runs on
        Assert.Equal(["last", "first", "first"], journal);
        Assert.Equal(2, engine.Errors.Count(e => e.Contains("ticking failing failed", StringComparison.Ordinal)));
        Assert.Single(engine.Errors, e => e.Contains("making the ticker of broken failed", StringComparison.Ordinal));
        Assert.True(broken.IsInitialized);
    }

    /// <summary>A context's ticker, a step in each stage, a draw source and a component, each writing to the journal.</summary>
    private static FrameProbe JournalEveryPhase(TestEngine engine, List<string> journal)
    {
        var loop = engine.Loop;
        var context = new DiContainer(loop.ProjectContainer, "test");
        context.BindInterfacesTo<Ticker>().FromInstance(new Ticker(journal));
        loop.StartContext(context);
        loop.AddStep(FrameStage.Input, new Step(journal, "input-step"));
        loop.AddStep(FrameStage.Motion, new Step(journal, "motion-step"));
        loop.AddStep(FrameStage.Layout, new Step(journal, "layout-step"));
        loop.AddDrawSource(new Source(journal));
        // The returned probe stays silent until Arm is called, so a test that needs only the steps
        // and the draw source can ignore it.
        return engine.Scene.CreateRoot("host").AddComponent(new FrameProbe(journal));
    }

    /// <summary>
    /// Reports a focused, open window so that a frame runs normally, and counts how often it is
    /// disposed.
    /// </summary>
    private sealed class ClosingWindow : IWindowBackend
    {
        public int Disposed { get; private set; }

        public bool CloseRequested => false;

        public bool IsFocused => true;

        public bool IsMinimised => false;

        public float Dpi => 96f;

        public string ClipboardText { get; set; } = "";

        public bool KeepScreenAwake { get; set; }

        public void SetTargetFrameRate(int framesPerSecond)
        {
        }

        public void EndFrame()
        {
        }

        public void Dispose() => Disposed++;
    }

    private sealed class Failing : SceneComponent
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>Armed in one frame (a routine and a 100 ms delay start), it records the next frame.</summary>
    private sealed class FrameProbe(List<string> journal) : Recorder
    {
        /// <summary>
        /// Null until armed; Update returns at once in that state.
        /// </summary>
        private EngineLoop? _loop;
        private bool _recording;

        public void Arm(EngineLoop loop) => _loop = loop;

        protected override void Update()
        {
            if (_loop is null)
            {
                return;
            }
            // The first armed Update only starts the routine and the delay, so both come due in
            // the following frame, which is the one recorded.
            if (!_recording)
            {
                _recording = true;
                StartRoutine(Waits());
                _ = Delayed(_loop);
                return;
            }
            // Set only now, because the overrides below compare Journal with this list to tell
            // whether recording has begun.
            Journal = journal;
            base.Update();
            // Needs a synchronization context to be current during Update. The callback is queued,
            // not run in place, which is why its entry comes after LateUpdate and the delay.
            SynchronizationContext.Current!.Post(_ => journal.Add("posted"), null);
            // Destruction is carried out at the end of the frame, so the object still gets its
            // LateUpdate first.
            SceneObject.Destroy();
        }

        protected override void LateUpdate()
        {
            // In earlier frames Journal is not yet this list, and the base call is skipped.
            if (Journal == journal)
            {
                base.LateUpdate();
            }
        }

        protected override void OnDisable()
        {
            if (Journal == journal)
            {
                base.OnDisable();
            }
        }

        private IEnumerator Waits()
        {
            // Gives up the rest of the arming frame; the routine resumes in the recorded one.
            yield return null;
            journal.Add("routine:next-frame");
            // Resumes in the same frame, but only after drawing.
            yield return WaitForEndOfFrame.Instance;
            journal.Add("routine:end-of-frame");
        }

        private async Task Delayed(EngineLoop loop)
        {
            // As long as one 0.1 second step, so the wait that starts in the arming frame ends in
            // the recorded one.
            await loop.Delay.Milliseconds(100);
            journal.Add("delay");
        }
    }

    /// <summary>
    /// The default name serves the phase test; the context test passes names to tell its tickers
    /// apart.
    /// </summary>
    private sealed class Ticker(List<string> journal, string name = "tick") : IContextTicker
    {
        public void Tick() => journal.Add(name);
    }

    private sealed class ThrowingTicker : IContextTicker
    {
        public void Tick() => throw new InvalidOperationException("no");
    }

    private sealed class Step(List<string> journal, string name) : IFrameStep
    {
        public void RunStep(Time time) => journal.Add(name);
    }

    private sealed class Source(List<string> journal) : IDrawSource
    {
        public void CollectDraws(DrawList drawList) => journal.Add("draw");
    }

    /// <summary>
    /// Runs any action inside a chosen stage, which lets a test look at or call the loop in the
    /// middle of a frame.
    /// </summary>
    private sealed class Probe(Action run) : IFrameStep
    {
        public void RunStep(Time time) => run();
    }
}
