using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;

namespace Duskwold.UI.Framework.Core;

/// <summary>
/// The framework's popups: the menu fades over 0.2 s while its content area scales in with a bounce of 1.7 (and
/// out the same way). Shown outside the menu stack by the start-up shell (<c>Show</c> then <c>GainFocus</c>).
/// </summary>
public abstract class PopupMenu : Menu
{
    public const float Seconds = 0.2f;
    public const float Bounciness = 1.7f;

    public CanvasGroup? contentArea;

    protected override void InitializeInternal()
    {
    }

    protected override void DisposeInternal()
    {
    }

    protected override void SubscribeToEventsInternal()
    {
    }

    protected override Sequence ShowInternal() => Animate(show: true);

    protected override Sequence HideInternal() => Animate(show: false);

    protected override void ShowInstantlyInternal()
    {
    }

    protected override void HideInstantlyInternal()
    {
    }

    private Sequence Animate(bool show)
    {
        var sequence = NewSequence();
        if (CanvasGroup is { } group)
        {
            sequence.Append(show ? UIAnimations.FadeIn(group, Seconds) : UIAnimations.FadeOut(group, Seconds));
        }

        if (contentArea != null)
        {
            sequence.Join(show ? UIAnimations.BouncyScaleIn(contentArea, Bounciness, Seconds) : UIAnimations.BouncyScaleOut(contentArea, Bounciness, Seconds));
        }

        return sequence;
    }
}
