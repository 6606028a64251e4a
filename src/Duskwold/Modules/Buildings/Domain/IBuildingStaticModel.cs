
/*
 * Exposes only a building's id and type, leaving tier arithmetic to BuildingStaticModel.
 */
namespace Duskwold.Modules.Buildings.Domain;

/// <summary>One building's configuration.</summary>
public interface IBuildingStaticModel
{
    string Id { get; }

    eBuildingType Type { get; }
}
