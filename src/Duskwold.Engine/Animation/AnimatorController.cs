/*
 * Holds the animation graph by name, while playback time and current parameter values live in the
 * Animator. Transitions store destination names that the Animator resolves through GetState when
 * taken, so states can be added in any order. Add parameters before assigning the controller,
 * because Animator.Rebind copies their defaults at that moment.
 */
namespace Duskwold.Engine.Animation;

/// <summary>The states, parameters (with defaults) and transitions an <see cref="Animator"/> runs; the first state added is the default.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (ParameterType Type, float Default)> _parameters = new(StringComparer.Ordinal);

    public string? DefaultState { get; set; }

    /// <summary>Transitions checked from any state.</summary>
    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public IReadOnlyDictionary<string, (ParameterType Type, float Default)> Parameters => _parameters;

    public IEnumerable<AnimatorState> States => _states.Values;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        var state = new AnimatorState(name, clip);
        // Adding a name again replaces the earlier state, along with the transitions held on it.
        _states[name] = state;
        DefaultState ??= name;
        return state;
    }

    public AnimatorController AddParameter(string name, ParameterType type, float defaultValue = 0f)
    {
        _parameters[name] = (type, defaultValue);
        return this;
    }

    /// <summary>
    /// An unknown name gives null, which the Animator reports instead of switching state.
    /// </summary>
    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        AnyStateTransitions.Add(transition);
        return transition;
    }
}
