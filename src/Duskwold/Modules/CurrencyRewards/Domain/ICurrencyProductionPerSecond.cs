namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>How much of a currency the city's built buildings make; the buildings module answers it.</summary>
public interface ICurrencyProductionPerSecond
{
    /// <summary>
    /// What the built buildings make of the currency a second, each counted as if it had its workers: how large a
    /// reward is against the village's output does not change while a building waits for its staff.
    /// </summary>
    double GetProductionPerSecond(string currencyType);

    /// <summary>
    /// What the city gains of the currency a minute as its buildings work now: their production less the villagers'
    /// upkeep and what the converters take, negative where more is eaten than made. Every screen that shows a
    /// currency's rate shows this one.
    /// </summary>
    double GetNetProductionPerMinute(string currencyType);
}
