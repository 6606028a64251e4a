using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>Null-safe access to the HUD currencies bar: without a bar each call does nothing and queries answer none.</summary>
public readonly struct RelevantCurrenciesWidgetWrapper(RelevantCurrenciesWidget? bar)
{
    public void SetData(IReadOnlyList<RelevantCurrencyData> currencies, bool showWorkersInfo)
    {
        if (bar == null)
        {
            return;
        }

        bar.SetData(currencies, showWorkersInfo);
        bar.Refresh();
    }

    public CurrencyValueWidget? FindWidgetForCurrency(string id) => bar?.FindWidgetForCurrency(id);

    public void ShowCurrencyForced(string id) => bar?.ShowCurrencyForced(id);

    public void HideForcedCurrency(string id) => bar?.HideForcedCurrency(id);

    public bool IsVisibleByForce(string id) => bar?.IsVisibleByForce(id) ?? false;

    public void Refresh() => bar?.Refresh();
}
