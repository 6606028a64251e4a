namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Told of every change of a device-held currency, after the amount was stored.</summary>
public interface ICurrencyEventListener
{
    void OnAmountAdded(double delta, double total, string currencyType, string tag);

    void OnAmountSpent(double delta, double total, string currencyType, string tag);
}
