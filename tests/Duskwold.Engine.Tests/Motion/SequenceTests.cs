/*
 * Checks how a sequence lays tweens, intervals, callbacks and nested sequences on one timeline and
 * plays them as a single unit. Steps are created through the tween manager and then handed to a
 * sequence, which has to happen before they play. Time moves only when Step calls the manager's
 * Update, so positions can be worked out exactly. The tweens built by A and B move the fields _a
 * and _b, and callbacks write to _log, which shows their order.
 */
using Duskwold.Engine.Motion;

namespace Duskwold.Engine.Tests.Motion;

public class SequenceTests
{
    private readonly TweenManager _tweens = new();
    private readonly List<string> _log = new();
    private float _a, _b;

    /// <summary>
    /// Linear easing makes the value proportional to elapsed time. The getter lets the tween read
    /// its start value from the field when it begins to play.
    /// </summary>
    private Tweener<float> A(float end, float duration) => _tweens.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);

    private Tweener<float> B(float end, float duration) => _tweens.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);

    private void Step(float dt, int frames = 1)
    {
        // Scaled and unscaled time get the same delta, so the choice between them does not matter
        // here.
        for (int i = 0; i < frames; i++) _tweens.Update(dt, dt);
    }

    [Fact]
    public void Append_join_insert_and_intervals_place_steps_on_the_timeline()
    {
        // A runs 0 to 1 with B joined at 0 to 0.5, the gap lasts until 1.5, A returns from 1.5 to
        // 2.5, and the insert puts B's return at 2 to 2.5.
        var sequence = _tweens.Sequence()
            .Append(A(10f, 1f))
            .Join(B(10f, 0.5f))
            .AppendInterval(0.5f)
            .Append(A(0f, 1f))
            .Insert(2f, B(0f, 0.5f));
        Assert.Equal(2.5f, sequence.Duration);
        Step(0.5f);
        Assert.Equal((5f, 10f), (_a, _b));
        Step(1f);
        Assert.Equal((10f, 10f), (_a, _b));
        // At 2.25 s A is three quarters through its way back (10 to 2.5) and B is half-way through
        // its own (10 to 5).
        Step(0.75f);
        Assert.Equal(2.5f, _a, 4);
        Assert.Equal(5f, _b, 4);
        Step(0.25f);
        Assert.Equal((0f, 0f), (_a, _b));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Consecutive_moves_of_one_value_each_start_where_the_previous_ended()
    {
        // The second move must start from 10, giving 15 half-way. Had it read its start when it
        // was made, it would start from 0 and give 10.
        _tweens.Sequence().Append(A(10f, 1f)).Append(A(20f, 1f));
        Step(1.5f);
        Assert.Equal(15f, _a, 4);
    }

    [Fact]
    public void Callbacks_run_in_timeline_order_and_once_each()
    {
        _tweens.Sequence()
            .AppendCallback(() => _log.Add("start"))
            .Append(A(1f, 1f).OnStart(() => _log.Add("a-start")).OnComplete(() => _log.Add("a-done")))
            .InsertCallback(0.5f, () => _log.Add("half"))
            .AppendCallback(() => _log.Add("end"))
            .OnComplete(() => _log.Add("complete"));
        // Runs 2 s for a sequence of 1 s, so a callback that fired again after the end would show
        // in the log. "half" was added after the tween but is ordered by its time.
        Step(0.25f, 8);
        Assert.Equal(new[] { "start", "a-start", "half", "a-done", "end", "complete" }, _log);
    }

    [Fact]
    public void A_start_delay_shifts_the_whole_sequence()
    {
        _tweens.Sequence().AppendCallback(() => _log.Add("go")).Append(A(1f, 1f)).SetDelay(1f);
        Step(0.5f);
        Assert.Empty(_log);
        // Now at 1.25 s: the delay used 1 s, and the remaining 0.25 s has already moved the value.
        Step(0.75f);
        Assert.Equal(new[] { "go" }, _log);
        Assert.Equal(0.25f, _a, 4);
    }

    [Fact]
    public void Complete_without_callbacks_skips_pending_call_steps_but_runs_on_complete()
    {
        var sequence = _tweens.Sequence()
            .Append(A(10f, 1f))
            .AppendCallback(() => _log.Add("step"))
            .OnComplete(() => _log.Add("complete"));
        Step(0.1f);
        sequence.Complete();
        Assert.Equal(10f, _a);
        Assert.Equal(new[] { "complete" }, _log);
    }

    [Fact]
    public void Complete_with_callbacks_runs_the_pending_call_steps_in_order()
    {
        var sequence = _tweens.Sequence()
            .AppendCallback(() => _log.Add("one"))
            .Append(A(10f, 1f))
            .AppendCallback(() => _log.Add("two"))
            .Append(B(5f, 1f))
            .AppendCallback(() => _log.Add("three"))
            .OnComplete(() => _log.Add("complete"));
        // "one" has run by now, so completing must add just the later steps and not repeat it.
        Step(0.5f);
        sequence.Complete(withCallbacks: true);
        Assert.Equal((10f, 5f), (_a, _b));
        Assert.Equal(new[] { "one", "two", "three", "complete" }, _log);
    }

    [Fact]
    public void A_callback_may_kill_its_own_sequence_and_nothing_after_it_runs()
    {
        // Declared first because the callback captures the variable, which is assigned before any
        // update can run the callback.
        Sequence sequence = null!;
        sequence = _tweens.Sequence()
            .AppendCallback(() => { _log.Add("kill"); sequence.Kill(); })
            .AppendCallback(() => _log.Add("after"))
            .Append(A(10f, 1f))
            .OnComplete(() => _log.Add("complete"));
        // Both callbacks sit at time 0, so the kill has to stop the rest of the same update as
        // well as later ones.
        Step(0.5f, 4);
        Assert.Equal(new[] { "kill" }, _log);
        Assert.Equal(0f, _a);
    }

    [Fact]
    public void A_callback_may_complete_or_kill_other_tweens_and_start_new_ones()
    {
        var other = B(10f, 5f);
        var victim = _tweens.Sequence().Append(_tweens.To(() => 0f, _ => _log.Add("victim moved"), 1f, 5f)).SetId("victim");
        _tweens.Sequence()
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                other.Complete();
                _tweens.Kill("victim");
                // Creates a sequence while the manager is in the middle of an update; it has to
                // have played by the end of the next one.
                _tweens.Sequence().AppendCallback(() => _log.Add("spawned"));
            });
        Step(0.5f);
        Assert.Equal(10f, _b);
        Assert.False(victim.IsActive);
        // The victim may have moved before the callback killed it, so those entries are dropped. A
        // move during the next step would still fail the final assert.
        _log.RemoveAll(entry => entry == "victim moved");
        Step(0.1f);
        Assert.Equal(new[] { "spawned" }, _log);
    }

    [Fact]
    public void Nested_sequences_play_inside_their_parent()
    {
        var inner = _tweens.Sequence().Append(A(10f, 1f)).AppendCallback(() => _log.Add("inner"));
        var outer = _tweens.Sequence().AppendInterval(1f).Append(inner).Append(B(1f, 1f)).OnComplete(() => _log.Add("outer"));
        Assert.Equal(3f, outer.Duration);
        // The inner sequence starts after the 1 s interval, so at 1.5 s it is half-way and _a is
        // 5.
        Step(1.5f);
        Assert.Equal(5f, _a, 4);
        Step(1.5f);
        Assert.Equal((10f, 1f), (_a, _b));
        Assert.Equal(new[] { "inner", "outer" }, _log);
    }

    [Fact]
    public void Restart_loops_replay_steps_and_callbacks_each_loop()
    {
        // fade in, hold, fade out: repeated
        var sequence = _tweens.Sequence()
            .AppendCallback(() => _log.Add("loop"))
            .Append(A(1f, 0.25f))
            .AppendInterval(1f)
            .Append(A(0f, 0.25f))
            .SetLoops(3);
        // One loop is 0.25 + 1 + 0.25 = 1.5 s, or 12 steps of 0.125 s. Landing exactly on the
        // boundary already starts the second loop, hence two entries.
        Step(0.125f, 12);
        Assert.Equal(new[] { "loop", "loop" }, _log);
        Assert.Equal(0f, _a, 4);
        Step(0.125f, 2);
        Assert.Equal(1f, _a, 4);
        // Goes well past the 4.5 s of three loops, so a fourth would be counted. The step is an
        // exact binary fraction and adds no rounding drift.
        Step(0.125f, 30);
        Assert.Equal(3, _log.Count);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_sequence_speed_factor_changes_while_running()
    {
        var sequence = _tweens.Sequence().Append(A(10f, 1f)).Append(B(10f, 1f));
        Step(0.5f);
        sequence.TimeScale = 2f;
        // This half second counts double, so the sequence stands at 1.5 s of 2: A is done and B is
        // half-way.
        Step(0.5f);
        Assert.Equal(10f, _a);
        Assert.Equal(5f, _b, 4);
        Assert.True(sequence.IsActive);
    }

    [Fact]
    public void An_empty_sequence_completes_on_the_next_update()
    {
        var sequence = _tweens.Sequence().OnComplete(() => _log.Add("done"));
        // With nothing to play, even a step of zero time completes it.
        Step(0f);
        Assert.False(sequence.IsActive);
        Assert.Equal(new[] { "done" }, _log);
    }

    [Fact]
    public void A_tween_can_be_placed_in_one_sequence_only_before_it_plays()
    {
        var tween = A(1f, 1f);
        _tweens.Sequence().Append(tween);
        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(tween));
        var playing = B(1f, 1f);
        // One update sets B playing on its own, after which it can no longer be placed.
        Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => _tweens.Sequence().Append(playing));
    }

    [Fact]
    public void Nested_tweens_are_not_killed_alone_and_do_not_count_as_roots()
    {
        var inner = A(10f, 1f).SetTarget("thing");
        var sequence = _tweens.Sequence().Append(inner);
        Step(0.25f);
        Assert.Equal(1, _tweens.ActiveCount);
        // The target matches, but the tween belongs to a sequence, so nothing is killed and the
        // count is 0.
        Assert.Equal(0, _tweens.Kill("thing"));
        // Has no effect on a nested tween: the sequence still carries _a to 10.
        inner.Kill();
        Step(0.75f);
        Assert.Equal(10f, _a);
        Assert.False(sequence.IsActive);
    }
}
