namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonLayoutsService
{
    /// <summary>The layout of that id, or none (logged).</summary>
    DungeonLayoutInfo? GetLayout(string layoutId);
}
