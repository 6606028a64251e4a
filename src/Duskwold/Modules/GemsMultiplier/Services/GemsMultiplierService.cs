using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GemsMultiplier.Persistence;

namespace Duskwold.Modules.GemsMultiplier.Services;

public sealed class GemsMultiplierService(IGlobalsSystem globals, IGemsMultiplierEventsEmitter events, GameCancellationTokenSource cancellation)
    : IGemsMultiplierService
{
    public const string GEMS_MULTIPLIER_ID = "GEMS_MULTIPLIER";
    public const string GEMS_MULTIPLIER_ADDED_TIME_ID = "GEMS_MULTIPLIER_ADDED_TIME";
    public const string GEMS_MULTIPLIER_COST_ID = "GEMS_MULTIPLIER_COST";
    private const string ItemType = "ResourceMultipliers";

    // The purchase pays through the currencies, whose services are made with the game; it is injected once both exist.
    [Inject] private ICurrencyPayCostsService _payCosts = null!;

    private bool _enabled = true;
    private float _remainingTime;
    private bool _buying;

    public float RemainingTime => _remainingTime;

    public bool IsMultiplierActive => _enabled && _remainingTime > 0;

    public float CurrentMultiplier => IsMultiplierActive ? MaxMultiplier : 1f;

    public int MaxTime => globals.GetInt(GEMS_MULTIPLIER_ADDED_TIME_ID, 3600);

    public float MaxMultiplier => globals.GetFloat(GEMS_MULTIPLIER_ID, 2f);

    public bool CanActivate => !_enabled || _remainingTime <= 0;

    public int ActivationCost => globals.GetInt(GEMS_MULTIPLIER_COST_ID, 100);

    public void Enable() => _enabled = true;

    public void Disable() => _enabled = false;

    public void Initialize() => _enabled = true;

    public void Dispose() => _enabled = false;

    public void Tick(float deltaTime)
    {
        if (!_enabled)
        {
            return;
        }
        var before = _remainingTime;
        _remainingTime -= deltaTime;
        if (_remainingTime <= 0)
        {
            _remainingTime = 0;
            if (before > 0)
            {
                events.OnTimeEnded();
            }
        }
    }

    public void TryAddTime()
    {
        // A second press while the first purchase waits for its confirmation buys nothing more.
        if (!_enabled || _remainingTime > 0 || _buying)
        {
            return;
        }
        _ = Buy(cancellation.Token);
    }

    private async System.Threading.Tasks.Task Buy(CancellationToken token)
    {
        _buying = true;
        try
        {
            var costs = new[] { new KeyValuePair<string, double>(CurrencyConstants.CURRENCY_GEMS, ActivationCost) };
            var paid = await _payCosts.PayCosts(costs, ItemType, AnalyticConstants.GEMS_MULTIPLIER_ITEM_ID, token);
            // Once the server took the gems the hour is the player's, whatever happens to the screen that asked.
            if (paid && _remainingTime <= 0)
            {
                _remainingTime = MaxTime;
                events.OnTimeAdded(MaxTime, MaxTime);
            }
        }
        finally
        {
            _buying = false;
        }
    }

    public void Load(GemsMultiplierSaveModel? saveModel)
    {
        if (saveModel is not null)
        {
            // a damaged value loads as no time: a time that is not a number would never run out nor let the hour be bought
            _remainingTime = float.IsNaN(saveModel.timeLeft) ? 0 : Math.Clamp(saveModel.timeLeft, 0, MaxTime);
        }
    }

    public GemsMultiplierSaveModel Save() => new() { timeLeft = _remainingTime };
}
