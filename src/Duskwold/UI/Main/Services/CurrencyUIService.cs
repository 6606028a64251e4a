using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Currencies.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Services;

/// <summary>
/// The currencies as the screens' widgets read them: the amount the player sees (what is held less what is still
/// flying to its pill), floored and written by the prettifier, with an optional change beside it.
/// </summary>
public sealed class CurrencyUIService : ICurrencyUIService
{
    [Inject] private ICurrencyService _currencies = null!;
    [Inject(Optional = true)] private ICurrencyRewardsInFlight? _inFlight = null;
    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    public ICurrencyValueUIModel GetAvailableCurrencyUIModel(string id, double delta)
    {
        var shown = GetAvailableCurrencyAmount(id);
        return new CurrencyValueUIModel(id, shown, Number(shown), delta == 0 ? "" : (delta > 0 ? "+" : "-") + Number(Math.Abs(delta)));
    }

    public double GetAvailableCurrencyAmount(string id) => Math.Floor(Math.Max(0d, GetCurrencyAmount(id) - (_inFlight?.InFlight(id) ?? 0d)));

    public ICurrencyValueUIModel GetVictoryPointsCurrencyUIModel(double delta) => GetAvailableCurrencyUIModel(RelevantCurrenciesWidget.VictoryPoints, delta);

    public ICurrencyValueUIModel GetCurrentCurrencyModelWithDelta(string id) => GetAvailableCurrencyUIModel(id, 0);

    public bool IsCastleCurrency(string id) => _currencies.IsCastleCurrency(id);

    public int GetCurrencyIndex(string id) => _currencies.GetCurrencyIndex(id);

    public bool CanAffordCurrency(string currencyType, double amount) => _currencies.CanAfford(currencyType, amount);

    public double GetCurrencyAmount(string currencyType) => _currencies.Get(currencyType);

    private string Number(double value) =>
        _prettifier?.ToShortNumber(value, 2) ?? value.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
