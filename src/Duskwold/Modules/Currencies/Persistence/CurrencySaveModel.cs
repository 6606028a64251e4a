namespace Duskwold.Modules.Currencies.Persistence;

/// <summary>The saved form of one currency.</summary>
public class CurrencySaveModel
{
    public string currencyType = "";
    public double amount;
}
