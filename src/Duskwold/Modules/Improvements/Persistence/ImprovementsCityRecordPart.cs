using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Improvements.Persistence;

/// <summary>The "improvements" member of a city's record: the levels of that city's own improvements.</summary>
public sealed class ImprovementsCityRecordPart : CityRecordPart<ImprovementsSaveModel>
{
    public const string KEY = "improvements";

    [Inject] private IImprovementsPersistenceService _service = null!;

    public override string Key => KEY;

    public override ImprovementsSaveModel? SaveModel() => _service.SaveCityImprovements();

    public override void LoadModel(ImprovementsSaveModel? model) => _service.Load(model);
}
