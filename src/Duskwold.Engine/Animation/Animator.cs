using System.Reflection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object, advanced by scaled time each frame: parameters (bool,
/// trigger, int, float), transitions, per-state speed, clip events that call a method by name on the object's
/// components, and <see cref="StateExited"/> when a state ends or is left. An unknown state or parameter is logged
/// and ignored.
/// </summary>
public sealed class Animator : SceneComponent
{
    private static readonly Dictionary<(Type, string), Action<object, object?>?> Methods = new();
    private readonly List<(Type Type, string Name, Action<object, object?>? Receiver)> _receivers = [];
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private float _time;
    private bool _finished;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies every state's speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The name of the state playing, or null.</summary>
    public string? CurrentState => _state?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _time;

    /// <summary>The current clip's length in seconds (0 without a clip), before speed.</summary>
    public float CurrentStateLength => _state?.Clip?.Length ?? 0f;

    /// <summary>How much of the current clip has played (1 = once through).</summary>
    public float NormalizedTime => CurrentStateLength > 0f ? _time / CurrentStateLength : 1f;

    /// <summary>Raised with the state's name when it ends (a clip that does not loop) or is left.</summary>
    public event Action<string>? StateExited;

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetFloat(string name, float value) => Set(name, value);

    public void SetInteger(string name, int value) => Set(name, value);

    public void SetTrigger(string name) => Set(name, 1f);

    public void ResetTrigger(string name) => Set(name, 0f);

    /// <summary>Plays a state from <paramref name="normalizedTime"/> of its clip; an unknown name is logged and ignored.</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        var target = _controller?.GetState(state);
        if (target == null)
        {
            Report($"#Animator# {Name} has no state \"{state}\"");
            return;
        }
        Enter(target, normalizedTime * (target.Clip?.Length ?? 0f));
    }

    /// <summary>Back to the default state with the parameters at their defaults.</summary>
    public void Rebind()
    {
        _values.Clear();
        if (_controller == null) { _state = null; return; }
        foreach (var (name, (_, value)) in _controller.Parameters) _values[name] = value;
        _state = _controller.DefaultState is { } first ? _controller.GetState(first) : null;
        _time = 0f;
        _finished = false;
        if (_state != null) Pose();
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds (0 applies transitions and the pose at once).</summary>
    public void Step(float deltaTime)
    {
        if (_state == null || !Enabled) return;
        var state = _state;
        float speed = Speed * state.Speed * (state.SpeedParameter != null ? Get(state.SpeedParameter) : 1f);
        float from = _time;
        float length = state.Clip?.Length ?? 0f;
        _time += Math.Max(0f, deltaTime * speed);
        if (state.Clip is { } clip)
        {
            if (clip.Loop && length > 0f)
            {
                while (_time >= length && _state == state)
                {
                    FireEvents(clip, from, length, from == 0f);
                    _time -= length;
                    from = 0f;
                }
                if (_state == state) FireEvents(clip, from, _time, from == 0f);
            }
            else
            {
                _time = Math.Min(_time, length);
                FireEvents(clip, from, _time, from == 0f && !_finished);
            }
        }
        if (_state != state) return;
        Pose();
        if (!_finished && (state.Clip is not { Loop: true }) && _time >= length)
        {
            _finished = true;
            StateExited?.Invoke(state.Name);
        }
        Transition(state);
    }

    protected internal override void Update() => Step(SceneObject.Engine?.Time.DeltaTime ?? 0f);

    private void Transition(AnimatorState state)
    {
        if (_controller == null) return;
        // Walked by index (any-state transitions first): this runs every frame for every animator.
        var any = _controller.AnyStateTransitions;
        var own = state.Transitions;
        for (int i = 0; i < any.Count + own.Count; i++)
        {
            bool fromAny = i < any.Count;
            var transition = fromAny ? any[i] : own[i - any.Count];
            if (fromAny && transition.Destination == state.Name) continue;
            if (transition.ExitTime is { } exit && NormalizedTime < exit) continue;
            if (!AllHold(transition.Conditions)) continue;
            foreach (var condition in transition.Conditions)
                if (_controller.Parameters.TryGetValue(condition.Parameter, out var p) && p.Type == ParameterType.Trigger) _values[condition.Parameter] = 0f;
            var next = _controller.GetState(transition.Destination);
            if (next == null)
            {
                Report($"#Animator# {Name} has no state \"{transition.Destination}\"");
                continue;
            }
            if (!_finished) StateExited?.Invoke(state.Name);
            Enter(next, 0f);
            return;
        }
    }

    private bool AllHold(List<AnimatorCondition> conditions)
    {
        foreach (var condition in conditions)
            if (!Holds(condition)) return false;
        return true;
    }

    private bool Holds(AnimatorCondition condition)
    {
        float value = Get(condition.Parameter);
        return condition.Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > condition.Threshold,
            ConditionMode.Less => value < condition.Threshold,
            ConditionMode.Equals => value == condition.Threshold,
            _ => value != condition.Threshold,
        };
    }

    private void Enter(AnimatorState state, float time)
    {
        _state = state;
        _time = time;
        _finished = false;
        Pose();
    }

    private void Pose() => _state?.Clip?.Sample?.Invoke(SceneObject, _time);

    private void FireEvents(AnimationClip clip, float from, float to, bool includeStart)
    {
        var state = _state;
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if ((e.Time > from || (includeStart && e.Time >= from)) && e.Time <= to) Call(e);
            if (_state != state) return;
        }
    }

    private void Call(AnimationEvent e)
    {
        bool called = false;
        var components = SceneObject.Components;
        // A receiver may add components; those added by the call do not receive this event.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            // Events are for the object's other components: one named like an animator method must not drive the animator.
            if (component == this) continue;
            if (CachedReceiverOf(component.GetType(), e.Function) is not { } receive) continue;
            receive(component, e.Argument);
            called = true;
        }
        if (!called) Report($"#Animator# No receiver for the event {e.Function} on {Name}");
    }

    /// <summary>The receiver, from this animator's own list first: the shared table is behind a lock.</summary>
    private Action<object, object?>? CachedReceiverOf(Type type, string name)
    {
        foreach (var (knownType, knownName, receiver) in _receivers)
            if (knownType == type && knownName == name) return receiver;
        var found = ReceiverOf(type, name);
        _receivers.Add((type, name, found));
        return found;
    }

    /// <summary>The method an event of this name calls on a component type (none or one parameter), compiled once.</summary>
    private static Action<object, object?>? ReceiverOf(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var cached)) return cached;
            var method = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .FirstOrDefault(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition);
            Action<object, object?>? receiver = null;
            if (method != null)
            {
                var parameters = method.GetParameters();
                var wrap = parameters.Length == 0
                    ? typeof(Animator).GetMethod(nameof(WithoutArgument), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type)
                    : typeof(Animator).GetMethod(nameof(WithArgument), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type, parameters[0].ParameterType);
                receiver = (Action<object, object?>)wrap.Invoke(null, [method])!;
            }
            Methods[(type, name)] = receiver;
            return receiver;
        }
    }

    private static Action<object, object?> WithoutArgument<TTarget>(MethodInfo method) where TTarget : class
    {
        var call = method.CreateDelegate<Action<TTarget>>();
        return (target, _) => call((TTarget)target);
    }

    private static Action<object, object?> WithArgument<TTarget, TArgument>(MethodInfo method) where TTarget : class
    {
        var call = method.CreateDelegate<Action<TTarget, TArgument>>();
        return (target, argument) => call((TTarget)target, argument is null ? default! : (TArgument)argument);
    }

    private void Set(string name, float value)
    {
        if (_controller != null && !_controller.Parameters.ContainsKey(name))
        {
            Report($"#Animator# {Name} has no parameter \"{name}\"");
            return;
        }
        _values[name] = value;
    }

    private float Get(string name) => _values.GetValueOrDefault(name);

    private void Report(string message)
    {
        if (_reported.Add(message)) SceneObject.Engine?.Log.Warning(message);
    }
}
