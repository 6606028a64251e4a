using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// The two reward tracks, one row per step in a scrolling list, with the points collected and the pass button: while
/// the pass is not owned the button can be pressed and a lock lies over the premium track's heading.
/// </summary>
public sealed class RewardsBoardWidget : BaseWidget
{
    public MilestoneRewardsTandemWidgetsPool? RewardsTandemWidgetsPool { get; set; }
    public ScrollRect? ScrollRect { get; set; }
    public SceneObject? ScrollContent { get; set; }
    public Text? PointsAmountLabel { get; set; }
    public DuskwoldButtonBase? PremiumButton { get; set; }
    public SceneObject? PremiumLockedTab { get; set; }
    public float RowHeight { get; set; }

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

    public void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }
        if (RewardsTandemWidgetsPool != null)
        {
            RewardsTandemWidgetsPool.CurrentPoints = model.CurrentPoints;
            RewardsTandemWidgetsPool.Show(model.RewardsTandems);
        }
        if (ScrollContent != null)
        {
            ScrollContent.RectTransform.SizeDelta = new System.Numerics.Vector2(0f, model.RewardsTandems.Count * RowHeight);
        }
        if (PointsAmountLabel != null)
        {
            PointsAmountLabel.Value = _prettifier?.ToShortNumber(model.CurrentPoints, 2) ?? model.CurrentPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (PremiumButton != null)
        {
            PremiumButton.Interactable = !model.HasPremiumPass;
        }
        PremiumLockedTab?.SetActive(!model.HasPremiumPass);
    }

    /// <summary>Rows go back to their pool when the menu hides, so every opening spawns them afresh.</summary>
    public void PostHide() => RewardsTandemWidgetsPool?.DespawnWidgets();

    protected override void InitializeInternal() => RewardsTandemWidgetsPool?.Initialize();

    protected override void DisposeInternal() => RewardsTandemWidgetsPool?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(PremiumButton?.onClick, OnPremiumButtonClicked);

    private void OnPremiumButtonClicked() => _listener?.OnPremiumButtonClicked();
}
