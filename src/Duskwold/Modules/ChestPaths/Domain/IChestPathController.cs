namespace Duskwold.Modules.ChestPaths.Domain;

/// <summary>One endlessly repeating chest path and its place in it.</summary>
public interface IChestPathController
{
    IChestPathModel Model { get; }

    /// <summary>The id of the chest at the path's position; null when the path is empty or names no chest (logged).</summary>
    string? GetNext();

    /// <summary>On to the next chest, back to the first after the last.</summary>
    void Advance();
}
