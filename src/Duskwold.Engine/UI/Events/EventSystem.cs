using System.Numerics;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI.Events;

/// <summary>
/// Sends the primary pointer to the topmost raycast target: enter and exit, down, up, click, a drag (begin,
/// drag, end, after the drag threshold) and a long press. Each event goes to the first object, from the one hit
/// upwards, that handles it. Presses and releases pass through the <see cref="Filter"/> first. The selected
/// object changes on a press. What no UI target takes is left to the world: see <see cref="PressCapturedByUi"/>.
/// </summary>
public sealed class EventSystem
{
    private readonly UiSystem _ui;
    private readonly PointerEventData _pointer = new();
    private readonly List<SceneObject> _hovered = new();
    private readonly List<SceneObject> _hoverScratch = new();
    private double _pressTime;
    private bool _pressing, _pressBlocked, _longPressed;
    private Vector2 _lastPosition;

    internal EventSystem(UiSystem ui) => _ui = ui;

    public ClickFilter Filter { get; } = new();

    /// <summary>Screen pixels the pointer moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds held still before a long press.</summary>
    public float LongPressSeconds { get; set; } = 1f;

    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>True while the current press started on a UI raycast target (the world must not take it).</summary>
    public bool PressCapturedByUi { get; private set; }

    /// <summary>The back key (Escape), when the filter lets it through.</summary>
    public event Action? BackPressed;

    /// <summary>Makes an object the selected one: the old one hears deselect, the new one select.</summary>
    public void SetSelected(SceneObject? selected)
    {
        if (CurrentSelected == selected) return;
        var old = CurrentSelected;
        CurrentSelected = selected;
        if (old != null) Send<IDeselectHandler>(old, h => h.OnDeselect(_pointer));
        if (selected != null) Send<ISelectHandler>(selected, h => h.OnSelect(_pointer));
    }

    /// <summary>True when a UI raycast target is under the screen point.</summary>
    public bool IsPointerOverUi(Vector2 screen) => _ui.Raycast(screen) != null;

    internal void Process(InputState input, double now)
    {
        var position = input.PointerPosition;
        _pointer.Reset();
        _pointer.Position = position;
        var hit = _ui.Raycast(position);
        UpdateHover(hit);
        if (input.WentDown(PointerButton.Primary)) Press(hit, position, now);
        if (_pressing && !_pressBlocked)
        {
            _pointer.Delta = position - _lastPosition;
            Move(position, now);
        }
        if (input.WentUp(PointerButton.Primary) && _pressing) Release(position);
        _lastPosition = position;
        if (input.WentDown(Key.Escape) && Filter.AllowsBackKey) BackPressed?.Invoke();
    }

    private void Press(SceneObject? hit, Vector2 position, double now)
    {
        _pressing = true;
        _longPressed = false;
        _pressTime = now;
        _lastPosition = position;
        _pointer.PressPosition = position;
        _pointer.PointerCurrentRaycast = hit;
        _pointer.IsDragging = false;
        _pointer.UseDragThreshold = true;
        _pointer.EligibleForClick = true;
        PressCapturedByUi = hit != null;
        var pressHandler = Find<IPointerDownHandler>(hit) ?? Find<IPointerClickHandler>(hit);
        _pressBlocked = hit != null && !Filter.Allows(hit, pressHandler);
        if (_pressBlocked)
        {
            _pointer.PointerPress = _pointer.PointerDrag = null;
            return;
        }
        var selectable = Find<ISelectHandler>(hit);
        if (selectable != CurrentSelected) SetSelected(selectable);
        _pointer.PointerPress = pressHandler;
        if (pressHandler != null) Send<IPointerDownHandler>(pressHandler, h => h.OnPointerDown(_pointer));
        _pointer.PointerDrag = Find<IDragHandler>(hit);
        if (_pointer.PointerDrag != null) Send<IInitializePotentialDragHandler>(_pointer.PointerDrag, h => h.OnInitializePotentialDrag(_pointer));
    }

    private void Move(Vector2 position, double now)
    {
        var drag = _pointer.PointerDrag;
        bool moved = _pointer.Delta != Vector2.Zero;
        if (drag != null && !_pointer.IsDragging && moved &&
            (!_pointer.UseDragThreshold || Vector2.Distance(position, _pointer.PressPosition) >= DragThreshold))
        {
            _pointer.IsDragging = true;
            _pointer.EligibleForClick = false;
            Send<IBeginDragHandler>(drag, h => h.OnBeginDrag(_pointer));
        }
        else if (drag != null && _pointer.IsDragging && moved)
        {
            Send<IDragHandler>(drag, h => h.OnDrag(_pointer));
        }
        if (!_longPressed && !_pointer.IsDragging && now - _pressTime >= LongPressSeconds &&
            Vector2.Distance(position, _pointer.PressPosition) < DragThreshold)
        {
            _longPressed = true;
            var target = Find<ILongPressHandler>(_pointer.PointerCurrentRaycast);
            if (target != null) Send<ILongPressHandler>(target, h => h.OnLongPress(_pointer));
        }
    }

    private void Release(Vector2 position)
    {
        _pressing = false;
        PressCapturedByUi = false;
        if (_pressBlocked) return;
        var hitNow = _ui.Raycast(position);
        var clickHandler = Find<IPointerClickHandler>(hitNow);
        var press = _pointer.PointerPress;
        if (press != null) Send<IPointerUpHandler>(press, h => h.OnPointerUp(_pointer));
        if (press != null && _pointer.EligibleForClick && clickHandler == press && Filter.Allows(hitNow, clickHandler))
            Send<IPointerClickHandler>(press, h => h.OnPointerClick(_pointer));
        if (_pointer.IsDragging && _pointer.PointerDrag != null)
            Send<IEndDragHandler>(_pointer.PointerDrag, h => h.OnEndDrag(_pointer));
        _pointer.IsDragging = false;
        _pointer.PointerPress = _pointer.PointerDrag = null;
    }

    private void UpdateHover(SceneObject? hit)
    {
        _hoverScratch.Clear();
        for (var o = hit; o != null; o = o.Parent) _hoverScratch.Add(o);
        foreach (var old in _hovered)
            if (!_hoverScratch.Contains(old) && !old.IsDestroyed) Send<IPointerExitHandler>(old, h => h.OnPointerExit(_pointer), ownOnly: true);
        foreach (var now in _hoverScratch)
            if (!_hovered.Contains(now)) Send<IPointerEnterHandler>(now, h => h.OnPointerEnter(_pointer), ownOnly: true);
        _hovered.Clear();
        _hovered.AddRange(_hoverScratch);
    }

    /// <summary>The first object from <paramref name="start"/> upwards with an enabled handler of type T.</summary>
    internal static SceneObject? Find<T>(SceneObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
            foreach (var component in o.Components)
                if (component is T && component.IsActiveAndEnabled) return o;
        return null;
    }

    private static void Send<T>(SceneObject target, Action<T> action, bool ownOnly = false) where T : class
    {
        var receiver = ownOnly ? target : Find<T>(target);
        if (receiver == null) return;
        var components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled) action(handler);
    }
}
