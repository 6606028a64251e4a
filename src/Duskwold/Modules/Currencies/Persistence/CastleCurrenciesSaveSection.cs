using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Currencies.Persistence;

/// <summary>
/// The "castleCurrencies" member of the save document. Its record is kept at load and applied with the city's own
/// currencies when the city opens, since every amount is loaded in one step.
/// </summary>
[SavePlace(Save = 60, Load = 50)]
public sealed class CastleCurrenciesSaveSection : SaveSection<DuskwoldCurrenciesSaveModel>
{
    [Inject] private IDuskwoldCurrencyPersistenceService _service = null!;

    public override string Key => "castleCurrencies";

    public override DuskwoldCurrenciesSaveModel? Save(DuskwoldCurrenciesSaveModel? loaded) => _service.SaveCastleCurrencies();

    public override ValueTask Load(DuskwoldCurrenciesSaveModel? model, SaveLoadContext context)
    {
        _service.SetLoadedCastleCurrencies(model);
        return default;
    }
}
