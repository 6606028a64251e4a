namespace Duskwold.Modules.ChestPaths.Domain;

public interface IChestPathModel
{
    /// <summary>The index of the next chest.</summary>
    int Position { get; set; }

    IChestPathStaticModel StaticModel { get; }
}
