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
    public const string PerMinute = "/min";

    [Inject] private ICurrencyService _currencies = null!;
    [Inject(Optional = true)] private ICurrencyRewardsInFlight? _inFlight = null;
    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;
    [Inject(Optional = true)] private ICurrencyProductionPerSecond? _production = null;

    public ICurrencyValueUIModel GetAvailableCurrencyUIModel(string id, double delta)
    {
        var shown = Math.Floor(Math.Max(0d, GetCurrencyAmount(id) - (_inFlight?.InFlight(id) ?? 0d)));
        return new CurrencyValueUIModel(id, shown, Number(shown), delta == 0 ? "" : (delta > 0 ? "+" : "-") + Number(Math.Abs(delta)));
    }

    public ICurrencyValueUIModel GetVictoryPointsCurrencyUIModel(double delta) => GetAvailableCurrencyUIModel(RelevantCurrenciesWidget.VictoryPoints, delta);

    /// <summary>
    /// The amount shown with what the city makes of it a minute ("+72/min", "-3/min" where it is eaten faster than
    /// made). Castle currencies come by the day from their generators, not by the minute, so they show no rate here.
    /// </summary>
    public ICurrencyValueUIModel GetCurrentCurrencyModelWithDelta(string id)
    {
        var model = GetAvailableCurrencyUIModel(id, 0);
        var perMinute = _currencies.IsCastleCurrency(id) ? 0d : (_production?.GetProductionPerSecond(id) ?? 0d) * 60d;
        return perMinute == 0d
            ? model
            : new CurrencyValueUIModel(id, model.Value, model.ValueFormatted, (perMinute > 0d ? "+" : "-") + Number(Math.Abs(perMinute)) + PerMinute);
    }

    public bool IsCastleCurrency(string id) => _currencies.IsCastleCurrency(id);

    public int GetCurrencyIndex(string id) => _currencies.GetCurrencyIndex(id);

    public bool CanAffordCurrency(string currencyType, double amount) => _currencies.CanAfford(currencyType, amount);

    public double GetCurrencyAmount(string currencyType) => _currencies.Get(currencyType);

    private string Number(double value) =>
        _prettifier?.ToShortNumber(value, 2) ?? value.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
}
