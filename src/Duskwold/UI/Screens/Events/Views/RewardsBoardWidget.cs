using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// The two reward tracks side by side in a row that scrolls sideways, one column per step (the free reward over the
/// premium one), with the progress bar running under them: a marker under every step at its goal, filled to the
/// points collected. Beside them the points and the pass button: while the pass is not owned the button can be
/// pressed and a lock lies over the premium track's label. Once shown, the board glides to the step that matters.
/// </summary>
public sealed class RewardsBoardWidget : BaseWidget
{
    public const float FocusSeconds = 0.2f;

    public RotatingMilestonesProgressBarWidget? MilestonesProgressBar { get; set; }
    public MilestoneRewardsTandemWidgetsPool? RewardsTandemWidgetsPool { get; set; }
    public ScrollRect? ScrollRect { get; set; }
    public Text? PointsAmountLabel { get; set; }
    public DuskwoldButtonBase? PremiumButton { get; set; }
    public SceneObject? PremiumLockedTab { get; set; }

    /// <summary>A step's width with the gap after it, and the margin at both ends of the row.</summary>
    public float RowPitch { get; set; }
    public float RowSpacing { get; set; }
    public float ContentPadding { get; set; }

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    private IRewardsBoardUIModel? _model;
    private IRewardsBoardWidgetEventsListener? _listener;

    public IReadOnlyList<MilestoneRewardsTandemWidget> Rows => RewardsTandemWidgetsPool?.Widgets ?? [];

    public void SetListeners(IRewardsBoardWidgetEventsListener listener, IMilestoneRewardWidgetEventsListener milestoneRewardListener)
    {
        _listener = listener;
        RewardsTandemWidgetsPool?.SetListeners(milestoneRewardListener);
    }

    public void SetData(IRewardsBoardUIModel model)
    {
        _model = model;
        Refresh();
    }

    /// <summary>The rows first, placed at once, so that the bar finds every step's marker point where it stays.</summary>
    public void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }
        RefreshRewardsTandem(model);
        RefreshProgressBar(model);
        RefreshCurrentPoints(model);
        RefreshPremiumState(model);
    }

    /// <summary>Rows go back to their pool when the menu hides, so every opening spawns them afresh.</summary>
    public void PostHide() => RewardsTandemWidgetsPool?.DespawnWidgets();

    /// <summary>Back at the row's start, where a menu opening shows it before the board glides on.</summary>
    public void ScrollToStart()
    {
        if (ScrollRect is { } scroll)
        {
            KillFocus(scroll);
            scroll.HorizontalNormalizedPosition = 0f;
        }
    }

    /// <summary>
    /// Glides the board to the step found by <see cref="FindWidgetToFocusOn"/>: to the row's end once every goal is
    /// reached, else until the step stands at the left of the view (as far as the row lets it). Nothing to focus
    /// leaves the board where it is.
    /// </summary>
    public void SetScrollToLastMilestoneReached()
    {
        if (ScrollRect is not { Content: { } content, Viewport: { } viewport } scroll || FindWidgetToFocusOn() is not { } row)
        {
            return;
        }
        KillFocus(scroll);
        if (MilestonesProgressBar is { IsEndReached: true })
        {
            scroll.DOHorizontalNormalizedPos(1f, FocusSeconds).SetEase(Ease.OutSine);
            return;
        }
        var position = UIRectUtils.GetElementPosInViewport(row.Transform, viewport, 0f, 0.5f);
        var target = content.AnchoredPosition.X - position.X + row.RowRect.Rect.Width / 2f;
        var farthest = Math.Min(0f, viewport.Rect.Width - content.Rect.Width);
        content.DOAnchorPosX(Math.Clamp(target, farthest, 0f), FocusSeconds).SetEase(Ease.OutSine);
    }

    /// <summary>The first step with a reward to claim, else the step of the last goal reached, else none.</summary>
    public MilestoneRewardsTandemWidget? FindWidgetToFocusOn()
    {
        foreach (var row in Rows)
        {
            if (row.RewardRegular?.State == eMilestoneRewardState.CLAIMABLE || row.RewardPremium?.State == eMilestoneRewardState.CLAIMABLE)
            {
                return row;
            }
        }
        return MilestonesProgressBar is { } bar ? RewardsTandemWidgetsPool?.GetRowWidget(bar.PointsLastMilestoneReached) : null;
    }

    protected override void InitializeInternal()
    {
        RewardsTandemWidgetsPool?.Initialize();
        MilestonesProgressBar?.Initialize();
    }

    protected override void DisposeInternal()
    {
        MilestonesProgressBar?.Dispose();
        RewardsTandemWidgetsPool?.Dispose();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(PremiumButton?.onClick, OnPremiumButtonClicked);

    /// <summary>As many steps as the rows shown redraw in place (their models read live); any other count rebuilds the row.</summary>
    private void RefreshRewardsTandem(IRewardsBoardUIModel model)
    {
        if (RewardsTandemWidgetsPool is not { } pool)
        {
            return;
        }
        var tandems = model.RewardsTandems;
        if (pool.Widgets.Count == tandems.Count)
        {
            pool.RefreshWidgets();
            return;
        }
        pool.DespawnWidgets();
        pool.SpawnWidgets(tandems);
        for (var i = 0; i < pool.Widgets.Count; i++)
        {
            var rect = pool.Widgets[i].RowRect;
            rect.AnchoredPosition = new Vector2(ContentPadding + i * RowPitch + rect.SizeDelta.X / 2f, rect.AnchoredPosition.Y);
        }
        if (ScrollRect?.Content is { } content)
        {
            content.SizeDelta = content.SizeDelta with { X = tandems.Count == 0 ? 0f : 2f * ContentPadding + tandems.Count * RowPitch - RowSpacing };
        }
    }

    private void RefreshProgressBar(IRewardsBoardUIModel model) =>
        MilestonesProgressBar?.SetData(model.ProgressBarModel, [.. Rows.Select(row => row.GoalMarkerPos).OfType<RectTransform>()]);

    private void RefreshCurrentPoints(IRewardsBoardUIModel model)
    {
        if (PointsAmountLabel != null)
        {
            var points = model.ProgressBarModel.CurrentPoints;
            PointsAmountLabel.Value = _prettifier?.ToShortNumber(points, 2) ?? points.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void RefreshPremiumState(IRewardsBoardUIModel model)
    {
        if (PremiumButton != null)
        {
            PremiumButton.Interactable = !model.HasPremiumPass;
        }
        PremiumLockedTab?.SetActive(!model.HasPremiumPass);
    }

    private void KillFocus(ScrollRect scroll)
    {
        scroll.StopMovement();
        scroll.DOKill(SceneObject);
        scroll.Content?.DOKill(SceneObject);
    }

    private void OnPremiumButtonClicked() => _listener?.OnPremiumButtonClicked();
}
