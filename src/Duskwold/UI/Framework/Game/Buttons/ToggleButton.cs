using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>An on/off switch: a click flips it (handle slides, the off background fades) and reports the new value; <see cref="UpdateSwitch"/> shows a stored value silently.</summary>
public class ToggleButton : DuskwoldButtonBase
{
    public readonly UiEvent<bool> OnValueChanged = new();
    public Image? _backgroundOff;
    public Transform? _switchTransform;
    public Transform? _switchOnTransform;
    public Transform? _switchOffTransform;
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
        Toggle();
        PlaySound();
    }

    private void SetBackgroundImage(bool immediateSwitch)
    {
        if (_backgroundOff == null)
        {
            return;
        }

        _backgroundOff.DOKill(SceneObject);
        var alpha = _isOn ? 0f : 1f;
        if (immediateSwitch)
        {
            _backgroundOff.Color = _backgroundOff.Color.WithAlpha(alpha);
        }
        else
        {
            _backgroundOff.DOFade(alpha, _animationDuration);
        }
    }

    private void SetHandlerPosition(bool immediateSwitch)
    {
        if (_switchTransform == null || (_isOn ? _switchOnTransform : _switchOffTransform) is not { } marker)
        {
            return;
        }

        _switchTransform.DOKill(SceneObject);
        if (immediateSwitch)
        {
            _switchTransform.LocalPosition = marker.LocalPosition;
        }
        else
        {
            _switchTransform.DOLocalMove(marker.LocalPosition, _animationDuration).SetEase(Ease.InOutCubic);
        }
    }
}
