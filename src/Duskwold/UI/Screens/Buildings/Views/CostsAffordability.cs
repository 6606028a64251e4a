using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The building screens' costs: an amount the player holds too little of is red, the others normal.</summary>
public static class CostsAffordability
{
    public static void Paint(CurrencyCostListWidget? costs, ICurrencyService? currencies)
    {
        if (costs == null)
        {
            return;
        }

        foreach (var cost in costs.Costs)
        {
            if (currencies?.CanAfford(cost.CurrencyType, cost.Value) ?? true)
            {
                costs.SetInstanceOriginalTextColor(cost.CurrencyType);
            }
            else
            {
                costs.SetInstanceTextColor(cost.CurrencyType, UiPalette.Danger);
            }
        }
    }
}
