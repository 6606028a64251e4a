namespace Duskwold.Modules.Villagers.Domain;

/// <summary>A bonus that lowers the villagers' upkeep of a resource (the castle's for the resource and for "any",
/// the heroes' in castle rooms), as a fraction.</summary>
public interface IUpkeepReductionSource
{
    float GetReduction(string resource);
}
