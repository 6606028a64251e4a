using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Currencies.Persistence;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Currencies.Services;

/// <summary>Saves and loads whole amounts: fractions held in memory are rounded half to even at each save and load.</summary>
public sealed class DuskwoldCurrencyModelConversor : ICurrencyModelConversor<CurrencyModel, DuskwoldCurrencySaveModel>
{
    public CurrencyModel FromSaveToModel(DuskwoldCurrencySaveModel save) =>
        new() { currencyType = save.currencyType, amount = Whole(save.amount) };

    public DuskwoldCurrencySaveModel FromModelToSave(CurrencyModel model) =>
        new() { currencyType = model.currencyType, amount = Whole(model.amount) };

    public bool SavesAs(CurrencyModel model, DuskwoldCurrencySaveModel save) =>
        save.currencyType == model.currencyType && SavedValues.Same(save.amount, Whole(model.amount));

    private static double Whole(double amount) => Math.Round(amount, MidpointRounding.ToEven);
}
