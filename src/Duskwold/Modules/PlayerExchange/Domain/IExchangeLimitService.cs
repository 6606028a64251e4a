namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>The daily exchange limit, counted on the device: a proposal uses one, a take-back gives it back.</summary>
public interface IExchangeLimitService
{
    int AvailableDailyExchanges();

    int MaxDailyExchanges();

    bool HasReachedLimit();

    void IncreaseLimitCounter();

    void DecreaseLimitCounter();
}
