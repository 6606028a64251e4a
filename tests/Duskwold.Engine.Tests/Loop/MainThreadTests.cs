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
        Run(async () =>
        {
            main = Environment.CurrentManagedThreadId;
            await Task.Run(() => Thread.Sleep(1));
            threads.Add(Environment.CurrentManagedThreadId);
        });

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

        Run(() =>
        {
            onMain.Cancel();
            return Task.CompletedTask;
        });
        Assert.Equal(["main:False"], results);
        var worker = new Thread(fromWorker.Cancel);
        worker.Start();
        worker.Join();
        Assert.Single(results);
        _engine.Loop.RunFrame();

        Assert.Equal(["main:False", "worker:False"], results);
        Assert.False(await _engine.Loop.Delay.Seconds(1, onMain.Token));
    }

    [Fact]
    public void AZeroDelayInALoopAdvancesOneFrameEachTurn()
    {
        int turns = 0;
        Run(async () =>
        {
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AComponentEnabledOrDisabledOffTheMainThreadIsRefusedThereAndTheFramesGoOn(bool enabling)
    {
        var witness = _engine.Scene.CreateRoot("Witness").AddComponent<UpdateCounter>();
        var target = _engine.Scene.CreateRoot("Target");
        target.SetActive(!enabling);
        target.AddComponent<UpdateCounter>();
        _engine.Loop.RunFrame();

        // as from an await resumed on a pool thread: the change fails where it is made and names itself
        var failure = await Task.Run(() => Record.Exception(() => target.SetActive(enabling)));
        Assert.Contains("UpdateCounter on 'Target' was " + (enabling ? "enabled" : "disabled") + " off the main thread",
            Assert.IsType<InvalidOperationException>(failure).Message);

        // the frame's lists were not touched from there: every later frame runs and updates the others
        var updates = witness.Updates;
        _engine.Loop.RunFrame();
        _engine.Loop.RunFrame();
        Assert.Equal(updates + 2, witness.Updates);
        Assert.Empty(_engine.Errors);
    }

    private sealed class UpdateCounter : SceneComponent
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    /// <summary>Starts async work on the main thread, as a component would, inside a frame's context.</summary>
    private void Run(Func<Task> work)
    {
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
