using System.Numerics;
using Duskwold.Engine.Input;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI.Events;

/// <summary>
/// Sends the primary pointer to the topmost raycast target: enter and exit, down, up, click, a drag (begin,
/// drag, end, after the drag threshold) and a long press. Each event goes to the first object, from the one hit
/// upwards, that handles it. Presses and releases pass through the <see cref="Filter"/> first. The selected
/// object changes on a press. What no UI target takes is left to the world: see <see cref="PressCapturedByUi"/>.
/// <para>
/// A tap reaches what is under it when the press begins. While the pointer stays within the drag threshold, the
/// pressed target keeps the pointer (no exit, and the release clicks it) even when the screen moves under it. A
/// target that the last tap brought under the still pointer (a list redrawn, a pooled row named for the next model, a
/// popup opened where the tap was) takes no press until <see cref="FreshTargetSeconds"/> after that tap: the second
/// tap of a quick double tap does not land on what the first one brought. While <see cref="ClickFilter.HoldsPresses"/> is on (menus moving), a press on the UI is kept and given,
/// with its release, to what it began on once the hold is off; a press on what came under the pointer only since the
/// hold began (a popup still opening by itself over a button) lands on nothing: it was aimed at what it covers.
/// </para>
/// </summary>
public sealed class EventSystem
{
    /// <summary>How far (screen pixels) the pointer may drift in a frame and still count as not moved.</summary>
    private const float StillPixels = 1f;

    private readonly UiSystem _ui;
    private readonly PointerEventData _pointer = new();
    private readonly List<SceneObject> _hovered = new();
    private readonly List<SceneObject> _hoverScratch = new();
    private double _pressTime;
    private bool _pressing, _pressBlocked, _longPressed;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;

    /// <summary>The press target under the pointer (and the name it bore), since when, and whether it came there while
    /// the pointer stood still.</summary>
    private SceneObject? _under;
    private string? _underName;
    private double _underSince;
    private bool _underCameToPointer;
    private double _now;

    /// <summary>When the current hold began; the hold is on while <see cref="ClickFilter.HoldsPresses"/> is.</summary>
    private double _holdSince = double.PositiveInfinity;
    private double _lastPressAt = double.NegativeInfinity, _lastReleaseAt = double.NegativeInfinity;

    /// <summary>The press has stayed within the drag threshold of where it began: its target keeps the pointer.</summary>
    private bool _still;

    private readonly List<HeldPress> _held = new();

    internal EventSystem(UiSystem ui) => _ui = ui;

    public ClickFilter Filter { get; } = new();

    /// <summary>Screen pixels the pointer moves before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds held still before a long press.</summary>
    public float LongPressSeconds { get; set; } = 1f;

    /// <summary>Seconds a target that came under a still pointer takes no press (longer than the gap of a double
    /// tap, shorter than a player takes to see a new button and tap it).</summary>
    public float FreshTargetSeconds { get; set; } = 0.3f;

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

    /// <summary>What the pointer stands still over and a press there would not reach now, because the last tap only
    /// just brought it there or it is still coming in with a moving menu; null when a press would land.</summary>
    public SceneObject? FreshTarget
    {
        get
        {
            if (!_hasLastPosition) return null;
            var target = PressTargetOf(_ui.Raycast(_lastPosition));
            // drawn since the last input under the still pointer, it comes to it with the next frame
            return target != null && (IsNewUnderPointer(target) ? SoonAfterTheLastTap || Filter.HoldsPresses : IsFresh(target) || CameDuringTheHold(target)) ? target : null;
        }
    }

    internal void Process(InputState input, double now)
    {
        _now = now;
        var position = input.PointerPosition;
        _pointer.Reset();
        _pointer.Position = position;
        var hit = _ui.Raycast(position);
        if (!Filter.HoldsPresses) _holdSince = double.PositiveInfinity;
        else if (double.IsPositiveInfinity(_holdSince)) _holdSince = now;
        NoteTargetUnder(hit, position, now);
        if (_held.Count > 0 && !Filter.HoldsPresses) PlayHeldPresses();
        UpdateHover(_pressing && _still && !_pressBlocked ? _pointer.PointerCurrentRaycast : hit);
        if (input.WentDown(PointerButton.Primary)) BeginPress(hit, position, now);
        if (_held.Count > 0)
        {
            FollowHeldPress(input, position);
        }
        else
        {
            if (_pressing && !_pressBlocked)
            {
                _pointer.Delta = position - _lastPosition;
                Move(position, now);
            }
            if (input.WentUp(PointerButton.Primary) && _pressing) Release(position);
        }
        _lastPosition = position;
        _hasLastPosition = true;
        if (input.WentDown(Key.Escape) && Filter.AllowsBackKey) BackPressed?.Invoke();
    }

    /// <summary>Notes when the press target under the pointer changes, and whether it came to a still pointer; a
    /// pointer that moves afterwards aims at it.</summary>
    private void NoteTargetUnder(SceneObject? hit, Vector2 position, double now)
    {
        var target = PressTargetOf(hit);
        var moved = !_hasLastPosition || Vector2.Distance(position, _lastPosition) > StillPixels;
        if (IsNewUnderPointer(target))
        {
            _under = target;
            _underName = target?.Name;
            _underSince = now;
            _underCameToPointer = !moved;
        }
        else if (moved)
        {
            _underCameToPointer = false;
        }
    }

    /// <summary>Another target, or the same one named for something else (a pooled row handed the next model).</summary>
    private bool IsNewUnderPointer(SceneObject? target) => target != _under || target?.Name != _underName;

    /// <summary>What the last tap brought under the still pointer, pressed again soon after that tap.</summary>
    private bool IsFresh(SceneObject? target) =>
        target != null && !IsNewUnderPointer(target) && _underCameToPointer && _underSince >= _lastPressAt && SoonAfterTheLastTap;

    private bool SoonAfterTheLastTap => _now - _lastReleaseAt < FreshTargetSeconds;

    /// <summary>What came under the still pointer only since the menus began to move: it is still coming in, and a
    /// press there was aimed at what it covers (a pointer that moved onto it aims at it, and is held as any press).</summary>
    private bool CameDuringTheHold(SceneObject? target) => target != null && !IsNewUnderPointer(target) && _underCameToPointer && _underSince >= _holdSince;

    private static SceneObject? PressTargetOf(SceneObject? hit) => Find<IPointerDownHandler>(hit) ?? Find<IPointerClickHandler>(hit);

    private void BeginPress(SceneObject? hit, Vector2 position, double now)
    {
        var target = PressTargetOf(hit);
        var aimedElsewhere = IsFresh(target) || (hit != null && Filter.HoldsPresses && CameDuringTheHold(target));
        _lastPressAt = now;
        if (aimedElsewhere)
        {
            // the press lands on nothing: neither what only just came there (or is still coming in) nor the world under it
            _pressing = _pressBlocked = true;
            _still = false;
            PressCapturedByUi = true;
            return;
        }
        if (hit != null && Filter.HoldsPresses)
        {
            _held.Add(new HeldPress(hit, position, now));
            PressCapturedByUi = true;
            return;
        }
        Press(hit, position, now);
    }

    /// <summary>The press being kept is released, or dragged away and dropped (a drag made while the menus move is lost).</summary>
    private void FollowHeldPress(InputState input, Vector2 position)
    {
        var held = _held[^1];
        if (held.Released) return;
        if (input.WentUp(PointerButton.Primary))
        {
            _lastReleaseAt = _now;
            held.Released = true;
            PressCapturedByUi = false;
        }
        else if (Vector2.Distance(position, held.Position) >= DragThreshold)
        {
            _held.RemoveAt(_held.Count - 1);
            _pressing = _pressBlocked = true;
            _still = false;
        }
    }

    /// <summary>The hold is over: the kept presses play in order as they were made, each on what it began on; the
    /// last may still be down and goes on as any press.</summary>
    private void PlayHeldPresses()
    {
        foreach (var held in _held)
        {
            UpdateHover(held.Hit);
            Press(held.Hit, held.Position, held.Time);
            if (held.Released) Release(held.Position);
        }
        _held.Clear();
    }

    private void Press(SceneObject? hit, Vector2 position, double now)
    {
        _pressing = true;
        _still = true;
        _longPressed = false;
        _pressTime = now;
        _lastPosition = position;
        _pointer.PressPosition = position;
        _pointer.PressTime = now;
        _pointer.PointerCurrentRaycast = hit;
        _pointer.IsDragging = false;
        _pointer.UseDragThreshold = true;
        _pointer.EligibleForClick = true;
        PressCapturedByUi = hit != null;
        var pressHandler = PressTargetOf(hit);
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
        if (_still && Vector2.Distance(position, _pointer.PressPosition) >= DragThreshold) _still = false;
        var drag = _pointer.PointerDrag;
        bool moved = _pointer.Delta != Vector2.Zero;
        if (drag != null && !_pointer.IsDragging && moved &&
            (!_pointer.UseDragThreshold || Vector2.Distance(position, _pointer.PressPosition) >= DragThreshold))
        {
            _pointer.IsDragging = true;
            _pointer.EligibleForClick = false;
            _still = false;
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
        _lastReleaseAt = _now;
        _pressing = false;
        PressCapturedByUi = false;
        if (_pressBlocked) return;
        // a press that stayed where it began clicks what it began on, wherever the screen has moved since
        var released = _still ? _pointer.PointerCurrentRaycast : _ui.Raycast(position);
        if (released is { ActiveInHierarchy: false }) released = null;
        var clickHandler = Find<IPointerClickHandler>(released);
        var press = _pointer.PointerPress;
        if (press != null) Send<IPointerUpHandler>(press, h => h.OnPointerUp(_pointer));
        if (press != null && _pointer.EligibleForClick && clickHandler == press && Filter.Allows(released, clickHandler))
            Send<IPointerClickHandler>(press, h => h.OnPointerClick(_pointer));
        if (_pointer.IsDragging && _pointer.PointerDrag != null)
            Send<IEndDragHandler>(_pointer.PointerDrag, h => h.OnEndDrag(_pointer));
        _pointer.IsDragging = false;
        _still = false;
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
        // by index: the components' read-only view would box its enumerator for every object walked, every frame
        for (var o = start; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return o;
        }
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

    /// <summary>A press made while presses are held: where and when it began, and whether it was already released.</summary>
    private sealed class HeldPress(SceneObject hit, Vector2 position, double time)
    {
        public SceneObject Hit { get; } = hit;
        public Vector2 Position { get; } = position;
        public double Time { get; } = time;
        public bool Released { get; set; }
    }
}
