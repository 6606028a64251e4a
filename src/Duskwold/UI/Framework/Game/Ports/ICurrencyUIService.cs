namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>What the UI kit needs of the currencies (implemented by the shop and currency screens).</summary>
public interface ICurrencyUIService
{
    ICurrencyValueUIModel GetAvailableCurrencyUIModel(string id, double delta);

    /// <summary>The amount a pill shows: what is held less what is still flying to it, floored.</summary>
    double GetAvailableCurrencyAmount(string id);

    ICurrencyValueUIModel GetVictoryPointsCurrencyUIModel(double delta);

    ICurrencyValueUIModel GetCurrentCurrencyModelWithDelta(string id);

    bool IsCastleCurrency(string id);

    /// <summary>The currency's configured order, -1 for an id that is not configured.</summary>
    int GetCurrencyIndex(string id);

    bool CanAffordCurrency(string currencyType, double amount);

    double GetCurrencyAmount(string currencyType);
}
