/*
 * Switches between the child looks found under its scene object, keeping at most one current.
 * SetState looks a child up by StateID, lets the old look exit, then EnterNewState swaps the
 * references, activates the new object and passes the model through Refresh. Only the current look
 * is ticked, while initialisation, disposal and event subscriptions cover all of them. Initialize
 * must run before SetState, because the list of looks is empty until then.
 */
using Duskwold.Framework;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Framework.Widgets.WidgetWithState;

/// <summary>
/// A container with one child per look: <see cref="SetState"/> shows only the child of that name and hands it the
/// container's model (exit, activation, enter, data, then <see cref="OnStateChanged"/>).
/// </summary>
public abstract class WidgetWithStates<MODEL> : PooledWidget<MODEL>
{
    private List<StateWidget<MODEL>> _stateWidgets = new();
    private StateWidget<MODEL>? _currentState;
    private StateWidget<MODEL>? _nextState;
    private StateWidget<MODEL>? _prevState;

    public StateWidget<MODEL>? CurrentState => _currentState;

    /// <summary>
    /// True from the first entry after a reset until a different look is entered; setting the same
    /// look again leaves _prevState null, so it stays true.
    /// </summary>
    public bool IsFirstTimeStateSet => _currentState != null && _prevState == null;

    protected IReadOnlyList<StateWidget<MODEL>> StateWidgets => _stateWidgets;

    public void SetState(string newState)
    {
        var next = _stateWidgets.FirstOrDefault(s => s.StateID == newState);
        if (next == null)
        {
            FrameworkLog.Error("WidgetState with name " + newState + " could not be found");
            return;
        }

        // Asking for the look already current only hands it the model again, without exit, enter
        // or OnStateChanged.
        if (next == _currentState)
        {
            Refresh();
            return;
        }

        _nextState = next;
        // The old look exits while _currentState still points to it and before its object is
        // deactivated.
        _currentState?.OnStateExit();
        EnterNewState();
    }

    public void Refresh()
    {
        // With no current look or a null model nothing is passed on, so a look can be entered
        // before the container has data.
        if (_currentState != null && Model is { } model)
        {
            _currentState.SetData(model);
        }
    }

    protected virtual void OnStateChanged()
    {
    }

    protected override void InitializeInternal()
    {
        ResetState();
        // Inactive children are included because hidden looks must be found too.
        _stateWidgets = SceneObject.GetComponentsInChildren<StateWidget<MODEL>>(includeInactive: true);
        foreach (var state in _stateWidgets)
        {
            state.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        ResetState();
        foreach (var state in _stateWidgets)
        {
            state.Dispose();
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        foreach (var state in _stateWidgets)
        {
            Subscriptions.On(state.SubscribeToEvents, state.UnSubscribeToEvents);
        }
    }

    protected override void TickInternal(float deltaTime) => _currentState?.Tick(deltaTime);

    /// <summary>Hidden and shown again, the next state is entered afresh.</summary>
    protected override void OnDisable() => ResetState();

    private void EnterNewState()
    {
        _prevState = _currentState;
        _currentState = _nextState;
        _nextState = null;
        // Every look is switched off, not just the previous one, so children that start active are
        // hidden on the first entry.
        foreach (var state in _stateWidgets)
        {
            state.SceneObject.SetActive(false);
        }

        _currentState!.SceneObject.SetActive(true);
        _currentState.OnStateEnter();
        Refresh();
        OnStateChanged();
    }

    /// <summary>
    /// Clearing _currentState makes the next SetState run the full entry even for the same StateID;
    /// OnStateExit is not called here.
    /// </summary>
    private void ResetState()
    {
        _prevState = null;
        _currentState = null;
        _nextState = null;
    }
}
