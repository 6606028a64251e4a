using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Framework.Widgets.Milestones;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// A goal's marker on the event board's bar: its points, drawn in the reached colour with the reached mark once the
/// score has come that far. Named after the goal's position, so a tap or a tutorial finds it.
/// </summary>
public sealed class RotatingEventMilestoneWidget : MilestoneWidget
{
    public const string NamePrefix = "MilestoneWidget_";

    public SceneObject? ReachedCheck { get; set; }
    public Text? PointsLabel { get; set; }
    public Color NotReachedFontColor { get; set; } = Color.White;
    public Color ReachedFontColor { get; set; } = Color.White;

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    public override void RefreshData()
    {
        base.RefreshData();
        if (Model is not { } model)
        {
            return;
        }
        SceneObject.Name = NamePrefix + model.Position;
        RefreshPoints(model);
        RefreshColors(model);
        RefreshReachedCheck(model);
    }

    private void RefreshPoints(IMilestoneUIModel model)
    {
        if (PointsLabel != null)
        {
            PointsLabel.Value = _prettifier?.ToShortNumber(model.Points, 2) ?? model.Points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void RefreshColors(IMilestoneUIModel model)
    {
        if (PointsLabel != null)
        {
            PointsLabel.Color = model.IsReached ? ReachedFontColor : NotReachedFontColor;
        }
    }

    private void RefreshReachedCheck(IMilestoneUIModel model) => ReachedCheck?.SetActive(model.IsReached);
}
