using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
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
    public MilestoneRewardsTandemWidgetsPool? _rewardsTandemWidgetsPool;
    public ScrollRect? _scrollRect;
    public SceneObject? _scrollContent;
    public Text? _pointsAmountLabel;
    public DuskwoldButtonBase? _premiumButton;
    public SceneObject? _premiumLockedTab;
    public float _rowHeight;

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    private IRewardsBoardUIModel? _model;
    private IRewardsBoardWidgetEventsListener? _listener;

    public IReadOnlyList<MilestoneRewardsTandemWidget> Rows => _rewardsTandemWidgetsPool?.Widgets ?? [];

    public void SetListeners(IRewardsBoardWidgetEventsListener listener, IMilestoneRewardWidgetEventsListener milestoneRewardListener)
    {
        _listener = listener;
        _rewardsTandemWidgetsPool?.SetListeners(milestoneRewardListener);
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
        if (_rewardsTandemWidgetsPool != null)
        {
            _rewardsTandemWidgetsPool.CurrentPoints = model.CurrentPoints;
            _rewardsTandemWidgetsPool.Show(model.RewardsTandems);
        }
        if (_scrollContent != null)
        {
            _scrollContent.RectTransform.SizeDelta = new System.Numerics.Vector2(0f, model.RewardsTandems.Count * _rowHeight);
        }
        if (_pointsAmountLabel != null)
        {
            _pointsAmountLabel.Value = _prettifier?.ToShortNumber(model.CurrentPoints, 2) ?? model.CurrentPoints.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (_premiumButton != null)
        {
            _premiumButton.Interactable = !model.HasPremiumPass;
        }
        _premiumLockedTab?.SetActive(!model.HasPremiumPass);
    }

    /// <summary>Rows go back to their pool when the menu hides, so every opening spawns them afresh.</summary>
    public void PostHide() => _rewardsTandemWidgetsPool?.DespawnWidgets();

    protected override void InitializeInternal() => _rewardsTandemWidgetsPool?.Initialize();

    protected override void DisposeInternal() => _rewardsTandemWidgetsPool?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_premiumButton?.onClick, OnPremiumButtonClicked);

    private void OnPremiumButtonClicked() => _listener?.OnPremiumButtonClicked();
}
