namespace Duskwold.Modules.ChestPaths.Domain;

/// <summary>The "chestPaths" rows, converted once.</summary>
public interface IChestPathsRepository
{
    IEnumerable<IChestPathStaticModel> StaticModels { get; }
}
