using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>The building screens' costs: an amount the player holds too little of is red, the others normal.</summary>
public static class CostsAffordability
{
    public static void Paint(CurrencyCostListWidget? costs, ICurrencyUIService? currencies)
    {
        if (costs == null)
        {
            return;
        }

        foreach (var cost in costs.Costs)
        {
            if (currencies?.CanAffordCurrency(cost.CurrencyType, cost.Value) ?? true)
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
