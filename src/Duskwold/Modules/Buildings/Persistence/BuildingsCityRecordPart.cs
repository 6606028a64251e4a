using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>The "buildings" member of a city's record: every building's state when the city was left.</summary>
public sealed class BuildingsCityRecordPart : CityRecordPart<BuildingsSaveModel>
{
    [Inject] private IBuildingsPersistenceService _service = null!;

    public override string Key => CityRecordLayout.Buildings;

    public override BuildingsSaveModel? SaveModel() => _service.Save();

    public override void LoadModel(BuildingsSaveModel? model)
    {
        // A city opening fresh keeps the buildings it was made with.
        if (model is not null)
        {
            _service.Load(model);
        }
    }
}
