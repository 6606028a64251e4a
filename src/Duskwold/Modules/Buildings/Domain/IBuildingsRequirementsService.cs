namespace Duskwold.Modules.Buildings.Domain;

/// <summary>Unlock requirements of a building's next step.</summary>
public interface IBuildingsRequirementsService
{
    bool HasPendingRequirements(IBuildingController controller);
}
