using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>Holds the requirements of building steps until the requirements module is built: nothing is pending.</summary>
public sealed class BuildingsRequirementsServiceStandIn() : StandIn("the requirements module"), IBuildingsRequirementsService
{
    public bool HasPendingRequirements(IBuildingController controller)
    {
        Announce();
        return false;
    }
}
