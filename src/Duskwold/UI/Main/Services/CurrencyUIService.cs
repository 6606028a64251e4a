using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Currencies.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Services;

/// <summary>The currencies as the UI kit's pay buttons and amount widgets read them: held amounts and affordability.</summary>
public sealed class CurrencyUIService : ICurrencyUIService
{
    public const string VictoryPoints = "victory_points";

    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    public ICurrencyValueUIModel GetAvailableCurrencyUIModel(string id, double delta) => Model(id, _currencies.Get(id) + delta);

    public ICurrencyValueUIModel GetVictoryPointsCurrencyUIModel(double delta) => Model(VictoryPoints, _currencies.Get(VictoryPoints) + delta);

    public ICurrencyValueUIModel GetCurrentCurrencyModelWithDelta(string id) => Model(id, _currencies.Get(id));

    public bool IsCastleCurrency(string id) => _currencies.IsCastleCurrency(id);

    public int GetCurrencyIndex(string id) => _currencies.GetCurrencyIndex(id);

    public bool CanAffordCurrency(string currencyType, double amount) => _currencies.CanAfford(currencyType, amount);

    public double GetCurrencyAmount(string currencyType) => _currencies.Get(currencyType);

    private ICurrencyValueUIModel Model(string id, double amount) => new CurrencyValueUIModel(id, amount, _prettifier.ToShortNumber(Math.Floor(amount), 2));
}
