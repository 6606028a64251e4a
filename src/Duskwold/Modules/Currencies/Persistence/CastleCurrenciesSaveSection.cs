using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Currencies.Persistence;

/// <summary>The "castleCurrencies" member of the save document. Save only: nothing in the document is read back into the module.</summary>
public sealed class CastleCurrenciesSaveSection : SaveSection<DuskwoldCurrenciesSaveModel>
{
    [Inject] private IDuskwoldCurrencyPersistenceService _service = null!;

    public override string Key => "castleCurrencies";

    public override DuskwoldCurrenciesSaveModel? Save(DuskwoldCurrenciesSaveModel? loaded) => _service.SaveCastleCurrencies();
}
