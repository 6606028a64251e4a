using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>One step of the board: its goal with the reached mark between the free and the premium reward.</summary>
public sealed class MilestoneRewardsTandemWidget : PooledWidget<IMilestoneRewardsTandemUIModel>
{
    public const string NamePrefix = "MilestoneWidget_";

    public MilestoneRewardWidget? RewardRegular { get; set; }
    public MilestoneRewardWidget? RewardPremium { get; set; }
    public Text? PointsLabel { get; set; }
    public SceneObject? ReachedCheck { get; set; }

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    /// <summary>The points collected, against which the goal shows reached.</summary>
    public int CurrentPoints { get; set; }

    public void SetListeners(IMilestoneRewardWidgetEventsListener listener)
    {
        RewardRegular?.SetListener(listener);
        RewardPremium?.SetListener(listener);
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
        RewardRegular?.SetData(reward);
        RewardPremium?.SetData(model.RewardPremium);
        var reached = CurrentPoints >= model.GoalValue;
        if (PointsLabel != null)
        {
            PointsLabel.Value = _prettifier?.ToShortNumber(model.GoalValue, 2) ?? model.GoalValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        ReachedCheck?.SetActive(reached);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        RewardRegular?.Initialize();
        RewardPremium?.Initialize();
    }

    protected override void DisposeInternal()
    {
        RewardRegular?.Dispose();
        RewardPremium?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.On(() => RewardRegular?.SubscribeToEvents(), () => RewardRegular?.UnSubscribeToEvents());
        Subscriptions.On(() => RewardPremium?.SubscribeToEvents(), () => RewardPremium?.UnSubscribeToEvents());
    }
}
