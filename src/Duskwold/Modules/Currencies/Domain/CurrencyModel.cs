namespace Duskwold.Modules.Currencies.Domain;

/// <summary>One currency's runtime state.</summary>
public sealed class CurrencyModel
{
    public string currencyType = "";
    public double amount;
}
