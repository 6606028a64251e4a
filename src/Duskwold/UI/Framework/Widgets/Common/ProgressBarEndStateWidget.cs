using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>An amount bar that changes its look once full: the sprites switch in the frame the slider fills.</summary>
public class ProgressBarEndStateWidget : ProgressBarAmountWidget
{
    public Image? _background;
    public Image? _fill;
    public Image? _outline;
    public ProgressBarSpriteSet? _inProgressSprites;
    public ProgressBarSpriteSet? _endReachedSprites;

    private ProgressBarSpriteSet? _shownSet;

    public bool ShowsEndReached { get; private set; }

    public override Sequence RefreshAnimated(int initialAmount, int targetAmount, int maxAmount, float duration) =>
        base.RefreshAnimated(initialAmount, targetAmount, maxAmount, duration).OnUpdate(RefreshEndReachedState);

    public override void RefreshInternal() => RefreshEndReachedState();

    public void RefreshEndReachedState()
    {
        ShowsEndReached = Progress >= 1f;
        var set = ShowsEndReached ? _endReachedSprites : _inProgressSprites;
        if (set == null || ReferenceEquals(set, _shownSet))
        {
            return;
        }

        _shownSet = set;
        Show(_background, set.Background);
        Show(_fill, set.Fill);
        Show(_outline, set.Outline);
        if (_fill != null)
        {
            _fill.Color = set.FillTint;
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
