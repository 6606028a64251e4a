using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Model;
using Duskwold.Server.Progress;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>
/// Fans every event of the rotating events out, in a fixed order: the tallies, the save, the ranking, analytics and
/// its custom dimension, the stored battle formation, the saved event city, and last the open event screens (read
/// before any is told, since a screen may change the stack as it redraws). It keeps no state.
/// </summary>
public sealed class RotatingEventsEventsEmitter : IRotatingEventsEventsEmitter
{
    public const string TotalUsdStatistic = "TOTAL_USD";

    [Inject] private DiContainer _container = null!;
    [Inject] private IRotatingEventsProgressGoalsService _progressGoals = null!;
    [Inject] private IRotatingEventsAnalyticsService _analytics = null!;
    [Inject] private DuskwoldGameDynamicModel _dynamicModel = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private Log _log = null!;
    [Inject] private IOpenScreens? _menus = null;

    private readonly Dictionary<Type, object> _resolved = [];

    // What the fan-out reaches (the save, the castle and heroes behind the purchases and battles, the custom
    // dimensions that read the pass) is made after the event, which is made with this emitter: each is asked for when
    // first told something.
    private ISaveService SaveService => Get<ISaveService>();

    private IRankingEventsListener Ranking => Get<IRankingEventsListener>();

    private IBattleSystem Battles => Get<IBattleSystem>();

    private IVisualBattleSystem VisualBattle => Get<IVisualBattleSystem>();

    private IRotatingEventSavedCity SavedCity => Get<IRotatingEventSavedCity>();

    private IProgressGoalsSystem ProgressGoalsSystem => Get<IProgressGoalsSystem>();

    private ICurrencyService Currencies => Get<ICurrencyService>();

    private IPurchaseService Purchases => Get<IPurchaseService>();

    private IVideosNoAdsService NoAds => Get<IVideosNoAdsService>();

    private IPointsOfInterestSystem PointsOfInterest => Get<IPointsOfInterestSystem>();

    private IDuskwoldCitySystem Cities => Get<IDuskwoldCitySystem>();

    private ITravelService Travel => Get<ITravelService>();
    private ICustomDimensionsService Dimensions => Get<ICustomDimensionsService>();

    private T Get<T>() where T : class
    {
        if (!_resolved.TryGetValue(typeof(T), out var found))
        {
            _resolved[typeof(T)] = found = _container.Resolve<T>();
        }
        return (T)found;
    }

    public void OnRotatingEventStarted(IRotatingEventController controller)
    {
        TakeStartSnapshot(controller);
        _analytics.ResetEventData();
        _analytics.SendEventAvailableAnalytics();
        Dimensions.UpdateDimension03();
        var id = controller.Model.DynamicModel.Id;
        Tell(menu => menu.OnRotatingEventStarted(id));
        _log.Info("#ROTATING EVENTS# Event Started " + controller.Model.StaticModel.Id);
    }

    public void OnRotatingEventScoreAdded(IRotatingEventController controller, double amount)
    {
        _progressGoals.EventScore = controller.Model.Score;
        SaveService.Save();
        Ranking.OnScoreUpgraded((int)amount);
        Tell(menu => menu.OnRotatingEventScoreAdded(amount));
        _log.Info("#ROTATING EVENTS# Event Progress Added " + controller.Model.StaticModel.Id + " - " + amount);
    }

    public void OnRotatingEventRewardClaimed(string rewardId, int rewardIndex, bool isPremium)
    {
        if (_progressGoals.HighestRewardClaimed < rewardIndex)
        {
            _progressGoals.HighestRewardClaimed = rewardIndex;
            SaveService.Save();
        }
        _analytics.SendStepsClaimedAnalytics(rewardIndex, isPremium);
        Tell(menu => menu.OnRotatingEventRewardClaimed(rewardId));
        _log.Info("#ROTATING EVENTS# Reward claimed " + rewardId);
    }

    public void OnRotatingEventPremiumPassPurchased(IRotatingEventController controller)
    {
        _progressGoals.HasEventPass = true;
        _progressGoals.EventPassOnBattle = Battles.CompletedBattlesCount;
        SaveService.Save();
        Dimensions.UpdateDimension03();
        var id = controller.Model.DynamicModel.Id;
        Tell(menu => menu.OnRotatingEventPremiumPassPurchased(id));
        _log.Info("#ROTATING EVENTS# Premium pass purchased");
    }

    public void OnRotatingEventFinished(IRotatingEventController controller)
    {
        var templateId = controller.Model.StaticModel.Id;
        var runId = controller.Model.DynamicModel.Id;
        _log.Info("#ROTATING EVENTS# Event Finished " + templateId);
        VisualBattle.ClearStoredFormation(templateId);
        SavedCity.RemoveEventCity(runId);
        PointsOfInterest.ResetEventPointsTimesClaimed();
        Dimensions.UpdateDimension03();
        if (_progressGoals.CanSendEventProgressGoal)
        {
            SendEventCompleted(runId, templateId);
        }
        if (Cities.IsCurrentCityEvent && Cities.CurrentNormalCity is { } normalCity)
        {
            _ = Travel.Travel(normalCity.Id, controller.Model.StaticModel.CityId, _cancellation.Token);
        }
        Tell(menu => menu.OnRotatingEventFinished(runId));
    }

    /// <summary>The save held another run than the one announced now: that run is over, and the flags its analytics
    /// kept go with it. A save that held no run (nothing had started, or its start was never told) has nothing over:
    /// the flags stay, so a menu opened before the start keeps its once-only report through a restart (the start
    /// clears them in any case).</summary>
    public void OnRotatingEventLoadedFinished(string eventId, string eventType)
    {
        if (eventId.Length > 0)
        {
            _analytics.ResetEventData();
        }
        SavedCity.RemoveEventCity(eventId);
    }

    public void OnRotatingEventLoadedAfterItsFinish(string eventId) => SavedCity.RemoveEventCity(eventId);

    /// <summary>After every section has loaded, so the event points' reset is not overwritten by their own save.</summary>
    public void OnRotatingEventPostLoadedFinished(string eventId, string eventType)
    {
        PointsOfInterest.ResetEventPointsTimesClaimed();
        if (_progressGoals.CanSendEventProgressGoal)
        {
            SendEventCompleted(eventId, eventType);
        }
    }

    public void OnRotatingEventChestOpened(int index) => _analytics.SendGachaLaunchedAnalytics();

    public void OnRotatingEventGachaCinematicWatched() => SaveService.Save();

    public void OnRotatingEventChestReset()
    {
    }

    private void TakeStartSnapshot(IRotatingEventController controller)
    {
        _progressGoals.ResetProgressGoals();
        _progressGoals.CanSendEventProgressGoal = true;
        _progressGoals.StartTimestamp = (int)Math.Clamp(controller.Model.DynamicModel.StartTimestamp, int.MinValue, int.MaxValue);
        _progressGoals.PremiumStart = (int)Currencies.Get(CurrencyConstants.CURRENCY_GEMS);
        _progressGoals.TotalUsdStart = _dynamicModel.GetStatistic(TotalUsdStatistic)?.GetFloatValue() ?? 0;
        _progressGoals.TotalPurchasesStart = Purchases.TotalInAppsCount;
        _progressGoals.PurchasesStart = new Dictionary<string, int>(Purchases.PurchasedInApps);
        _progressGoals.IsPayerStart = _progressGoals.TotalPurchasesStart > 0;
        _progressGoals.HasNoAdsStart = NoAds.HasUnlockedNoAds();
    }

    private void SendEventCompleted(string runId, string templateId)
    {
        var extraData = Get<IEventProgressGoalExtraData>().GetJsonEventExtraData(templateId);
        ProgressGoalsSystem.SendEventCompletedWithExtraData(runId, extraData, "", "", "", null, null);
        _progressGoals.CanSendEventProgressGoal = false;
        SaveService.Save();
    }

    private void Tell(Action<IRotatingEventsRefreshMenu> tell)
    {
        if (_menus == null)
        {
            return;
        }
        foreach (var menu in _menus.GetListeningMenus<IRotatingEventsRefreshMenu>().ToList())
        {
            tell(menu);
        }
    }
}
