using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Widgets;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Secondary.Common;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.WidgetsPool;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Common.MilestonesProgressBar;

/// <summary>A slider with one marker per milestone, placed at given positions, filled piecewise between them.</summary>
public abstract class MilestonesProgressBarWidget<MILESTONES_POOL, MILESTONE_WIDGET> : BaseWidget
    where MILESTONES_POOL : WidgetsPool<MILESTONE_WIDGET, IMilestoneUIModel>
    where MILESTONE_WIDGET : PooledWidget<IMilestoneUIModel>
{
    public MILESTONES_POOL? _milestonesPool;
    public Slider? _slider;

    private IMilestonesProgressBarUIModel? _model;
    private IReadOnlyList<RectTransform>? _milestonesPositions;

    public bool IsVerticalSlider => _slider?.Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    public void SetData(IMilestonesProgressBarUIModel model, IReadOnlyList<RectTransform>? milestonesPositions)
    {
        _model = model;
        _milestonesPositions = milestonesPositions;
        Refresh();
    }

    public void Refresh()
    {
        if (_model == null || _milestonesPool == null)
        {
            return;
        }

        _milestonesPool.DespawnWidgets();
        _milestonesPool.SpawnWidgets(_model.Milestones);
        RefreshMilestonesPosition();
        if (_slider != null)
        {
            var markers = _milestonesPool.Widgets.Select(w => (w.Model?.Points ?? 0, AlongSlider(w))).ToList();
            _slider.Value = MilestonesProgress.Fill(markers, _model.CurrentPoints);
        }
    }

    public MILESTONE_WIDGET? GetPrevMilestoneFromReference(double referencePoints) =>
        _milestonesPool?.Widgets.LastOrDefault(w => w.Model != null && w.Model.Points <= referencePoints);

    public MILESTONE_WIDGET? GetNextMilestoneFromReference(double referencePoints) =>
        _milestonesPool?.Widgets.FirstOrDefault(w => w.Model != null && w.Model.Points > referencePoints);

    protected virtual void RefreshMilestonesPosition()
    {
        if (_milestonesPositions == null || _milestonesPool == null)
        {
            return;
        }

        for (int i = 0; i < _milestonesPool.Widgets.Count && i < _milestonesPositions.Count; i++)
        {
            _milestonesPool.Widgets[i].Transform.Position = _milestonesPositions[i].Position;
        }
    }

    protected override void InitializeInternal() => _milestonesPool?.Initialize();

    protected override void DisposeInternal() => _milestonesPool?.Dispose();

    protected override void SubscribeToEventsInternal() => _milestonesPool?.SubscribeToEvents();

    protected override void UnSubscribeToEventsInternal() => _milestonesPool?.UnSubscribeToEvents();

    /// <summary>Where a marker sits along the slider, from its start edge, as a fraction of its length.</summary>
    private float AlongSlider(MILESTONE_WIDGET marker)
    {
        var slider = _slider!.SceneObject.RectTransform;
        var local = slider.InverseTransformPoint(marker.Transform.Position);
        var rect = slider.Rect;
        var fraction = _slider.Direction switch
        {
            SliderDirection.RightToLeft => (rect.XMax - local.X) / rect.Width,
            SliderDirection.BottomToTop => (local.Y - rect.YMin) / rect.Height,
            SliderDirection.TopToBottom => (rect.YMax - local.Y) / rect.Height,
            _ => (local.X - rect.XMin) / rect.Width,
        };
        return Math.Clamp(fraction, 0f, 1f);
    }
}
