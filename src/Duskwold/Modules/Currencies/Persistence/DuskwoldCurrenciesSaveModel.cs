namespace Duskwold.Modules.Currencies.Persistence;

/// <summary>One saved set of currencies: the castle's (once in the document) or a city's (in that city's record).</summary>
public class DuskwoldCurrenciesSaveModel
{
    public List<DuskwoldCurrencySaveModel> currencies = new();
}
