using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

public sealed class TierUpUIModelsService : ITierUpUIModelsService
{
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private BuildingScreenTexts _texts = null!;

    public ITierUpUIModel? GetBuildingTierUpModel(string buildingId) =>
        _buildings.TryFind(buildingId, out var building) && building != null ? new TierUpBuildingUIModel(building, _texts) : null;
}
