/*
 * Keeps the switch value in _isOn and derives the background's alpha and the handle's position
 * from it. A click arrives through ShowClickAnimation, which flips the value, animates both parts
 * and raises OnValueChanged. UpdateSwitch takes the same visual path without the event, so showing
 * a stored setting does not report it as a change.
 */
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>An on/off switch: a click flips it (handle slides, the off background fades) and reports the new value; <see cref="UpdateSwitch"/> shows a stored value silently.</summary>
public class ToggleButton : DuskwoldButtonBase
{
    public readonly UiEvent<bool> OnValueChanged = new();
    public Image? BackgroundOff { get; set; }
    public Transform? SwitchTransform { get; set; }
    public Transform? SwitchOnTransform { get; set; }
    public Transform? SwitchOffTransform { get; set; }
    private float _animationDuration = 0.2f;
    private string _soundOnName = DefaultSound;
    private string _soundOffName = DefaultSound;

    private bool _isOn = true;

    public bool IsOn => _isOn;

    public void Toggle()
    {
        _isOn = !_isOn;
        SetBackgroundImage(false);
        SetHandlerPosition(false);
        // Raised after the value is flipped, so a listener that reads IsOn sees the same value it
        // is handed.
        OnValueChanged.Invoke(_isOn);
    }

    public void UpdateSwitch(bool isOn, bool immediateSwitch)
    {
        _isOn = isOn;
        SetBackgroundImage(immediateSwitch);
        SetHandlerPosition(immediateSwitch);
    }

    public void PlaySound() => soundService?.PlaySound(_isOn ? _soundOnName : _soundOffName);

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        SetBackgroundImage(true);
        SetHandlerPosition(true);
    }

    protected override void ShowClickAnimation()
    {
        // The flip comes first because PlaySound picks its sound by the new value.
        Toggle();
        PlaySound();
    }

    private void SetBackgroundImage(bool immediateSwitch)
    {
        if (BackgroundOff == null)
        {
            return;
        }

        // Stops a fade still running, which would otherwise go on changing the alpha after an
        // immediate switch or compete with the new fade.
        BackgroundOff.DOKill(SceneObject);
        var alpha = _isOn ? 0f : 1f;
        if (immediateSwitch)
        {
            BackgroundOff.Color = BackgroundOff.Color.WithAlpha(alpha);
        }
        else
        {
            BackgroundOff.DOFade(alpha, _animationDuration);
        }
    }

    private void SetHandlerPosition(bool immediateSwitch)
    {
        // A missing handle, or a missing marker for the current value, leaves the handle where it
        // is.
        if (SwitchTransform == null || (_isOn ? SwitchOnTransform : SwitchOffTransform) is not { } marker)
        {
            return;
        }

        SwitchTransform.DOKill(SceneObject);
        if (immediateSwitch)
        {
            // Local positions are copied as they are, so the markers need the same parent space as
            // the handle.
            SwitchTransform.LocalPosition = marker.LocalPosition;
        }
        else
        {
            SwitchTransform.DOLocalMove(marker.LocalPosition, _animationDuration).SetEase(Ease.InOutCubic);
        }
    }
}
