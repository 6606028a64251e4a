using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Game.Away.UseCases;

/// <summary>
/// Simulates the time away at the game scene's start and, when the welcome-back screen closes, credits the
/// production of the absence, doubled after the video, all of it at once before play goes on (and saves), then flies
/// it to the header row by row; the counters hold each row back until its flight. Losses are subtracted at once and
/// never doubled. When the screen is not shown, that production is not credited. A save forced while the screen is
/// open (a storage box bought on it) stamps the game as saved now, which ends the absence for the next start: the
/// rows are credited as a claim without the video would credit them before that save is written, and the close then
/// credits only the video's extra.
/// </summary>
public sealed class AwayGameUseCases : IAwayGameService, IForcedSaveListener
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

    /// <summary>The model of the screen while it is open.</summary>
    private WelcomeUIModel? _open;

    /// <summary>What a save forced while the screen is open credited for each of its rows; null until then.</summary>
    private List<Task<double>>? _creditedRows;

    public IAwaySimulationResult? SimulationResult { get; private set; }

    public WelcomeUIModel? CurrentModel { get; private set; }

    /// <summary>The flights started by the last close of the screen (completed before any); what they fly is
    /// credited before they start.</summary>
    public Task Flights { get; private set; } = Task.CompletedTask;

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
        (_open, _creditedRows) = (model, null);
        _menu.ShowMenu(model, hasSeenVideo =>
        {
            var multiplier = hasSeenVideo ? VIDEO_MULTIPLIER : 1;
            var earlier = _creditedRows;
            var rows = model.ResourcesChanges.ToList();
            var credits = rows.Select((row, i) => earlier is null ? Credit(row, multiplier) : Sum(earlier[i], Granted(row, row.NetAmount * (multiplier - 1)))).ToList();
            (_open, _creditedRows) = (null, null);
            Flights = FlyAsync(rows, credits);
            onMenuClosed();
        });
    }

    public void OnForcedSaveWhileHeld()
    {
        if (_open is not { } model || _creditedRows is not null)
            return;
        _log.Info("#AWAY# A save is written while the welcome-back screen is open: the absence's production is credited first");
        _creditedRows = model.ResourcesChanges.Select(row => Credit(row, 1)).ToList();
    }

    /// <summary>Credits a row now, a gain <paramref name="multiplier"/> times and held back from its counter until it
    /// flies, a loss subtracted once; gives what the row's flight is to carry.</summary>
    private Task<double> Credit(WelcomeResourceUIModel row, int multiplier)
    {
        if (row.NetAmount < 0)
            _currencies.Subtract(row.CurrencyType, -row.NetAmount);
        return Granted(row, row.NetAmount * multiplier);
    }

    /// <summary>Grants an amount of a row's currency (nothing for none or less); gives what was granted.</summary>
    private async Task<double> Granted(WelcomeResourceUIModel row, double amount)
    {
        if (amount <= 0)
            return 0;
        _log.Debug("#AWAY# Crediting " + amount + " " + row.CurrencyType);
        return await _rewards.Grant(Reward(row, amount), _cancellation.Token) ? amount : 0;
    }

    private static async Task<double> Sum(Task<double> first, Task<double> second) => await first + await second;

    private static CurrencyRewardCreateInfo Reward(WelcomeResourceUIModel row, double amount, SceneObject? from = null) =>
        new(row.CurrencyType, amount, from, AWAY_SOURCE_ID, "", "");

    private static bool HasGainedOrLost(IAwaySimulationResult result)
    {
        if (result.AttacksSimulationResult.Attacks.Any(a => a.ResourcesStolen.Values.Any(v => Math.Abs(v) > 0.01))) return true;
        var production = result.AwayProductionSimulationResult;
        return production.ResourcesGenerated.Values.Any(v => Math.Abs(v) > 0.01) || production.ResourcesConsumed.Values.Any(v => Math.Abs(v) > 0.01);
    }

    /// <summary>Flies what each row brought, one row after the other, each from a screen slot at random other than the
    /// last row's: the pause between them is "WELCOME_RESOURCES_ANIMATION_TIME" shared among the rows.</summary>
    private async Task FlyAsync(IReadOnlyList<WelcomeResourceUIModel> rows, List<Task<double>> credits)
    {
        if (rows.Count == 0) return;
        var token = _cancellation.Token;
        var pause = _globals.GetInt(AwayGlobals.WELCOME_RESOURCES_ANIMATION_TIME, 0) * 1000 / rows.Count;
        SceneObject? slot = null;
        for (var i = 0; i < rows.Count; i++)
        {
            var brought = await credits[i];
            if (brought <= 0) continue;
            slot = _menu.FlightStart(slot);
            _rewards.FlyGranted(Reward(rows[i], brought, slot));
            if (pause > 0 && !await _delay.Milliseconds(pause, token)) return;
        }
    }
}
