using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Cities.Persistence;

/// <summary>The "cities" member of the save document.</summary>
[SavePlace(Save = 10, Load = 60)]
// A city opened by the load loads every amount it holds, over the castle's currencies.
[LoadAfter("castleCurrencies")]
public sealed class CitiesSaveSection : SaveSection<DuskwoldCitiesSaveModel>
{
    [Inject] private IDuskwoldCityPersistenceService _service = null!;

    public override string Key => "cities";

    public override DuskwoldCitiesSaveModel? Save(DuskwoldCitiesSaveModel? loaded) => _service.Save(loaded);

    public override async ValueTask Load(DuskwoldCitiesSaveModel? model, SaveLoadContext context) => await _service.Load(model, context.Cancellation);
}
