namespace Duskwold.Modules.Currencies.Persistence;

/// <summary>The save document's part for the currencies; its members belong to that module.</summary>
public class DuskwoldCurrenciesSaveModel
{
}
