using System.Collections;

namespace Duskwold.Engine.Motion;

/// <summary>
/// Something that plays over time: a value tween or a sequence. A tween made through a <see cref="TweenManager"/>
/// plays on its own from the manager's next update, unless it is placed into a sequence first.
/// Time is kept as the position inside the tween (delay excluded), across all its loops.
/// </summary>
public abstract class Tween
{
    private const int MaxLoopsPerUpdate = 64;

    private double _time;
    private double _delayElapsed;
    private bool _rendered;
    private bool _startupDone;
    private List<TaskCompletionSource>? _waiters;

    internal TweenManager? Manager { get; set; }

    internal Sequence? Parent { get; set; }

    /// <summary>The length of one loop in seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before the tween starts (for a nested tween: after its place in the sequence).</summary>
    public float Delay { get; private set; }

    /// <summary>Loop count; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.Unset;

    public float Overshoot { get; private set; } = EaseFunctions.DefaultOvershoot;

    public float Period { get; private set; }

    /// <summary>Speed factor; may be changed while the tween runs.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>True when the tween advances by unscaled time (UI timings).</summary>
    public bool IsIndependentUpdate { get; private set; }

    /// <summary>An id for kills and completes by id ("UI", an owner object...).</summary>
    public object? Id { get; private set; }

    /// <summary>What the tween animates, for kills and completes by target.</summary>
    public object? Target { get; private set; }

    /// <summary>False once killed (completion kills too).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Loops completed so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>The full length: delay excluded, all loops; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    /// <summary>True for a tween owned by a sequence, which the sequence drives.</summary>
    public bool IsNested => Parent != null;

    internal Action? StartHandler { get; set; }
    internal Action? UpdateHandler { get; set; }
    internal Action? CompleteHandler { get; set; }
    internal Action? KillHandler { get; set; }

    internal bool HasRendered => _rendered;

    internal double RenderedTime => _time;

    internal void AssignDelay(float seconds) { EnsureNotStarted(); Delay = Math.Max(0f, seconds); }

    internal void AssignLoops(int loops, LoopType type) { EnsureNotStarted(); Loops = loops < 0 ? -1 : Math.Max(1, loops); LoopType = type; }

    internal void AssignEase(Ease ease, float overshoot, float period) { Ease = ease; Overshoot = overshoot; Period = period; }

    internal void AssignId(object? id) => Id = id;

    internal void AssignTarget(object? target) => Target = target;

    internal void AssignIndependentUpdate(bool independent) => IsIndependentUpdate = independent;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end (as <see cref="Complete(bool)"/>).
    /// Safe from inside any callback; a nested tween is driven by its sequence and is not killed alone.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive || IsNested) return;
        if (complete) { Complete(); return; }
        MarkKilled();
    }

    /// <summary>
    /// Jumps to the end values, then runs OnComplete and kills the tween. Without <paramref name="withCallbacks"/>
    /// sequence call steps not yet reached are skipped; with it they run in order first. An endless loop ends at
    /// the end of its current loop.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!IsActive || IsNested) return;
        _delayElapsed = Delay;
        double end = Loops < 0 ? (Math.Floor(_time / Math.Max(Duration, 1e-6)) + 1) * Duration : TotalDuration;
        Goto(end, withCallbacks);
        if (!IsActive) return;
        FinishRoot();
    }

    /// <summary>Completes when the tween completes or is killed; cancelling the token cancels the wait only.</summary>
    public Task AsTask(CancellationToken cancellationToken = default)
    {
        if (!IsActive) return Task.CompletedTask;
        var source = new TaskCompletionSource();
        (_waiters ??= new List<TaskCompletionSource>()).Add(source);
        if (cancellationToken.CanBeCanceled)
            cancellationToken.Register(() => source.TrySetCanceled(cancellationToken));
        return source.Task;
    }

    /// <summary>A frame-routine wait: yields every frame until the tween has completed or been killed.</summary>
    public IEnumerator WaitForCompletion()
    {
        while (IsActive) yield return null;
    }

    /// <summary>Advances a root tween by one frame's delta.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsActive) return;
        double dt = deltaTime * (double)TimeScale;
        if (dt < 0) dt = 0;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay) return;
            dt = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }
        double target = Math.Min(_time + dt, TotalDuration);
        Goto(target, callbacks: true);
        if (IsActive && target >= TotalDuration) FinishRoot();
    }

    /// <summary>Moves to <paramref name="time"/> (delay excluded, across loops), rendering every loop crossed.</summary>
    internal void Goto(double time, bool callbacks)
    {
        bool first = !_rendered;
        if (!_startupDone) { _startupDone = true; Startup(); }
        if (first && callbacks)
        {
            StartHandler?.Invoke();
            if (!IsActive) return;
        }
        double from = first ? 0 : _time;
        double total = TotalDuration;
        time = Math.Clamp(time, 0, total);
        if (Duration <= 0f)
        {
            _rendered = true;
            _time = time;
            RenderLoop(0f, 0f, time >= from, first, callbacks);
        }
        else if (time >= from) GotoForward(from, time, first, callbacks);
        else GotoBackward(from, time);
        if (!IsActive) return;
        _time = time;
        _rendered = true;
        if (callbacks) UpdateHandler?.Invoke();
        if (IsActive && IsNested && callbacks && time >= total && (first || from < total)) CompleteHandler?.Invoke();
    }

    /// <summary>Goes back to the state before the start, without callbacks (a sequence restarting a loop).</summary>
    internal void Rewind()
    {
        if (!_rendered) return;
        RewindContent();
        _time = 0;
        _rendered = false;
        CompletedLoops = 0;
    }

    /// <summary>Captures start values; runs once, when the tween first renders.</summary>
    protected virtual void Startup() { }

    /// <summary>Renders one loop from <paramref name="from"/> to <paramref name="to"/> (positions inside the loop,
    /// already mirrored for backward yoyo loops). <paramref name="forward"/> tells the direction for zero-length
    /// tweens; <paramref name="inclusiveStart"/> is set when this render begins the loop.</summary>
    internal abstract void RenderLoop(float from, float to, bool forward, bool inclusiveStart, bool callbacks);

    /// <summary>The eased progress at <paramref name="position"/> inside a loop.</summary>
    protected float EasedProgress(float position) =>
        Duration <= 0f ? 1f : EaseFunctions.Evaluate(Ease, position / Duration, Overshoot, Period);

    private void GotoForward(double from, double to, bool inclusiveStart, bool callbacks)
    {
        double d = Duration;
        int loop = LoopOf(from);
        int lastLoop = LoopOf(to);
        if (lastLoop - loop > MaxLoopsPerUpdate)
        {
            // A huge step over a short loop: skip whole loop pairs silently, keeping the yoyo direction.
            int skip = (lastLoop - loop - 2) / 2 * 2;
            loop += skip;
            from = loop * d;
            CompletedLoops += skip;
            if (LoopType == LoopType.Restart) ResetForRestart();
        }
        double cursor = from;
        bool inclusive = inclusiveStart;
        while (true)
        {
            double loopStart = loop * d;
            double loopEnd = loopStart + d;
            RenderMapped(loop, (float)(cursor - loopStart), (float)(Math.Min(to, loopEnd) - loopStart), inclusive, callbacks);
            if (!IsActive || to < loopEnd) return;
            CompletedLoops = loop + 1;
            if (Loops >= 0 && loop + 1 >= Loops) return;
            loop++;
            cursor = loopEnd;
            inclusive = true;
            if (LoopType == LoopType.Restart) ResetForRestart();
        }
    }

    private void GotoBackward(double from, double to)
    {
        double d = Duration;
        int loop = LoopOf(from);
        int firstLoop = LoopOf(to);
        if (loop - firstLoop > MaxLoopsPerUpdate)
        {
            loop = firstLoop + (loop - firstLoop) % 2 + 2;
            from = (loop + 1) * d;
        }
        double cursor = from;
        while (true)
        {
            double loopStart = loop * d;
            RenderMapped(loop, (float)(cursor - loopStart), (float)(Math.Max(to, loopStart) - loopStart), false, false);
            if (loop <= firstLoop) break;
            cursor = loopStart;
            loop--;
        }
        CompletedLoops = firstLoop;
    }

    /// <summary>The loop a time falls in: a boundary starts the next loop, the very end belongs to the last one.</summary>
    private int LoopOf(double time)
    {
        if (time <= 0 || Duration <= 0f) return 0;
        int loop = (int)Math.Floor(time / Duration);
        return Loops >= 0 ? Math.Min(loop, Loops - 1) : loop;
    }

    private void RenderMapped(int loop, float from, float to, bool inclusive, bool callbacks)
    {
        bool mirrored = LoopType == LoopType.Yoyo && loop % 2 == 1;
        if (mirrored) RenderLoop(Duration - from, Duration - to, to >= from, inclusive, false);
        else RenderLoop(from, to, to >= from, inclusive, callbacks);
    }

    /// <summary>Puts the tween's content back to its loop start before a restart loop plays.</summary>
    private protected virtual void ResetForRestart() => RenderLoop(Duration, 0f, false, false, false);

    /// <summary>Brings the content back to its state before the start.</summary>
    private protected virtual void RewindContent()
    {
        if (Duration <= 0f) RenderLoop(0f, 0f, false, false, false);
        else GotoBackward(_time, 0);
    }

    private void FinishRoot()
    {
        IsComplete = true;
        CompleteHandler?.Invoke();
        MarkKilled();
    }

    private void MarkKilled()
    {
        if (!IsActive) return;
        IsActive = false;
        Manager?.NotifyKilled();
        KillHandler?.Invoke();
        if (_waiters == null) return;
        var waiters = _waiters;
        _waiters = null;
        foreach (var waiter in waiters) waiter.TrySetResult();
    }

    private void EnsureNotStarted()
    {
        if (_rendered) throw new InvalidOperationException("a tween's delay and loops are set before it starts");
    }
}
