namespace Duskwold.Modules.ClimateEffects.Domain;

/// <summary>What the islands' weather needs to know of the dungeons: a dungeon's difficulty, or null when the
/// player has no such dungeon. The dungeons system answers it.</summary>
public interface IDungeonProgress
{
    int? DifficultyOf(string dungeonId);
}
