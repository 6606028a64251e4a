using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Currencies.Persistence;

/// <summary>The "currencies" member of a city's record: the city's own resources, loaded with the castle's when the city opens.</summary>
public sealed class CityCurrenciesRecordPart : CityRecordPart<DuskwoldCurrenciesSaveModel>
{
    [Inject] private IDuskwoldCurrencyPersistenceService _service = null!;

    public override string Key => "currencies";

    public override DuskwoldCurrenciesSaveModel? SaveModel() => _service.SaveCityCurrencies();

    public override void LoadModel(DuskwoldCurrenciesSaveModel? model) => _service.LoadCityCurrencies(model);
}
