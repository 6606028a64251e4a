/*
 * Pairs a location's fixed configuration with its unlocked flag, which starts false.
 */
namespace Duskwold.Modules.Locations.Domain;

public sealed class LocationModel(ILocationStaticModel staticModel) : ILocationModel
{
    public ILocationStaticModel StaticModel { get; } = staticModel;

    public bool IsUnlocked { get; set; }
}
