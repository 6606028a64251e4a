using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Persistence;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>Saves and loads whole amounts: fractions held in memory are rounded half to even at each save and load.</summary>
public sealed class DuskwoldCurrencyModelConversor : ICurrencyModelConversor<CurrencyModel, DuskwoldCurrencySaveModel>
{
    public CurrencyModel FromSaveToModel(DuskwoldCurrencySaveModel save) =>
        new() { currencyType = save.currencyType, amount = Math.Round(save.amount, MidpointRounding.ToEven) };

    public DuskwoldCurrencySaveModel FromModelToSave(CurrencyModel model) =>
        new() { currencyType = model.currencyType, amount = Math.Round(model.amount, MidpointRounding.ToEven) };
}
