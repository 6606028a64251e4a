using Duskwold.Engine.Motion;

namespace Duskwold.UI.Framework.Core;

/// <summary>
/// A menu whose show slides its canvas group up by <see cref="slideDistance"/> into place while it fades in, and whose
/// hide slides it back down while it fades out and then deactivates it, each over <see cref="transitionSeconds"/>; the
/// instant forms only set the group's alpha. It has no handlers of its own: the base of the framework's sliding screens.
/// </summary>
public abstract class SlideMenu : Menu
{
    /// <summary>How far below its place the menu starts its show and ends its hide.</summary>
    public float slideDistance = 200f;

    /// <summary>Length of the show and hide slides in seconds.</summary>
    public float transitionSeconds = 0.2f;

    protected override void InitializeInternal()
    {
    }

    protected override void DisposeInternal()
    {
    }

    protected override void SubscribeToEventsInternal()
    {
    }

    protected override Sequence ShowInternal() =>
        CanvasGroup is { } group ? UIAnimations.AppearVertical(group, -slideDistance, 0f, transitionSeconds) : NewSequence();

    protected override Sequence HideInternal() =>
        CanvasGroup is { } group ? UIAnimations.DisappearVertical(group, 0f, -slideDistance, transitionSeconds) : NewSequence();

    protected override void ShowInstantlyInternal() => SetAlpha(1f);

    protected override void HideInstantlyInternal() => SetAlpha(0f);

    private void SetAlpha(float alpha)
    {
        if (CanvasGroup is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
