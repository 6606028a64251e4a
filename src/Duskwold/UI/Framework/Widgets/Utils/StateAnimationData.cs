using System.Globalization;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;

namespace Duskwold.UI.Framework.Widgets.Utils;

/// <summary>
/// Ties the members of a state enumeration to the states of an animation state machine, and pairs of them to its
/// transition triggers, so a widget plays its look by its own state alone: a change sets the trigger drawn for it
/// (or, with none drawn, jumps to the new state's animation).
/// </summary>
public class StateAnimationData<STATE_ENUM> : SceneComponent where STATE_ENUM : struct, Enum
{
    public sealed class StateData
    {
        public STATE_ENUM state;
        public string animatorState = "";
    }

    public sealed class StateTransitionData
    {
        public STATE_ENUM prevState;
        public STATE_ENUM newState;
        public string animatorTrigger = "";
    }

    /// <summary>The state machine played; the one on the same object unless another is given.</summary>
    public Animator? animator;
    /// <summary>When on, a change plays the new state at once and sets no trigger.</summary>
    public bool ignoreTransitions;
    public List<StateData> statesData = [];
    public List<StateTransitionData> transitionsData = [];

    protected override void Awake() => animator ??= GetComponent<Animator>();

    public void Play(STATE_ENUM state)
    {
        if (statesData.FirstOrDefault(s => Same(s.state, state)) is { } data)
        {
            animator?.Play(data.animatorState);
        }
    }

    /// <summary>A text that names no member plays the enumeration's first (zero) value.</summary>
    public void Play(string stateId) => Play(Parse(stateId));

    public void PlayTransition(STATE_ENUM prevState, STATE_ENUM newState)
    {
        if (ignoreTransitions)
        {
            Play(newState);
            return;
        }

        if (transitionsData.FirstOrDefault(t => Same(t.prevState, prevState) && Same(t.newState, newState)) is { } transition)
        {
            animator?.SetTrigger(transition.animatorTrigger);
            return;
        }

        FrameworkLog.Error("State Transition from: " + prevState + " to: " + newState + " could not be found");
        Play(newState);
    }

    public void PlayTransition(string prevStateId, string newStateId) => PlayTransition(Parse(prevStateId), Parse(newStateId));

    /// <summary>Names the states after their members (VIDEO_AVAILABLE plays "VideoAvailable") and each transition's
    /// trigger "To" + the new state + "From" + the one left.</summary>
    public void SuggestStatesAndTriggersNames()
    {
        foreach (var data in statesData)
        {
            data.animatorState = GetPascalCaseState(data.state);
        }

        foreach (var transition in transitionsData)
        {
            transition.animatorTrigger = "To" + GetPascalCaseState(transition.newState) + "From" + GetPascalCaseState(transition.prevState);
        }
    }

    public static string GetPascalCaseState(STATE_ENUM state) =>
        string.Concat(state.ToString().ToLowerInvariant().Split('_', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => char.ToUpper(part[0], CultureInfo.InvariantCulture) + part[1..]));

    private static STATE_ENUM Parse(string stateId) =>
        Enum.GetNames<STATE_ENUM>().Contains(stateId, StringComparer.Ordinal) ? Enum.Parse<STATE_ENUM>(stateId) : default;

    private static bool Same(STATE_ENUM a, STATE_ENUM b) => EqualityComparer<STATE_ENUM>.Default.Equals(a, b);
}
