using Duskwold.Platform.Analytics;

namespace Duskwold.Modules.Currencies.Domain;

/// <summary>The resource events of currency changes, for a module that credits a currency past the currency service
/// (a gem claim the server added).</summary>
public interface ICurrencyAnalytics
{
    /// <summary>False when nothing was sent: no analytics yet, sending turned off, or an amount beyond an int.</summary>
    bool SendEvent(EType type, string itemType, string itemId, double amount, string currencyType);
}
