/*
 * Tests playing an animator's looks from an enum's members. Door() builds a controller with three
 * states and one trigger, then lets the component work out the state and trigger names from the
 * enum. The tests play a state directly, play a change through its trigger, and play changes that
 * skip the trigger. A trigger takes effect on a later frame, whereas a direct play shows in
 * CurrentState at once.
 */
using Duskwold.Engine.Animation;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.Tests.UI;

/// <summary>
/// CLOSED must stay first, since an unknown name falls back to the first member; HALF_OPEN has the
/// underscore that the pascal case conversion needs.
/// </summary>
public enum eDoor
{
    CLOSED,
    HALF_OPEN,
    OPEN,
}

public sealed class DoorAnimation : StateAnimationData<eDoor>;

/// <summary>A door's looks played by its state: by name, by the trigger drawn for a change, or straight to the new
/// look when no trigger is drawn for it.</summary>
public sealed class StateAnimationDataTests : IDisposable
{
    /// <summary>
    /// The suggested form is To, the new state, From, the previous state, so CLOSED to OPEN gives
    /// this name.
    /// </summary>
    private const string OpenTrigger = "ToOpenFromClosed";

    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private DoorAnimation Door()
    {
        var controller = new AnimatorController { DefaultState = "Closed" };
        controller.AddParameter(OpenTrigger, ParameterType.Trigger);
        foreach (var state in new[] { "Closed", "HalfOpen", "Open" })
        {
            controller.AddState(state, new AnimationClip(state, 0f));
        }
        controller.AddAnyStateTransition("Open").When(OpenTrigger);

        var root = _ui.Scene.CreateRoot("Door");
        root.AddComponent<Animator>().Controller = controller;
        var door = root.AddComponent<DoorAnimation>();
        door.statesData = [.. Enum.GetValues<eDoor>().Select(s => new DoorAnimation.StateData { state = s })];
        // Only CLOSED to OPEN is declared, which leaves OPEN to HALF_OPEN as the change without a
        // trigger.
        door.transitionsData = [new DoorAnimation.StateTransitionData { prevState = eDoor.CLOSED, newState = eDoor.OPEN }];
        // Fills the names left unset above; they must equal the controller's state names for Play
        // to find them.
        door.SuggestStatesAndTriggersNames();
        return door;
    }

    [Theory]
    [InlineData(eDoor.CLOSED, "Closed")]
    [InlineData(eDoor.HALF_OPEN, "HalfOpen")]
    public void A_member_s_name_is_written_in_pascal_case(eDoor state, string name) =>
        Assert.Equal(name, DoorAnimation.GetPascalCaseState(state));

    [Fact]
    public void The_names_are_suggested_and_a_state_is_played_by_its_member_s_name()
    {
        var door = Door();
        Assert.Equal(["Closed", "HalfOpen", "Open"], door.statesData.Select(s => s.animatorState));
        Assert.Equal(OpenTrigger, door.transitionsData[0].animatorTrigger);
        Assert.Same(door.GetComponent<Animator>(), door.animator);

        door.Play("HALF_OPEN");
        Assert.Equal("HalfOpen", door.animator!.CurrentState);
        // not a member's name (nor its case): the first member
        door.Play("half_open");
        Assert.Equal("Closed", door.animator.CurrentState);
    }

    [Fact]
    public void A_change_sets_its_trigger_and_a_change_without_one_is_logged_and_jumps_to_the_new_look()
    {
        var door = Door();
        _ui.Frames(1);
        door.PlayTransition("CLOSED", "OPEN");
        // The trigger is set but no frame has run yet, so the old look remains until the next one.
        Assert.Equal("Closed", door.animator!.CurrentState);
        _ui.Frames(1);
        Assert.Equal("Open", door.animator.CurrentState);
        Assert.Empty(_ui.Errors);

        door.PlayTransition(eDoor.OPEN, eDoor.HALF_OPEN);
        Assert.Contains("State Transition from: OPEN to: HALF_OPEN could not be found", _ui.Errors);
        Assert.Equal("HalfOpen", door.animator.CurrentState);
    }

    [Fact]
    public void Ignoring_transitions_plays_the_new_look_and_sets_no_trigger()
    {
        var door = Door();
        door.ignoreTransitions = true;
        door.PlayTransition(eDoor.CLOSED, eDoor.OPEN);
        Assert.Equal("Open", door.animator!.CurrentState);
        // The look alone would not prove the trigger was skipped, so the trigger itself is read
        // too.
        Assert.False(door.animator.GetBool(OpenTrigger));
        Assert.Empty(_ui.Errors);
    }
}
