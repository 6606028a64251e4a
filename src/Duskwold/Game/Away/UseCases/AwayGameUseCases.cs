using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;

namespace Duskwold.Game.Away.UseCases;

/// <summary>
/// Simulates the time away at the game scene's start and, when the welcome-back screen closes, credits the
/// production of the absence row by row as flying rewards (granted first, then flown), doubled after the video;
/// losses are subtracted at once and never doubled. When the screen is not shown, that production is not credited.
/// </summary>
public sealed class AwayGameUseCases : IAwayGameService
{
    public const int VIDEO_MULTIPLIER = 2;
    public const string AWAY_SOURCE_ID = "Away";

    [Inject] private IAwayService _away = null!;
    [Inject] private IAwayTimeService _awayTime = null!;
    [Inject] private IAwayBonusesService _bonuses = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IWelcomeBackMenu _menu = null!;
    [Inject] private CurrencyRewardUseCases _rewards = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private Log _log = null!;

    public IAwaySimulationResult? SimulationResult { get; private set; }

    public WelcomeUIModel? CurrentModel { get; private set; }

    /// <summary>The crediting started by the last close of the screen (completed before any).</summary>
    public Task Crediting { get; private set; } = Task.CompletedTask;

    public IAwaySimulationResult SimulateAway()
    {
        var parameters = new AwaySimulationParameters
        {
            CityLimitedSeconds = _away.CalculateCityLimitedTimeAway(),
            CityRealSeconds = _away.CalculateCityRealTimeAway(),
            RealSeconds = _away.CalculateRealTimeAway(),
            ProductionMultiplier = _bonuses.GetOfflineProductionMultiplier(),
        };
        SimulationResult = _away.SimulateGame(parameters);
        return SimulationResult;
    }

    public bool HasToShowWelcomeBackMenu(IAwaySimulationResult? result)
    {
        if (result is null) return false;
        if (result.RealTimeElapsed < _globals.GetInt(AwayGlobals.SIMULATION_TIME_MIN, 0)) return false;
        if (!HasGainedOrLost(result)) return false;
        return _cities.CurrentLoadedCity is { } city && city.Model.level > 1;
    }

    public void ShowWelcomeBackMenu(IAwaySimulationResult result, Action onMenuClosed)
    {
        CurrentModel = new WelcomeUIModel(result, _currencies.Get, _awayTime.CalculateCityTimeAwayLimit, _cities.IsCurrentCityEvent);
        var model = CurrentModel;
        _menu.ShowMenu(model, hasSeenVideo =>
        {
            Crediting = AddMoneyAsync(model, hasSeenVideo);
            onMenuClosed();
        });
    }

    private static bool HasGainedOrLost(IAwaySimulationResult result)
    {
        if (result.AttacksSimulationResult.Attacks.Any(a => a.ResourcesStolen.Values.Any(v => Math.Abs(v) > 0.01))) return true;
        var production = result.AwayProductionSimulationResult;
        return production.ResourcesGenerated.Values.Any(v => Math.Abs(v) > 0.01) || production.ResourcesConsumed.Values.Any(v => Math.Abs(v) > 0.01);
    }

    private async Task AddMoneyAsync(WelcomeUIModel model, bool hasSeenVideo)
    {
        var rows = model.ResourcesChanges.ToList();
        if (rows.Count == 0) return;
        var token = _cancellation.Token;
        var pause = _globals.GetInt(AwayGlobals.WELCOME_RESOURCES_ANIMATION_TIME, 0) * 1000 / rows.Count;
        foreach (var row in rows)
        {
            var net = row.NetAmount;
            if (net > 0)
            {
                var amount = hasSeenVideo ? net * VIDEO_MULTIPLIER : net;
                _log.Debug("#AWAY# Crediting " + amount + " " + row.CurrencyType);
                await _rewards.GiveRewardWithPremium(new CurrencyRewardCreateInfo(row.CurrencyType, amount, null, AWAY_SOURCE_ID, "", ""), false, null, token);
                if (!await _delay.Milliseconds(pause, token)) return;
            }
            else if (net < 0)
            {
                _currencies.Subtract(row.CurrencyType, -net);
            }
        }
    }
}
