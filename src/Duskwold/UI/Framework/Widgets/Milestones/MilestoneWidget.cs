using Duskwold.Engine.Scenes;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Secondary.Common;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.WidgetsPool;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Common.MilestonesProgressBar;

/// <summary>A milestone's marker on a milestones bar; the bar places it by its rectangle.</summary>
public class MilestoneWidget : PooledWidget<IMilestoneUIModel>
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransf => _rectTransform ??= SceneObject.RectTransform;

    protected override void InitializeInternal() => _rectTransform = SceneObject.RectTransform;
}
