/*
 * Fades one line of text through a single motion sequence held in _sequence. Hide kills the
 * running sequence and starts a new one with the fade-out; SetMessage extends that same sequence,
 * so a later call to either replaces a change still under way.
 */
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
    public Text? Label { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }

    private Sequence? _sequence;

    public string Message => Label?.Value ?? "";

    public float Alpha => CanvasGroup?.Alpha ?? 0f;

    public Sequence SetMessage(string text, float delay)
    {
        var sequence = Hide();
        // The text changes only after the fade-out and the delay: with a delay of 1, Message
        // returns the old text for 0.5 + 1 = 1.5 seconds.
        sequence.AppendInterval(delay).AppendCallback(() =>
        {
            if (Label != null)
                Label.Value = text;
        });
        if (CanvasGroup != null)
            sequence.Append(CanvasGroup.DOFade(1f, _fadeInDuration).SetEase(_fadeEase));
        return sequence;
    }

    public Sequence Hide()
    {
        _sequence?.Kill();
        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        if (CanvasGroup != null)
            _sequence.Append(CanvasGroup.DOFade(0f, _fadeOutDuration).SetEase(_fadeEase));
        return _sequence;
    }

    public void HideInstantly()
    {
        // The kill comes first, or a running fade could raise the alpha again.
        _sequence?.Kill();
        _sequence = null;
        if (CanvasGroup != null)
            CanvasGroup.Alpha = 0f;
    }

    protected override void DisposeInternal() => HideInstantly();
}
