/*
 * Drives routines frame by frame on a headless engine and checks when they resume, stop or fail. A
 * Host component starts the iterators defined at the bottom, which write their progress to
 * _journal, and each test advances the loop and compares that list. xUnit builds a new instance
 * for each test case, so engine, host and journal start fresh.
 */
using System.Collections;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private readonly TestEngine _engine = new();
    private readonly Host _host;
    private readonly List<string> _journal = [];

    public RoutineTests() => _host = _engine.Scene.CreateRoot("host").AddComponent<Host>();

    [Fact]
    public void TheFirstStepRunsInsideTheStartCallAndNullWaitsOneFrame()
    {
        // Two waits give three entries: step0 is written before StartRoutine returns, then each
        // null costs one frame.
        _host.StartRoutine(Steps(null, null));
        Assert.Equal(["step0"], _journal);

        _engine.Frames(1);
        Assert.Equal(["step0", "step1"], _journal);
        _engine.Frames(1);
        Assert.Equal(["step0", "step1", "step2"], _journal);
    }

    public static TheoryData<string, Func<Func<bool>, object>, int> Waits => new()
    {
        // name, what to yield (given a flag the test flips after frame 3), frames until the routine resumes
        { "scaled seconds", _ => new WaitForSeconds(0.75), 6 },
        { "until", flag => new WaitUntil(flag), 4 },
        { "while", flag => new WaitWhile(() => !flag()), 4 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitResumesOnTheFrameItIsOver(string name, Func<Func<bool>, object> wait, int frames)
    {
        bool flag = false;
        _host.StartRoutine(Steps(wait(() => flag)));
        int ran = 0;
        // The second entry, step1, marks the resume; the cap of 100 turns a wait that never ends
        // into a failed assertion instead of a hang.
        while (_journal.Count < 2 && ran < 100)
        {
            _engine.Loop.RunFrame(0.125);
            ran++;
            flag |= ran == 3;
        }
        Assert.True(frames == ran, $"{name}: resumed after {ran} frames, expected {frames}");
    }

    [Fact]
    public void SecondsFollowTheTimeScale()
    {
        // At scale 2 a frame of 0.125 seconds counts as 0.25, so one second takes four frames:
        // three leave only step0 in the journal, the fourth adds step1.
        _engine.Loop.Time.TimeScale = 2f;
        _host.StartRoutine(Steps(new WaitForSeconds(1)));

        for (int i = 0; i < 3; i++)
        {
            _engine.Loop.RunFrame(0.125);
        }
        Assert.Single(_journal);
        _engine.Loop.RunFrame(0.125);
        Assert.Equal(2, _journal.Count);
    }

    [Fact]
    public void NestedRoutinesOperationsAndTasksAreWaitedFor()
    {
        var source = new TaskCompletionSource();
        var operation = _engine.Loop.Scenes.LoadScene("Main", SceneLoadType.ADDITIVE_ASYNC)!;
        _host.StartRoutine(Chain(source.Task, operation));
        // Starting the outer routine also runs the nested one up to its first yield, without a
        // frame in between.
        Assert.Equal(["outer", "inner"], _journal);

        _engine.Frames(2);
        Assert.Equal(["outer", "inner", "inner-done", "nested-done"], _journal);
        _engine.Frames(3);
        Assert.Contains("operation-done", _journal);
        // The task is still pending here, so the routine stays parked on it however many frames
        // pass, until SetResult.
        Assert.DoesNotContain("task-done", _journal);
        source.SetResult();
        _engine.Frames(1);
        Assert.Equal("task-done", _journal[^1]);
    }

    [Fact]
    public void StopsOneAllAndOnDeactivationRunningFinallyBlocks()
    {
        var first = _host.StartRoutine(Forever("a"));
        _host.StartRoutine(Forever("b"));
        _engine.Frames(1);

        _host.StopRoutine(first);
        _engine.Frames(1);
        Assert.False(first.IsRunning);
        Assert.Contains("a:finally", _journal);
        // One tick comes from the start call and one from each of the two frames, so stopping "a"
        // did not disturb "b".
        Assert.Equal(3, _journal.Count(j => j == "b:tick"));

        // Deactivation stops the routine within this call: the finally entry is expected without
        // running another frame.
        _host.SceneObject.SetActive(false);
        Assert.Contains("b:finally", _journal);
        Assert.Equal(0, _engine.Loop.Routines.RunningCount);
        // Starting on an inactive host does not throw; it returns a routine that is not running
        // and logs a line.
        Assert.False(_host.StartRoutine(Forever("c")).IsRunning);
        Assert.Contains(_engine.Lines, l => l.Message.Contains("cannot start a routine", StringComparison.Ordinal));
    }

    [Fact]
    public void EndOfFrameResumesAfterDrawingTheSameFrame()
    {
        // The second wait begins during the end of frame 1 and must not be satisfied by that same
        // moment, so step2 appears only after frame 2.
        _host.StartRoutine(Steps(WaitForEndOfFrame.Instance, WaitForEndOfFrame.Instance));
        _engine.Frames(1);
        Assert.Equal(["step0", "step1"], _journal);
        _engine.Frames(1);
        Assert.Equal(["step0", "step1", "step2"], _journal);
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndTheOthersGoOn()
    {
        _host.StartRoutine(Throwing());
        _host.StartRoutine(Forever("b"));

        _engine.Frames(2);

        Assert.Contains(_engine.Errors, e => e.Contains("routine", StringComparison.Ordinal) && e.Contains("'host'", StringComparison.Ordinal));
        // Three ticks are the start call plus two frames, including frame 1, in which the other
        // routine throws.
        Assert.Equal(3, _journal.Count(j => j == "b:tick"));
    }

    /// <summary>
    /// Writes one entry before each wait and one after the last, so n waits give n + 1 entries. A
    /// lone literal null would bind as the array itself and fail on Length; pass at least two, or a
    /// typed value.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        for (int i = 0; i < waits.Length; i++)
        {
            _journal.Add($"step{i}");
            yield return waits[i];
        }
        _journal.Add($"step{waits.Length}");
    }

    private IEnumerator Chain(Task task, IEngineOperation operation)
    {
        _journal.Add("outer");
        yield return Inner();
        _journal.Add("nested-done");
        yield return operation;
        _journal.Add("operation-done");
        yield return task;
        _journal.Add("task-done");
    }

    private IEnumerator Inner()
    {
        _journal.Add("inner");
        yield return null;
        _journal.Add("inner-done");
    }

    /// <summary>
    /// The loop has no exit, so the finally entry can only come from the iterator being disposed
    /// while it is suspended at the yield.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        try
        {
            while (true)
            {
                _journal.Add($"{name}:tick");
                yield return null;
            }
        }
        finally
        {
            _journal.Add($"{name}:finally");
        }
    }

    /// <summary>
    /// Yields once first, so that the exception is thrown while a frame runs and not inside
    /// StartRoutine.
    /// </summary>
    private IEnumerator Throwing()
    {
        yield return null;
        throw new InvalidOperationException("broken routine");
    }

    private sealed class Host : SceneComponent;
}
