namespace Duskwold.Modules.ChestPaths.Domain;

/// <summary>One endlessly repeating chest path and its place in it.</summary>
public interface IChestPathController
{
    IChestPathModel Model { get; }
}
