using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.UseCases;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>A building's next step is held back while its configured requirements are pending.</summary>
public sealed class BuildingsRequirementsService : IBuildingsRequirementsService
{
    [Inject] private BuildingRequirementsUseCases _useCases = null!;

    public bool HasPendingRequirements(IBuildingController controller)
    {
        var model = controller.Model;
        return _useCases.HasPendingRequirements(model.StaticModel.Id, model.StaticModel.Subtype, model.CurrentTierIndex, model.Level, model.IsLastLevelOfTier);
    }
}
