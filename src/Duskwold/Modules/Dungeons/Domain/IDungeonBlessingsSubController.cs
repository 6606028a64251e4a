namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The blessings a dungeon run has gathered.</summary>
public interface IDungeonBlessingsSubController
{
    IReadOnlyList<IDungeonBlessingController> ActiveBlessings { get; }
}
