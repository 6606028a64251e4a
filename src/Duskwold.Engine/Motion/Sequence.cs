/*
 * Keeps steps sorted by start time and turns each move of the sequence's own clock into moves of
 * its children. The building methods all end in growing Duration, which later appends start from.
 * During play the base Tween calls RenderLoop with positions inside one loop, and that drives each
 * child through Goto or Rewind. Building must be finished before the first render.
 */
namespace Duskwold.Engine.Motion;

/// <summary>
/// A timeline of tweens, nested sequences, call steps and intervals. Build it before it starts playing;
/// each nested tween is then driven by the sequence alone.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> _steps = new();
    private float _lastStart;

    internal Sequence() { }

    /// <summary>Adds a tween at the current end.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween at the start of the step added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a tween at <paramref name="atTime"/> seconds from the sequence start.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureBuildable();
        if (tween == this) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.IsNested || tween.HasRendered || !tween.IsActive)
            throw new InvalidOperationException("only a fresh tween can be placed in a sequence, and in one sequence only");
        // An endless child has an infinite TotalDuration, which would make this sequence's
        // Duration infinite too, so it is cut to one loop.
        if (tween.Loops < 0) tween.AssignLoops(1, tween.LoopType);
        tween.Parent = this;
        AddStep(new Step(Math.Max(0f, atTime), tween, null));
        return this;
    }

    /// <summary>Adds a call step at the current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a call step at <paramref name="atTime"/>.</summary>
    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureBuildable();
        AddStep(new Step(Math.Max(0f, atTime), null, callback));
        return this;
    }

    /// <summary>Adds an empty wait at the current end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureBuildable();
        // A Join after the wait starts with it: at Duration 2, an interval of 1 puts Join at 2 and
        // Append at 3.
        _lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    internal override void RenderLoop(float from, float to, bool forward, bool inclusiveStart, bool callbacks)
    {
        if (forward)
        {
            for (int i = 0; i < _steps.Count; i++)
            {
                var step = _steps[i];
                if (step.Callback != null)
                {
                    // The start is exclusive except when a loop begins, so a call at 1 s runs in
                    // the step 0.9 to 1 and not again in 1 to 1.1.
                    if (callbacks && (step.Start > from || (inclusiveStart && step.Start >= from)) && step.Start <= to)
                        step.Callback();
                }
                else
                {
                    double local = to - step.Offset;
                    if (local < 0) continue;
                    var child = step.Tween!;
                    double target = Math.Min(local, child.TotalDuration);
                    // HasRendered is tested too because a fresh child's time is already 0, and a
                    // zero-length one would otherwise never render.
                    if (child.HasRendered && child.RenderedTime == target) continue;
                    child.Goto(target, callbacks);
                }
                // A callback may have killed this sequence, so later steps must not run.
                if (!IsActive) return;
            }
            return;
        }
        // Undoing in reverse order lets the earliest step have the last word on a value that
        // several children animate.
        for (int i = _steps.Count - 1; i >= 0; i--)
        {
            var child = _steps[i].Tween;
            if (child == null || !child.HasRendered) continue;
            double local = to - _steps[i].Offset;
            if (local < 0) child.Rewind();
            else
            {
                double target = Math.Min(local, child.TotalDuration);
                if (child.RenderedTime != target) child.Goto(target, false);
            }
        }
    }

    /// <summary>
    /// Rendering back to 0 would leave children at offset 0 marked as rendered; rewinding clears
    /// that, so their start handlers run again.
    /// </summary>
    private protected override void ResetForRestart() => RewindContent();

    private protected override void RewindContent()
    {
        for (int i = _steps.Count - 1; i >= 0; i--) _steps[i].Tween?.Rewind();
    }

    private void AddStep(Step step)
    {
        // Equal starts keep the order they were added in.
        int index = _steps.Count;
        while (index > 0 && _steps[index - 1].Start > step.Start) index--;
        _steps.Insert(index, step);
        _lastStart = step.Start;
        // End is read once here, so a child's delay and loops must be set before it is inserted.
        Duration = Math.Max(Duration, step.End);
    }

    private void EnsureBuildable()
    {
        if (HasRendered) throw new InvalidOperationException("a sequence is built before it starts playing");
    }

    private readonly record struct Step(float Start, Tween? Tween, Action? Callback)
    {
        /// <summary>
        /// Where the child's own time 0 falls: Start 1 with Delay 0.5 gives 1.5.
        /// </summary>
        public float Offset => Start + (Tween?.Delay ?? 0f);

        public float End => Tween == null ? Start : Offset + Tween.TotalDuration;
    }
}
