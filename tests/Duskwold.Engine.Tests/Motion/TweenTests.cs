/*
 * Checks single tweens: when they read their start value, how they ease, loop, complete and get
 * killed, and how they are found by target or id. A tween made through the manager stays still
 * until Update is called, which Step does with equal scaled and unscaled deltas. Most tests move
 * the shared field _value and compare it with a position worked out from the elapsed time.
 */
using System.Numerics;
using Duskwold.Engine.Motion;

namespace Duskwold.Engine.Tests.Motion;

public class TweenTests
{
    /// <summary>
    /// The fixed seed keeps the shake's random path the same on each run.
    /// </summary>
    private readonly TweenManager _tweens = new(seed: 7);
    private float _value;

    private Tweener<float> ValueTo(float end, float duration) => _tweens.To(() => _value, v => _value = v, end, duration);

    private void Step(float dt, int frames = 1)
    {
        for (int i = 0; i < frames; i++) _tweens.Update(dt, dt);
    }

    [Fact]
    public void A_tween_uses_the_default_ease_and_lands_exactly_on_its_end()
    {
        var tween = ValueTo(10f, 1f);
        // No ease is set, so the default applies: 10 × 0.75 = 7.5 at half time, where a linear
        // tween would give 5.
        Step(0.5f);
        Assert.Equal(7.5f, _value, 4);
        // Overshoots the end by 0.1 s, yet the value must be exactly 10, so this compare has no
        // tolerance.
        Step(0.6f);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void The_start_value_is_read_when_the_tween_first_plays_not_when_it_is_made()
    {
        _value = 0f;
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        // Changed after the tween was made but before its delay ran out, so the tween starts from
        // 4 and is at 4 + 6 × 0.5 = 7 half-way. A start read at creation would give 5.
        _value = 4f;
        Step(0.5f);
        Assert.Equal(4f, _value);
        Step(0.5f);
        Assert.Equal(7f, _value, 4);
    }

    [Fact]
    public void A_tween_made_inside_a_callback_first_moves_on_the_next_update()
    {
        float other = 0f;
        ValueTo(1f, 0.1f).OnComplete(() => _tweens.To(() => other, v => other = v, 1f, 1f).SetEase(Ease.Linear));
        // Completes the first tween, whose callback makes the second during this update. The new
        // one takes no share of the current delta and begins with the next.
        Step(0.1f);
        Assert.Equal(0f, other);
        Step(0.25f);
        Assert.Equal(0.25f, other, 4);
    }

    [Fact]
    public void Speed_can_change_while_running()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear);
        Step(0.25f);
        tween.TimeScale = 2f;
        // The first quarter second gives 2.5, and the second at double speed adds 5.
        Step(0.25f);
        Assert.Equal(7.5f, _value, 4);
    }

    [Fact]
    public void Unscaled_tweens_take_the_unscaled_delta()
    {
        var scaled = ValueTo(1f, 1f).SetEase(Ease.Linear);
        float ui = 0f;
        _tweens.To(() => ui, v => ui = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // Scaled time stands still while unscaled time moves by half a second, as in a paused
        // game, so only the tween set to unscaled time advances.
        _tweens.Update(0f, 0.5f);
        Assert.Equal(0f, _value);
        Assert.Equal(0.5f, ui, 4);
        Assert.True(scaled.IsActive);
    }

    /// <summary>
    /// Restart at 2.5 is half-way through the third loop; Yoyo at 1.5 is half-way back. When the
    /// loops run out, Yoyo with two loops rests at its start, while Restart stays on its end value
    /// and does not jump back.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 1.5f, 5f)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f)]
    [InlineData(LoopType.Restart, 2, 2f, 10f)]
    public void Loops_restart_or_yoyo(LoopType type, int loops, float at, float expected)
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        // Reaches the time in ten steps, so the small rounding errors that build up are allowed
        // for by comparing to three decimals.
        Step(at / 10f, 10);
        Assert.Equal(expected, _value, 3);
        Assert.Equal(at >= loops, !tween.IsActive);
    }

    [Fact]
    public void An_endless_yoyo_keeps_bouncing_and_completes_at_the_end_of_its_loop()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 14 × 0.25 s = 3.5 s is half-way through the fourth loop, which runs backwards.
        Step(0.25f, 14);
        Assert.Equal(5f, _value, 3);
        Assert.True(tween.IsActive);
        // An endless tween has no final loop, so completing goes to the end of the current one.
        // That loop runs backwards, so the value lands on 0.
        tween.Complete();
        Assert.Equal(0f, _value, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_runs_no_completion()
    {
        bool completed = false, killed = false;
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true).OnKill(() => killed = true);
        Step(0.5f);
        tween.Kill();
        // Another full second would finish the tween if the kill had not stopped it.
        Step(1f);
        Assert.Equal(5f, _value, 4);
        Assert.False(completed);
        Assert.True(killed);
    }

    [Fact]
    public void Kill_with_complete_and_complete_jump_to_the_end_and_run_on_complete()
    {
        int completed = 0;
        var a = ValueTo(10f, 1f).OnComplete(() => completed++);
        Step(0.1f);
        a.Kill(complete: true);
        Assert.Equal(10f, _value);
        Assert.Equal(1, completed);
        // Completing a tween that has already ended must not run its callback again.
        a.Complete();
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_and_complete_by_target_and_by_id_touch_only_the_matches()
    {
        var owner = new object();
        float b = 0f, c = 0f;
        ValueTo(10f, 1f).SetTarget(owner);
        _tweens.To(() => b, v => b = v, 10f, 1f).SetId("UI");
        var untouched = _tweens.To(() => c, v => c = v, 10f, 1f).SetId("other");
        Step(0.1f);
        // Complete and Kill return the number of tweens they matched, so 1 here means the two
        // tweens without this target were left alone.
        Assert.Equal(1, _tweens.Complete(owner));
        Assert.Equal(10f, _value);
        Assert.True(_tweens.IsTweening("UI"));
        Assert.Equal(1, _tweens.Kill("UI"));
        Assert.False(_tweens.IsTweening("UI"));
        Assert.True(untouched.IsActive);
        _tweens.KillAll();
        Assert.Equal(0, _tweens.ActiveCount);
    }

    [Fact]
    public void A_zero_length_tween_sets_its_value_on_the_next_update()
    {
        ValueTo(3f, 0f);
        Assert.Equal(0f, _value);
        // Even a step of zero time sets the value, but creating the tween does not.
        Step(0f);
        Assert.Equal(3f, _value);
    }

    [Fact]
    public void Int_tweens_round_and_typewriter_style_counts_are_reached()
    {
        int visible = 0;
        _tweens.To(() => visible, v => visible = v, 24, 1f).SetEase(Ease.Linear);
        Step(0.5f);
        Assert.Equal(12, visible);
        Step(0.5f);
        Assert.Equal(24, visible);
    }

    [Fact]
    public void Punch_and_shake_return_to_where_they_started()
    {
        var position = new Vector3(1f, 2f, 0f);
        var scale = Vector3.One;
        _tweens.Shake(() => position, v => position = v, 1f, new Vector3(2f, 2f, 0f));
        _tweens.Punch(() => scale, v => scale = v, Vector3.One, 0.2f, vibrato: 0);
        // Without vibrato the punch is a single swing, so half-way through its 0.2 s the scale is
        // at the full 1 + 1 = 2.
        Step(0.1f);
        Assert.Equal(2f, scale.X, 3);
        Assert.NotEqual(new Vector3(1f, 2f, 0f), position);
        // Brings the time to 1.1 s, past both durations. The values must match the start exactly,
        // so no drift may be left behind.
        Step(0.1f, 10);
        Assert.Equal(new Vector3(1f, 2f, 0f), position);
        Assert.Equal(Vector3.One, scale);
    }

    [Fact]
    public async Task The_awaitable_form_ends_on_completion_and_on_kill()
    {
        var done = ValueTo(1f, 0.5f).AsTask();
        var killedTween = ValueTo(1f, 5f);
        var killed = killedTween.AsTask();
        Assert.False(done.IsCompleted);
        Step(0.5f);
        await done;
        killedTween.Kill();
        // A kill ends the task normally: this await does not throw, unlike the cancelled token
        // below.
        await killed;
        using var cancel = new CancellationTokenSource();
        var cancelled = ValueTo(1f, 5f).AsTask(cancel.Token);
        cancel.Cancel();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled);
    }

    [Fact]
    public void An_unknown_ease_name_is_ignored()
    {
        // The name matches no ease, so the one set just before stays in place.
        var tween = ValueTo(1f, 1f).SetEase(Ease.InCubic).SetEase("Sideways");
        Assert.Equal(Ease.InCubic, tween.Ease);
    }
}
