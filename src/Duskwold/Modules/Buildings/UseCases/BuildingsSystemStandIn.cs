using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>Holds the place of the buildings until they are built: the city has no buildings.</summary>
public sealed class BuildingsSystemStandIn() : StandIn("the buildings module"), IBuildingsSystem
{
    public IBuildingController? Find(string id)
    {
        Announce();
        return null;
    }
}
