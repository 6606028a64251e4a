using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Events.Views;

/// <summary>
/// "ROTATING_EVENTS": the week's event, its name and description, the time left (and before the start the countdown
/// to it), the legendary hero, the two reward tracks, and one button into the event city or out of it. Every change
/// of the event redraws the whole menu from its model; the countdowns run every frame.
/// </summary>
public sealed class RotatingEventsMenu : DuskwoldMenu, IRotatingEventsRefreshMenu, IRotatingEventsRewardsBoard
{
    public const string Id = "ROTATING_EVENTS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(RotatingEventsMenu);
    public const string CloseButtonName = "RotatingEventsCloseButton";
    public const string EnterButtonName = "EnterEventButton";
    public const string LeaveButtonName = "LeaveEventButton";
    public const string PremiumButtonName = "PremiumPassButton";

    public Text? TimeLeftLabel { get; set; }
    public Text? EventNameLabel { get; set; }
    public Text? EventDescLabel { get; set; }
    public Image? EventBannerImage { get; set; }
    public LegendaryHeroWidget? LegendaryHeroWidget { get; set; }
    public RewardsBoardWidget? RewardsBoardWidget { get; set; }
    public DuskwoldButtonBase? EnterEventButton { get; set; }
    public DuskwoldButtonBase? LeaveEventButton { get; set; }
    public SceneObject? EventStartingInfo { get; set; }
    public Duskwold.UI.Screens.Rankings.Views.RankingOverviewWidget? RankingOverviewWidget { get; set; }
    public Text? EventStartingTimerLabel { get; set; }

    [Inject] private Localization? _texts = null;
    private CountdownText? _timeLeft;
    private CountdownText? _timeToStart;

    private IRotatingEventsMenuUIModel? _model;
    private IRotatingEventsMenuEventsListener? _listener;

    public override string MenuId => Id;

    public SceneObject? RewardsBoardSource => RewardsBoardWidget?.SceneObject;

    public void SetData(IRotatingEventsMenuUIModel model) => _model = model;

    public void SetListeners(IRotatingEventsMenuEventsListener listener, ILegendaryHeroWidgetEventsListener heroListener,
        IRewardsBoardWidgetEventsListener boardListener, IMilestoneRewardWidgetEventsListener rewardListener)
    {
        _listener = listener;
        LegendaryHeroWidget?.SetListener(heroListener);
        RewardsBoardWidget?.SetListeners(boardListener, rewardListener);
    }

    public void Refresh()
    {
        if (_model is not { } model)
        {
            return;
        }
        RefreshTimeLeft(model);
        RefreshEventBanner(model);
        SetText(EventNameLabel, model.EventName);
        SetText(EventDescLabel, model.EventDesc);
        LegendaryHeroWidget?.SetData(model.LegendaryHeroModel);
        RewardsBoardWidget?.SetData(model.RewardsBoarModel);
        RankingOverviewWidget?.Refresh();
        EnterEventButton?.SceneObject.SetActive(!model.IsCurrentCityEvent && model.HasEventStarted);
        LeaveEventButton?.SceneObject.SetActive(model.IsCurrentCityEvent);
        RefreshStartingTimeInfo(model);
    }

    public void OnRotatingEventFinished(string id) => Refresh();

    public void OnRotatingEventRewardClaimed(string rewardId) => Refresh();

    public void OnRotatingEventStarted(string id) => Refresh();

    public void OnRotatingEventPremiumPassPurchased(string id) => Refresh();

    public void OnRotatingEventScoreAdded(double amountAdded) => Refresh();

    /// <summary>The board opens at its start, and once the menu stands it glides to the step that matters.</summary>
    protected override void PreShow()
    {
        base.PreShow();
        Refresh();
        RewardsBoardWidget?.ScrollToStart();
    }

    protected override void PostShow()
    {
        base.PostShow();
        RewardsBoardWidget?.SetScrollToLastMilestoneReached();
    }

    protected override void PostHide()
    {
        base.PostHide();
        RewardsBoardWidget?.PostHide();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_model is { } model)
        {
            RefreshTimeLeft(model);
            RefreshStartingTimeInfo(model);
            // the ranking's reply to a score upload arrives after the redraw the score asked for
            RankingOverviewWidget?.Refresh();
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        LegendaryHeroWidget?.Initialize();
        RewardsBoardWidget?.Initialize();
        RankingOverviewWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        LegendaryHeroWidget?.Dispose();
        RewardsBoardWidget?.Dispose();
        RankingOverviewWidget?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.On(() => RewardsBoardWidget?.SubscribeToEvents(), () => RewardsBoardWidget?.UnSubscribeToEvents());
        Subscriptions.Listen(EnterEventButton?.onClick, OnEnterEventButtonClicked);
        Subscriptions.Listen(LeaveEventButton?.onClick, OnLeaveEventButtonClicked);
    }

    /// <summary>Past the finish the time left is negative: it reads as none left.</summary>
    // both timers are read every frame and written again only when their second changes
    private void RefreshTimeLeft(IRotatingEventsMenuUIModel model) =>
        SetText(TimeLeftLabel, (_timeLeft ??= new CountdownText(_texts)).Of(model.TimeLeft));

    /// <summary>The event's city at dusk behind its name; an event without a banner shows the name on the panel alone.</summary>
    private void RefreshEventBanner(IRotatingEventsMenuUIModel model)
    {
        if (EventBannerImage == null)
        {
            return;
        }

        var banner = model.EventBannerIcon;
        UiKit.NamedOrHidden(EventBannerImage, banner);

        if (EventNameLabel != null)
        {
            EventNameLabel.Color = banner.Length > 0 ? UiPalette.ParchmentLight : UiPalette.WoodDark;
        }
    }

    private void RefreshStartingTimeInfo(IRotatingEventsMenuUIModel model)
    {
        var showing = !model.HasEventStarted && !model.IsCurrentCityEvent;
        EventStartingInfo?.SetActive(showing);
        if (showing)
        {
            SetText(EventStartingTimerLabel, (_timeToStart ??= new CountdownText(_texts, maxTimeUnits: 3)).Of(model.TimeToStartEvent));
        }
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null)
        {
            label.Value = value;
        }
    }

    private void OnEnterEventButtonClicked() => _listener?.OnEnterEventButtonClicked();

    private void OnLeaveEventButtonClicked() => _listener?.OnLeaveEventButtonClicked();
}
