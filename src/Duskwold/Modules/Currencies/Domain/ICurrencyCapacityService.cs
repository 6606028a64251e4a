namespace Duskwold.Modules.Currencies.Domain;

public interface ICurrencyCapacityService
{
    /// <summary>The cap of a currency from its resource row; 0 (no cap) when the row is missing.</summary>
    double GetMaxAmount(string currencyType);
}
