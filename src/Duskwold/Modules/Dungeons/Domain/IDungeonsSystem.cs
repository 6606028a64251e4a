namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The player's dungeon runs.</summary>
public interface IDungeonsSystem
{
    IReadOnlyList<IDungeonController> Dungeons { get; }
}
