using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Framework.Widgets.Milestones;

/// <summary>
/// A slider with one marker per milestone, placed at given positions, filled piecewise between them. On
/// initialisation the slider's pivot moves to its start edge (the rectangle stays put), so a marker's local
/// coordinate along the slider is its distance from the start in every direction.
/// </summary>
public abstract class MilestonesProgressBarWidget<MILESTONES_POOL, MILESTONE_WIDGET> : BaseWidget
    where MILESTONES_POOL : WidgetsPool<MILESTONE_WIDGET, IMilestoneUIModel>
    where MILESTONE_WIDGET : PooledWidget<IMilestoneUIModel>
{
    public MILESTONES_POOL? MilestonesPool { get; set; }
    public Slider? Slider { get; set; }

    private IMilestonesProgressBarUIModel? _model;
    private IReadOnlyList<RectTransform>? _milestonesPositions;

    /// <summary>The milestones and the points the bar shows now.</summary>
    public IMilestonesProgressBarUIModel? ProgressModel => _model;

    public bool IsVerticalSlider => Slider?.Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    public float SliderSize => Slider == null ? 0f : IsVerticalSlider ? Slider.SceneObject.RectTransform.Rect.Height : Slider.SceneObject.RectTransform.Rect.Width;

    public void SetData(IMilestonesProgressBarUIModel model, IReadOnlyList<RectTransform>? milestonesPositions)
    {
        _model = model;
        _milestonesPositions = milestonesPositions;
        Refresh();
    }

    public void Refresh()
    {
        if (_model == null || MilestonesPool == null)
        {
            return;
        }

        RefreshMilestones();
        RefreshProgress();
    }

    /// <summary>The last marker, in spawn order, whose milestone's points are at or below <paramref name="referencePoints"/>; none when none is.</summary>
    public MILESTONE_WIDGET? GetPrevMilestoneFromReference(double referencePoints) =>
        MarkerAt(MilestonesProgress.IndexOfPrevious(Markers, PointsOf, referencePoints));

    /// <summary>The first marker, in spawn order, whose milestone's points are above <paramref name="referencePoints"/>; none when none is.</summary>
    public MILESTONE_WIDGET? GetNextMilestoneFromReference(double referencePoints) =>
        MarkerAt(MilestonesProgress.IndexOfNext(Markers, PointsOf, referencePoints));

    private IReadOnlyList<MILESTONE_WIDGET> Markers => MilestonesPool?.Widgets ?? [];

    private MILESTONE_WIDGET? MarkerAt(int index) => index < 0 ? null : Markers[index];

    private static int PointsOf(MILESTONE_WIDGET marker) => marker.Model?.Points ?? 0;

    protected virtual void RefreshMilestonesPosition()
    {
        if (_milestonesPositions == null || MilestonesPool == null)
        {
            return;
        }

        for (int i = 0; i < MilestonesPool.Widgets.Count && i < _milestonesPositions.Count; i++)
        {
            MilestonesPool.Widgets[i].Transform.Position = _milestonesPositions[i].Position;
        }
    }

    protected override void InitializeInternal()
    {
        MilestonesPool?.Initialize();
        EnsureSliderProperPivot();
    }

    protected override void DisposeInternal() => MilestonesPool?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.On(() => MilestonesPool?.SubscribeToEvents(), () => MilestonesPool?.UnSubscribeToEvents());

    private void RefreshMilestones()
    {
        MilestonesPool!.DespawnWidgets();
        MilestonesPool.SpawnWidgets(_model!.Milestones);
        RefreshMilestonesPosition();
    }

    private void RefreshProgress()
    {
        if (Slider != null)
        {
            var markers = MilestonesPool!.Widgets.Select(w => (PointsOf(w), GetMilestoneAssociatedProgress(w))).ToList();
            Slider.Value = MilestonesProgress.Fill(markers, _model!.CurrentPoints);
        }
    }

    private void EnsureSliderProperPivot()
    {
        if (Slider == null)
        {
            return;
        }

        var (x, y) = Slider.Direction switch
        {
            SliderDirection.RightToLeft => (1f, 0.5f),
            SliderDirection.BottomToTop => (0.5f, 0f),
            SliderDirection.TopToBottom => (0.5f, 1f),
            _ => (0f, 0.5f),
        };
        UIRectUtils.SetPivot(Slider.SceneObject.RectTransform, x, y);
    }

    /// <summary>Where a marker sits along the slider, from its start edge, as a fraction of its length.</summary>
    private float GetMilestoneAssociatedProgress(MILESTONE_WIDGET marker)
    {
        var local = Slider!.SceneObject.RectTransform.InverseTransformPoint(marker.Transform.Position);
        var size = SliderSize;
        if (size <= 0f)
        {
            return 0f;
        }

        return MathF.Abs(IsVerticalSlider ? local.Y : local.X) / size;
    }
}
