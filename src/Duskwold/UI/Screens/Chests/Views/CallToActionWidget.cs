using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>The line that tells the player where to tap: it fades out, changes its text while unseen, and fades back in.</summary>
public sealed class CallToActionWidget : BaseWidget
{
    private float _fadeInDuration = 0.5f;
    private float _fadeOutDuration = 0.5f;
    private Ease _fadeEase = Ease.InOutSine;
    public Text? _label;
    public CanvasGroup? _canvasGroup;

    private Sequence? _sequence;

    public string Message => _label?.Value ?? "";

    public float Alpha => _canvasGroup?.Alpha ?? 0f;

    public Sequence SetMessage(string text, float delay)
    {
        var sequence = Hide();
        sequence.AppendInterval(delay).AppendCallback(() =>
        {
            if (_label != null)
                _label.Value = text;
        });
        if (_canvasGroup != null)
            sequence.Append(_canvasGroup.DOFade(1f, _fadeInDuration).SetEase(_fadeEase));
        return sequence;
    }

    public Sequence Hide()
    {
        _sequence?.Kill();
        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        if (_canvasGroup != null)
            _sequence.Append(_canvasGroup.DOFade(0f, _fadeOutDuration).SetEase(_fadeEase));
        return _sequence;
    }

    public void HideInstantly()
    {
        _sequence?.Kill();
        _sequence = null;
        if (_canvasGroup != null)
            _canvasGroup.Alpha = 0f;
    }

    protected override void DisposeInternal() => HideInstantly();
}
