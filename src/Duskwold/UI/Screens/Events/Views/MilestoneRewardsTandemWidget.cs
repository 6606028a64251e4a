using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>One step of the board: its goal with the reached mark between the free and the premium reward.</summary>
public sealed class MilestoneRewardsTandemWidget : PooledWidget<IMilestoneRewardsTandemUIModel>
{
    public const string NamePrefix = "MilestoneWidget_";

    public MilestoneRewardWidget? _rewardRegular;
    public MilestoneRewardWidget? _rewardPremium;
    public Text? _pointsLabel;
    public SceneObject? _reachedCheck;

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    /// <summary>The points collected, against which the goal shows reached.</summary>
    public int CurrentPoints { get; set; }

    public void SetListeners(IMilestoneRewardWidgetEventsListener listener)
    {
        _rewardRegular?.SetListener(listener);
        _rewardPremium?.SetListener(listener);
    }

    public override void RefreshData()
    {
        base.RefreshData();
        if (Model is not { } model)
        {
            return;
        }
        var reward = model.RewardRegular;
        SceneObject.Name = NamePrefix + reward.Position;
        _rewardRegular?.SetData(reward);
        _rewardPremium?.SetData(model.RewardPremium);
        var reached = CurrentPoints >= model.GoalValue;
        if (_pointsLabel != null)
        {
            _pointsLabel.Value = _prettifier?.ToShortNumber(model.GoalValue, 2) ?? model.GoalValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        _reachedCheck?.SetActive(reached);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _rewardRegular?.Initialize();
        _rewardPremium?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _rewardRegular?.Dispose();
        _rewardPremium?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.On(() => _rewardRegular?.SubscribeToEvents(), () => _rewardRegular?.UnSubscribeToEvents());
        Subscriptions.On(() => _rewardPremium?.SubscribeToEvents(), () => _rewardPremium?.UnSubscribeToEvents());
    }
}
