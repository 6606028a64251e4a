using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>The model of a configured building, by its static model's class; null for an id that is not configured.</summary>
public sealed class BuildingModelFactory : IBuildingModelFactory
{
    [Inject] private IBuildingsRepository _repository = null!;

    public BuildingModel? CreateBuildingModel(string id) => _repository.Find(id) switch
    {
        null => null,
        HouseStaticModel house => new HouseModel(house),
        ProducerStaticModel producer => new ProducerModel(producer),
        ConverterStaticModel converter => new ConverterModel(converter),
        RecruitmentStaticModel recruitment => new RecruitmentModel(recruitment),
        WorkshopStaticModel workshop => new WorkshopModel(workshop),
        var plain => new BuildingModel(plain),
    };
}
