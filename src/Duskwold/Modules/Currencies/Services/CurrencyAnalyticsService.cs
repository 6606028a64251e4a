/*
 * Turns a currency change into a ResourceEvent for the analytics provider, which has to be set
 * first; until then SendEvent sends nothing and returns false.
 */
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>Sends the resource events of currency changes; amounts beyond an int are not sent.</summary>
public sealed class CurrencyAnalyticsService : ICurrencyAnalytics
{
    private IAnalyticsProvider? _provider;

    public void SetAnalitycsProvider(IAnalyticsProvider provider) => _provider = provider;

    public bool SendEvent(EType type, string itemType, string itemId, double amount, string currencyType)
    {
        if (_provider is null || amount > int.MaxValue)
        {
            return false;
        }
        // Halves go to the even neighbour: 2.5 is sent as 2, 3.5 as 4.
        var rounded = (float)Math.Round(amount, MidpointRounding.ToEven);
        return _provider.SendEvent(new ResourceEvent(type, itemType, itemId, rounded, currencyType));
    }
}
