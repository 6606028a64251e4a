using Duskwold.Engine.Motion;

namespace Duskwold.UI.Framework.Core;

/// <summary>
/// A menu whose show and hide fade its canvas group over <see cref="transitionSeconds"/> (0: at once) and that has
/// no handlers of its own: the base of the framework's plain screens. It leaves its object's activation to its owner.
/// </summary>
public abstract class FadeMenu : Menu
{
    /// <summary>Length of the show and hide fades in seconds; 0 or less completes them at once.</summary>
    public float transitionSeconds;

    protected override void InitializeInternal()
    {
    }

    protected override void DisposeInternal()
    {
    }

    protected override void SubscribeToEventsInternal()
    {
    }

    protected override Sequence ShowInternal() => Fade(1f);

    protected override Sequence HideInternal() => Fade(0f);

    protected override void ShowInstantlyInternal() => SetAlpha(1f);

    protected override void HideInstantlyInternal() => SetAlpha(0f);

    private Sequence Fade(float alpha)
    {
        var sequence = NewSequence();
        if (CanvasGroup is not { } group)
        {
            return sequence;
        }

        if (transitionSeconds <= 0f)
        {
            return sequence.AppendCallback(() => group.Alpha = alpha);
        }

        return sequence.Append(group.DOFade(alpha, transitionSeconds).SetUpdate(true));
    }

    private void SetAlpha(float alpha)
    {
        if (CanvasGroup is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
