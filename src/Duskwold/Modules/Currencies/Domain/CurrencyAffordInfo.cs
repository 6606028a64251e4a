namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Whether one cost line can be paid.</summary>
public sealed class CurrencyAffordInfo(string currencyType, bool affordable) : ICurrencyAffordInfo
{
    public string CurrencyType { get; } = currencyType;

    public bool Affordable { get; } = affordable;
}
