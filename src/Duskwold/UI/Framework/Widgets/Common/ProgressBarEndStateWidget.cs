/*
 * Extends the amount bar with a choice between two sprite sets, made from the slider's progress.
 * The check runs at the end of each Refresh and on every update of the animated sequence, so the
 * look can change while the bar is moving. The set last applied is remembered, which avoids
 * setting the same sprites again on each update.
 */
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>An amount bar that changes its look once full: the sprites switch in the frame the slider fills.</summary>
public class ProgressBarEndStateWidget : ProgressBarAmountWidget
{
    public Image? Background { get; set; }
    public Image? Fill { get; set; }
    public Image? Outline { get; set; }
    public ProgressBarSpriteSet? InProgressSprites { get; set; }
    public ProgressBarSpriteSet? EndReachedSprites { get; set; }

    private ProgressBarSpriteSet? _shownSet;

    public bool ShowsEndReached { get; private set; }

    public override Sequence RefreshAnimated(int initialAmount, int targetAmount, int maxAmount, float duration) =>
        base.RefreshAnimated(initialAmount, targetAmount, maxAmount, duration).OnUpdate(RefreshEndReachedState);

    public override void RefreshInternal() => RefreshEndReachedState();

    public void RefreshEndReachedState()
    {
        ShowsEndReached = Progress >= 1f;
        var set = ShowsEndReached ? EndReachedSprites : InProgressSprites;
        // A missing set leaves the current sprites in place, though ShowsEndReached has already
        // changed. Sets are compared by reference, so another instance with equal values is
        // applied again.
        if (set == null || ReferenceEquals(set, _shownSet))
        {
            return;
        }

        _shownSet = set;
        Show(Background, set.Background);
        Show(Fill, set.Fill);
        Show(Outline, set.Outline);
        if (Fill != null)
        {
            Fill.Color = set.FillTint;
        }
    }

    private static void Show(Image? image, string sprite)
    {
        if (image != null)
        {
            UiKit.Named(image, sprite, slice: true);
        }
    }
}
