using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>A game button with a long-press event: held for the threshold it raises <see cref="onLongClick"/> while still down, and no click.</summary>
public class DuskwoldLongPressButton : DuskwoldButtonBase
{
    public readonly UiEvent onLongClick = new();
    private float _pressTimeThreshold = 1f;

    private bool _wasLongPressed;
    private float _timePressed;

    protected override void Update()
    {
        if (!IsPressedDown || IsDragging)
        {
            _timePressed = 0f;
            return;
        }

        _timePressed += SceneObject.Engine?.Time.DeltaTime ?? 0f;
        if (_timePressed >= _pressTimeThreshold)
        {
            _wasLongPressed = true;
            ReleaseClick();
        }
    }

    protected override void OnClickDetected()
    {
        if (!_wasLongPressed)
        {
            base.OnClickDetected();
            return;
        }

        _wasLongPressed = false;
        onLongClick.Invoke();
    }
}
