/*
 * A click or an assignment to IsOn ends in one private setter, which stores the state, updates the
 * checkmark, has the group switch its others off and then raises the event.
 */
using Duskwold.Engine.UI.Events;

namespace Duskwold.Engine.UI;

/// <summary>An on/off switch; its <see cref="Graphic"/> (the checkmark) shows while on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The checkmark, enabled while on.</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn) _group?.TurnOthersOff(this);
        }
    }

    public new bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        eventData.Use();
        // Here a click on the toggle that is on would leave the group with none on, so it is
        // ignored; assigning IsOn from code skips this check.
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (Graphic != null) Graphic.Enabled = _isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (Graphic != null) Graphic.Enabled = value;
        // The others go off first, so their listeners have already run when this toggle's own
        // listeners hear true.
        if (value) _group?.TurnOthersOff(this);
        if (notify) OnValueChanged.Invoke(value);
    }
}
