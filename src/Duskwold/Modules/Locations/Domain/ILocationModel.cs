namespace Duskwold.Modules.Locations.Domain;

/// <summary>A location's state: locked until a reward (or the save) unlocks it.</summary>
public interface ILocationModel
{
    ILocationStaticModel StaticModel { get; }

    bool IsUnlocked { get; }
}
