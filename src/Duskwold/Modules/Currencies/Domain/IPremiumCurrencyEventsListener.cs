namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Told of the server's answer to a premium spend.</summary>
public interface IPremiumCurrencyEventsListener
{
    void OnGemsSpent(int delta, int total, string currencyType);

    void OnGemsSpentError(int total, string currencyType);
}
