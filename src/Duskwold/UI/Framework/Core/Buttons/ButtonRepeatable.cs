using Duskwold.Engine.Motion;

namespace Velmora.Core.Game.UI.Buttons;

/// <summary>A button that clicks while held: at once, again after 0.5 s, then faster and faster down to 0.05 s.</summary>
public class ButtonRepeatable : ButtonBase
{
    public float _secondClickDelay = 0.5f;
    public float _startClicksDelay = 0.2f;
    public float _finalClicksDelay = 0.05f;
    public int _clicksForFinalDelay = 25;
    public float _clickFxMinDelay = 0.07f;

    private float _clickDelay;
    private float _timeLastClickFx;

    public int ClicksCount { get; private set; }

    protected override void StartClick()
    {
        IsPressedDown = true;
        if (_animateOnClick)
        {
            ShowClickDownAnimation(0.2f);
        }

        if (Interactable)
        {
            ClicksCount = 0;
            _timeLastClickFx = 0f;
            _clickDelay = _startClicksDelay;
        }
    }

    protected override void ReleaseClick()
    {
        Transform.DOKill(SceneObject);
        ShowClickReleasedAnimation(0.2f);
        IsPressedDown = false;
    }

    protected override void Update()
    {
        if (!Interactable)
        {
            if (IsPressedDown)
            {
                ReleaseClick();
            }

            return;
        }

        if (!IsPointerInside || !IsPressedDown)
        {
            return;
        }

        var now = Now;
        if (ClicksCount == 1)
        {
            if (now >= TimeLastClick + _secondClickDelay)
            {
                ClicksCount++;
                OnClickDetected();
                _clickDelay = _startClicksDelay;
            }
        }
        else if (now >= TimeLastClick + _clickDelay)
        {
            var n = ClicksCount + 1;
            ClicksCount = n;
            _clickDelay = _startClicksDelay + (_finalClicksDelay - _startClicksDelay) * Math.Clamp(n / (float)_clicksForFinalDelay, 0f, 1f);
            OnClickDetected();
        }
    }

    protected override void ShowClickAnimation()
    {
        Transform.DOKill(SceneObject);
        Transform.DOScale(0.95f, _clickDelay).SetEase(Ease.Flash, 2f);
        var now = Now;
        if (now - _timeLastClickFx >= _clickFxMinDelay)
        {
            ShowClickFxFeedback();
            _timeLastClickFx = now;
        }
    }
}
