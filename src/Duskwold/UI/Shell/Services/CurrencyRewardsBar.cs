/*
 * Passes the rewards' requests to force a currency visible, or to release it, on to the HUD
 * widget; the forced state is asked of that widget, and none is kept here.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Shell.Services;

/// <summary>The rewards' hold on the HUD's currencies bar; each change redraws the whole bar.</summary>
public sealed class CurrencyRewardsBar : ICurrencyRewardsBar
{
    [Inject] private DuskwoldUISystem _ui = null!;

    public void ShowCurrencyForced(string currencyType)
    {
        // Read from the UI system on each call, so no reference to an earlier widget is held.
        var bar = _ui.RelevantCurrenciesWidget;
        bar.ShowCurrencyForced(currencyType);
        bar.Refresh();
    }

    public void HideForcedCurrency(string currencyType)
    {
        var bar = _ui.RelevantCurrenciesWidget;
        bar.HideForcedCurrency(currencyType);
        bar.Refresh();
    }

    public bool IsVisibleByForce(string currencyType) => _ui.RelevantCurrenciesWidget.IsVisibleByForce(currencyType);
}
