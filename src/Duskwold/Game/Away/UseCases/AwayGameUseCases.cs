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
using Duskwold.Server.Save;

namespace Duskwold.Game.Away.UseCases;

/// <summary>
/// Simulates the time away at the game scene's start and, when the welcome-back screen closes, credits the
/// production of the absence row by row as flying rewards (granted first, then flown), doubled after the video;
/// losses are subtracted at once and never doubled. When the screen is not shown, that production is not credited.
/// A save forced while the screen is open (a storage box bought on it) stamps the game as saved now, which ends the
/// absence for the next start: the rows are credited as a claim without the video would credit them before that
/// save is written, and the close then credits only the video's extra and flies what each row brought.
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

    /// <summary>One row of the screen and, once it was credited before the close, whether that grant went through.</summary>
    private sealed record AwayRow(WelcomeResourceUIModel Row, Task<bool>? Credited);

    /// <summary>The model of the screen while it is open.</summary>
    private WelcomeUIModel? _open;

    /// <summary>The open screen's rows, once credited by a forced save; null until then.</summary>
    private List<AwayRow>? _creditedRows;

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
        (_open, _creditedRows) = (model, null);
        _menu.ShowMenu(model, hasSeenVideo =>
        {
            var rows = _creditedRows ?? model.ResourcesChanges.Select(row => new AwayRow(row, null)).ToList();
            (_open, _creditedRows) = (null, null);
            Crediting = AddMoneyAsync(rows, hasSeenVideo);
            onMenuClosed();
        });
    }

    public void OnForcedSaveWhileHeld()
    {
        if (_open is not { } model || _creditedRows is not null)
            return;
        _log.Info("#AWAY# A save is written while the welcome-back screen is open: the absence's production is credited first");
        _creditedRows = model.ResourcesChanges.Select(row => new AwayRow(row, CreditNow(row))).ToList();
    }

    /// <summary>Credits a row as a claim without the video does, without its flight: a gain granted, a loss
    /// subtracted.</summary>
    private Task<bool> CreditNow(WelcomeResourceUIModel row)
    {
        var net = row.NetAmount;
        if (net > 0)
            return _rewards.Grant(Reward(row, net), _cancellation.Token);
        if (net < 0)
            _currencies.Subtract(row.CurrencyType, -net);
        return Task.FromResult(true);
    }

    private static CurrencyRewardCreateInfo Reward(WelcomeResourceUIModel row, double amount) =>
        new(row.CurrencyType, amount, null, AWAY_SOURCE_ID, "", "");

    private static bool HasGainedOrLost(IAwaySimulationResult result)
    {
        if (result.AttacksSimulationResult.Attacks.Any(a => a.ResourcesStolen.Values.Any(v => Math.Abs(v) > 0.01))) return true;
        var production = result.AwayProductionSimulationResult;
        return production.ResourcesGenerated.Values.Any(v => Math.Abs(v) > 0.01) || production.ResourcesConsumed.Values.Any(v => Math.Abs(v) > 0.01);
    }

    /// <summary>Credits what each row still owes (all of it, or only the video's extra for a row credited before),
    /// and flies what the row brought in all. Rows credited before the close fly together: paced, the counters of
    /// the later ones would show their amounts until their flights began and then drop back to climb.</summary>
    private async Task AddMoneyAsync(List<AwayRow> rows, bool hasSeenVideo)
    {
        if (rows.Count == 0) return;
        var token = _cancellation.Token;
        var pause = rows[0].Credited is null ? _globals.GetInt(AwayGlobals.WELCOME_RESOURCES_ANIMATION_TIME, 0) * 1000 / rows.Count : 0;
        foreach (var (row, credited) in rows)
        {
            var net = row.NetAmount;
            if (net > 0)
            {
                var extra = hasSeenVideo ? net * (VIDEO_MULTIPLIER - 1) : 0;
                var owed = credited is null ? net + extra : extra;
                var brought = credited is not null && await credited ? net : 0;
                if (owed > 0)
                {
                    _log.Debug("#AWAY# Crediting " + owed + " " + row.CurrencyType);
                    if (await _rewards.Grant(Reward(row, owed), token))
                        brought += owed;
                }
                if (brought > 0)
                    _rewards.FlyGranted(Reward(row, brought));
                if (pause > 0 && !await _delay.Milliseconds(pause, token)) return;
            }
            else if (net < 0 && credited is null)
            {
                _currencies.Subtract(row.CurrencyType, -net);
            }
        }
    }
}
