using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Modules.PlayerExchange.Domain;

namespace Duskwold.Game.GameplayLimits.UseCases;

/// <summary>The friend exchanges' daily limit as the gameplay limit "EXCHANGES"; without a row it is never reached and
/// its maximum reads 0.</summary>
public sealed class ExchangeLimitService : IExchangeLimitService
{
    public const string EXCHANGES_LIMIT_ID = "EXCHANGES";

    [Inject] private IGameplayLimitsSystem _limits = null!;

    public int AvailableDailyExchanges() => _limits.GetMaxObtainableAmount(EXCHANGES_LIMIT_ID);

    public int MaxDailyExchanges() => _limits.Find(EXCHANGES_LIMIT_ID)?.Model.StaticModel.DailyLimit ?? 0;

    public bool HasReachedLimit() => _limits.HasReachedLimit(EXCHANGES_LIMIT_ID);

    public void IncreaseLimitCounter() => _limits.IncreaseLimitCounter(EXCHANGES_LIMIT_ID, 1);

    public void DecreaseLimitCounter() => _limits.DecreaseLimitCounter(EXCHANGES_LIMIT_ID, 1);
}
