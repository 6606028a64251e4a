/*
 * Drives a test engine's loop by hand to check that awaits, delays and posted work come back on
 * the main thread, and that scene changes from another thread are refused during a frame. Run
 * starts async work under the loop's synchronization context, so its awaits resume through the
 * pump that RunFrame drives. Tests that need two threads use Gate, a component that holds a frame
 * inside Update until the other thread has acted. UpdateCounter shows whether a component was
 * updated.
 */
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests.Loop;

public sealed class MainThreadTests
{
    private readonly TestEngine _engine = new();

    [Fact]
    public void AwaitsResumeOnTheMainThreadInTheNextPump()
    {
        var threads = new List<int>();
        int main = -1;
        // The work runs at once up to its first unfinished await, so main is set before Run
        // returns.
        Run(async () =>
        {
            main = Environment.CurrentManagedThreadId;
            await Task.Run(() => Thread.Sleep(1));
            threads.Add(Environment.CurrentManagedThreadId);
        });

        // The pool thread finishes at an unknown moment, so frames are pumped until the
        // continuation arrives. The cap of 500 makes a lost continuation fail the assert instead
        // of hanging.
        for (int i = 0; i < 500 && threads.Count == 0; i++)
        {
            _engine.Loop.RunFrame();
            Thread.Sleep(1);
        }

        Assert.Equal([main], threads);
    }

    [Fact]
    public void AnAwaitOnACompletedTaskContinuesInline()
    {
        var journal = new List<string>();
        Run(async () =>
        {
            journal.Add("before");
            await Task.CompletedTask;
            journal.Add("after");
        });
        journal.Add("returned");

        Assert.Equal(["before", "after", "returned"], journal);
    }

    [Fact]
    public void DelaysCompleteOnTheFrameTheirEngineTimeRunsOut()
    {
        bool? result = null;
        Run(async () => result = await _engine.Loop.Delay.Milliseconds(200));

        // Three frames of 0.0625 s make 0.1875 s, short of 0.2 s. The fourth reaches 0.25 s and
        // completes the delay within that frame.
        for (int i = 0; i < 3; i++)
        {
            _engine.Loop.RunFrame(0.0625);
        }
        Assert.Null(result);
        _engine.Loop.RunFrame(0.0625);
        Assert.True(result);
    }

    [Fact]
    public void DelaysUseUnscaledTime()
    {
        // With scaled time stopped, only unscaled time can carry the delay to 0.25 s, in two
        // frames of 0.125 s.
        _engine.Loop.Time.TimeScale = 0f;
        bool? result = null;
        Run(async () => result = await _engine.Loop.Delay.Seconds(0.25));

        for (int i = 0; i < 2; i++)
        {
            _engine.Loop.RunFrame(0.125);
        }

        Assert.True(result);
    }

    [Fact]
    public async Task CancellationGivesFalseWithoutThrowingFromTheMainThreadOrAnother()
    {
        using var onMain = new CancellationTokenSource();
        using var fromWorker = new CancellationTokenSource();
        var results = new List<string>();
        Run(async () => results.Add($"main:{await _engine.Loop.Delay.Seconds(10, onMain.Token)}"));
        Run(async () => results.Add($"worker:{await _engine.Loop.Delay.Seconds(10, fromWorker.Token)}"));

        // Cancelling under the main-thread context resumes the waiting work at once, so its result
        // is there before a frame has run.
        Run(() =>
        {
            onMain.Cancel();
            return Task.CompletedTask;
        });
        Assert.Equal(["main:False"], results);
        var worker = new Thread(fromWorker.Cancel);
        worker.Start();
        worker.Join();
        // The worker's cancellation has happened, but its continuation must wait for the next
        // frame's pump, so the list still holds one entry.
        Assert.Single(results);
        _engine.Loop.RunFrame();

        Assert.Equal(["main:False", "worker:False"], results);
        // No frame follows, so a token that is already cancelled has to give false without one, or
        // this await would not end.
        Assert.False(await _engine.Loop.Delay.Seconds(1, onMain.Token));
    }

    [Fact]
    public void AZeroDelayInALoopAdvancesOneFrameEachTurn()
    {
        int turns = 0;
        Run(async () =>
        {
            // The bound ends the loop even if a zero delay were to complete inline. Normally the
            // first turn runs inside Run and one more in each of the two frames, which gives 3.
            while (turns < 1000)
            {
                turns++;
                await _engine.Loop.Delay.Milliseconds(0);
            }
        });

        _engine.Loop.RunFrame();
        _engine.Loop.RunFrame();

        Assert.Equal(3, turns);
    }

    [Fact]
    public async Task WaitsAskedForOnOtherThreadsWhileFramesRunAllComplete()
    {
        _engine.Loop.RunFrame();
        const int Count = 2000;
        var waits = new Task<bool>[Count];
        // The delays of 0, 1 and 2 ms fall due on different frames, so waits are added while
        // others are being completed.
        var asking = Task.Run(() => Parallel.For(0, Count, i => waits[i] = _engine.Loop.Delay.Milliseconds(i % 3)));

        var cap = System.Diagnostics.Stopwatch.StartNew();
        // Slots not yet filled by the workers are null, and the pattern counts them as unfinished.
        // The 20 s cap turns a lost wait into a failed assert.
        while (cap.Elapsed < TimeSpan.FromSeconds(20) && !(asking.IsCompleted && waits.All(w => w is { IsCompleted: true })))
        {
            _engine.Loop.RunFrame(0.001);
        }

        Assert.True(asking.IsCompletedSuccessfully);
        Assert.All(waits, w => Assert.Equal(TaskStatus.RanToCompletion, w.Status));
        Assert.All(await Task.WhenAll(waits), Assert.True);
        Assert.Equal(0, _engine.Loop.Delay.PendingCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AComponentEnabledOrDisabledFromAnotherThreadWhileAFrameRunsIsRefusedThereAndTheFramesGoOn(bool enabling)
    {
        var witness = _engine.Scene.CreateRoot("Witness").AddComponent<UpdateCounter>();
        var target = _engine.Scene.CreateRoot("Target");
        // Starts in the opposite state, so the later SetActive is a real change in both cases.
        target.SetActive(!enabling);
        target.AddComponent<UpdateCounter>();
        var gate = _engine.Scene.CreateRoot("Gate").AddComponent<Gate>();
        // Hold is still false, so this frame passes the gate and settles the new components before
        // the contested one.
        _engine.Loop.RunFrame();

        // as an await resumed on a pool thread while the main thread runs a frame: the change fails where it is made
        Exception? failure = null;
        var other = new Thread(() =>
        {
            // Waits until the main thread is inside Update, so the change is certain to fall in
            // the middle of a frame. The timeout keeps a broken handshake from blocking for good.
            gate.InFrame.Wait(TimeSpan.FromSeconds(10));
            failure = Record.Exception(() => target.SetActive(enabling));
            gate.Tried.Set();
        });
        // Set before the thread starts and the frame runs, because Update reads it without a lock.
        gate.Hold = true;
        other.Start();
        _engine.Loop.RunFrame();
        other.Join();
        Assert.Contains("UpdateCounter on 'Target' was " + (enabling ? "enabled" : "disabled") + " off the main thread",
            Assert.IsType<InvalidOperationException>(failure).Message);

        // the frame's lists were not touched from there: the later frames run and update the others
        var updates = witness.Updates;
        _engine.Loop.RunFrame();
        _engine.Loop.RunFrame();
        Assert.Equal(updates + 2, witness.Updates);
        Assert.Empty(_engine.Errors);
    }

    [Fact]
    public void WorkPostedWhileAFrameRunsBeforeItsPumpRunsInThatFrameAndIsCountedThere()
    {
        var gate = _engine.Scene.CreateRoot("Gate").AddComponent<Gate>();
        _engine.Loop.RunFrame();
        var context = _engine.Loop.MainThread;

        // as a server's reply landing while the frame updates: nothing waited when the frame began
        var ran = 0;
        var other = new Thread(() =>
        {
            gate.InFrame.Wait(TimeSpan.FromSeconds(10));
            // Posted while Update holds the frame and before its pump, so the same frame must run
            // it. The increment happens on the main thread, so it needs no lock.
            context.Post(_ => ran++, null);
            gate.Tried.Set();
        });
        gate.Hold = true;
        other.Start();
        Assert.Equal(0, context.PendingCount);
        var before = context.RunCount;
        _engine.Loop.RunFrame();
        other.Join();

        Assert.Equal((1, before + 1), (ran, context.RunCount));
        // A second frame leaves both counts alone: the posted work is taken from the queue once.
        _engine.Loop.RunFrame();
        Assert.Equal((1, before + 1), (ran, context.RunCount));
    }

    [Fact]
    public async Task BetweenFramesAnotherThreadMayHandTheSceneOn()
    {
        var target = _engine.Scene.CreateRoot("Target");
        target.SetActive(false);
        var counter = target.AddComponent<UpdateCounter>();
        _engine.Loop.RunFrame();

        // an async test going on on another thread: nothing runs a frame meanwhile
        await Task.Run(() => target.SetActive(true));
        // The frame before ran while the target was inactive and added nothing, so the count is
        // exactly 1 after this one.
        _engine.Loop.RunFrame();
        Assert.Equal(1, counter.Updates);
    }

    /// <summary>Holds its frame's update until the other thread has tried its change.</summary>
    private sealed class Gate : SceneComponent
    {
        public readonly ManualResetEventSlim InFrame = new();
        public readonly ManualResetEventSlim Tried = new();
        public bool Hold;

        protected override void Update()
        {
            if (!Hold) return;
            // Cleared before waiting, so the gate holds a single frame and later frames pass
            // straight through.
            Hold = false;
            InFrame.Set();
            // Blocks the main thread inside the frame until the other thread reports back, or for
            // ten seconds at most.
            Tried.Wait(TimeSpan.FromSeconds(10));
        }
    }

    private sealed class UpdateCounter : SceneComponent
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    /// <summary>Starts async work on the main thread, as a component would, inside a frame's context.</summary>
    private void Run(Func<Task> work)
    {
        // The previous context is put back even if the work throws at its start, so the test's own
        // awaits do not resume through the engine's pump. The task is discarded, so a failure
        // after that shows only through what the work left undone.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_engine.Loop.MainThread);
        try
        {
            _ = work();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }
}
