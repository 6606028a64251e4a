namespace Duskwold.Modules.CurrencyRewards.Domain;

/// <summary>How much of a currency the city's built buildings make a second; the buildings module answers it.</summary>
public interface ICurrencyProductionPerSecond
{
    double GetProductionPerSecond(string currencyType);
}
