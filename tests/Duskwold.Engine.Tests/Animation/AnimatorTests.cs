/*
 * Drives an Animator through whole engine frames and checks its states, events and clock. The
 * constructor builds one figure with an event receiver and a four-state controller, and each test
 * starts from that fresh setup. Tests change parameters or call Play, advance time with Frames,
 * then read the animator, the receiver's calls and the list of exits. Frames are 0.05 s long, so
 * the frame counts in the tests follow from the clip lengths and event times.
 */
using Duskwold.Engine.Animation;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly SceneObject _figure;
    private readonly Receiver _receiver;
    private readonly Animator _animator;
    private readonly List<string> _exits = new();

    /// <summary>
    /// Events reach these methods by name, so renaming one breaks the match with the AddEvent
    /// calls.
    /// </summary>
    private sealed class Receiver : SceneComponent
    {
        public List<string> Calls { get; } = new();
        public void OnHit() => Calls.Add("hit");
        public void PlaySound(object clip) => Calls.Add("sound " + clip);
    }

    public AnimatorTests()
    {
        _figure = _engine.Scenes.PersistentScene.CreateRoot("figure");
        _receiver = _figure.AddComponent<Receiver>();
        _animator = _figure.AddComponent<Animator>();
        var controller = new AnimatorController()
            .AddParameter("IsMoving", ParameterType.Bool)
            .AddParameter("Attack", ParameterType.Trigger)
            .AddParameter("BattleSpeed", ParameterType.Float, 1f);
        // CH@IDLE is added first and no DefaultState is set; the tests rely on it being the
        // starting state.
        var idle = controller.AddState("CH@IDLE", new AnimationClip("idle", 1f, loop: true));
        idle.AddTransition("CH@WALK").When("IsMoving");
        idle.AddTransition("CH@ATTACK_START").When("Attack");
        controller.AddState("CH@WALK", new AnimationClip("walk", 0.5f, loop: true)).AddTransition("CH@IDLE").When("IsMoving", ConditionMode.IfNot);
        // The events are added out of time order; the trigger test expects the sound at 0 s before
        // the hit at 0.25 s.
        var attack = controller.AddState("CH@ATTACK_START", new AnimationClip("attack", 0.5f).AddEvent(0.25f, "OnHit").AddEvent(0f, "PlaySound", "swing"));
        attack.SpeedParameter = "BattleSpeed";
        // Exit time is a fraction of the clip, so 1 means its full 0.5 s. No condition is
        // attached, so the end alone leads back to idle.
        attack.AddTransition("CH@IDLE").AtExitTime(1f);
        controller.AddState("CH@DIED", new AnimationClip("died", 0.4f));
        _animator.Controller = controller;
        _animator.StateExited += _exits.Add;
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) _engine.RunFrame(0.05);
    }

    [Fact]
    public void An_event_named_like_an_animator_method_goes_to_the_other_components_only()
    {
        var lines = new List<LogEntry>();
        _engine.Log.MessageLogged += lines.Add;
        var clip = new AnimationClip("stomp", 0.5f, loop: true).AddEvent(0.25f, "Step");
        var controller = new AnimatorController { DefaultState = "stomp" };
        controller.AddState("stomp", clip);
        _animator.Controller = controller;

        // Twelve frames make 0.6 s, one loop of 0.5 s plus 0.1 s, hence the 0.2 below. The event
        // time is passed once on the way.
        Frames(12);

        // The animator has a Step(float) of its own: it must not take the event (and step itself) in place of a receiver.
        Assert.Equal(0.2f, _animator.NormalizedTime, 3);
        Assert.Contains(lines, l => l.Message.Contains("No receiver for the event Step", StringComparison.Ordinal));
        Assert.Empty(_receiver.Calls);
    }

    [Fact]
    public void Bools_move_between_states_and_back()
    {
        Frames(1);
        _animator.SetBool("IsMoving", true);
        Frames(1);
        Assert.Equal("CH@WALK", _animator.CurrentState);
        Assert.True(_animator.GetBool("IsMoving"));
        _animator.SetBool("IsMoving", false);
        Frames(1);
        Assert.Equal("CH@IDLE", _animator.CurrentState);
        Assert.Equal(new[] { "CH@IDLE", "CH@WALK" }, _exits);
    }

    [Fact]
    public void A_trigger_plays_once_with_its_events_at_clip_times_and_returns_at_exit_time()
    {
        // The trigger is consumed by the transition, so the figure stays in idle after the attack
        // instead of starting another.
        _animator.SetTrigger("Attack");
        Frames(1);
        Assert.Equal("CH@ATTACK_START", _animator.CurrentState);
        Assert.Equal(0.5f, _animator.CurrentStateLength);
        // The frame that enters the state adds no time to it: four more reach 0.2 s, short of the
        // hit, the fifth reaches 0.25 s, and five more reach the end at 0.5 s.
        Frames(4);
        Assert.Equal(new[] { "sound swing" }, _receiver.Calls);
        Frames(1);
        Assert.Equal(new[] { "sound swing", "hit" }, _receiver.Calls);
        Frames(5);
        Assert.Equal("CH@IDLE", _animator.CurrentState);
        Assert.Contains("CH@ATTACK_START", _exits);
        Assert.False(_animator.GetBool("Attack"));
    }

    [Fact]
    public void A_float_parameter_scales_the_state_speed()
    {
        _animator.SetFloat("BattleSpeed", 2f);
        _animator.Play("CH@ATTACK_START");
        // Three frames at double speed: 3 × 0.05 × 2 = 0.3 s.
        Frames(3);
        Assert.Equal(0.3f, _animator.StateTime, 3);
    }

    [Fact]
    public void A_clip_without_a_loop_holds_its_last_pose_and_reports_its_end_once()
    {
        _animator.Play("CH@DIED");
        // One second is well past the 0.4 s clip, so a repeated end report would show up in the
        // exits.
        Frames(20);
        Assert.Equal("CH@DIED", _animator.CurrentState);
        Assert.Equal(1f, _animator.NormalizedTime);
        // Counts only entries equal to CH@DIED, so an exit from idle caused by Play does not
        // matter.
        Assert.Single(_exits, "CH@DIED");
    }

    [Fact]
    public void Unknown_states_and_parameters_are_logged_and_ignored()
    {
        var warnings = new List<string>();
        _engine.Log.MessageLogged += e => warnings.Add(e.Message);
        _animator.Play("Nowhere");
        _animator.SetBool("Nothing", true);
        Assert.Equal("CH@IDLE", _animator.CurrentState);
        Assert.Equal(2, warnings.Count);
        _animator.SetTrigger("Attack");
        Frames(1);
        // The animator is in the attack state here, so landing in idle shows that Rebind returns
        // to the start.
        _animator.Rebind();
        Assert.Equal("CH@IDLE", _animator.CurrentState);
    }

    public void Dispose() => _engine.Dispose();
}
