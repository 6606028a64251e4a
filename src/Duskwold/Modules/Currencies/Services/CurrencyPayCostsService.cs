using Duskwold.Engine;
using Duskwold.Framework.Shared.Async;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>
/// Pays a cost list in two steps: the gems first, on the server behind the player's confirmation, and only when
/// that succeeded the device-held rest. A refusal, a decline or a cancelled wait leaves everything untouched.
/// </summary>
public sealed class CurrencyPayCostsService(ICurrencyService currencyService, IPremiumCurrencyConfirmationService confirmation,
    EngineDelay delay) : ICurrencyPayCostsService
{
    public async Task<bool> PayCosts(IEnumerable<KeyValuePair<string, double>> costs, string itemType, string itemId,
        CancellationToken cancellation)
    {
        var gems = 0;
        var others = new List<KeyValuePair<string, double>>();
        foreach (var cost in costs)
        {
            if (cost.Key == CurrencyConstants.CURRENCY_GEMS)
            {
                gems += (int)cost.Value;
            }
            else
            {
                others.Add(cost);
            }
        }
        // The device-held part is checked again here: the gems are spent on the server first, and a rest that can no
        // longer be paid (it changed while the player read the confirmation) must not make those gems buy nothing.
        if (others.Count > 0 && !currencyService.CanAfford(others))
        {
            return false;
        }
        if (gems >= 1 && !await PolledAnswer.WaitFor(delay,
                answered => confirmation.SpendGemsWithConfirmation(gems, itemType, itemId, answered), cancellation))
        {
            return false;
        }
        if (others.Count > 0)
        {
            currencyService.Subtract(others, itemType, itemId);
        }
        return true;
    }
}
