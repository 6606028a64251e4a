namespace Duskwold.Modules.Dungeons.Domain;

public interface IDungeonBattlesService
{
    /// <summary>How much the run's difficulty raises a number of that enemy unit; villains and unknown units stay at 1.</summary>
    float GetDifficultyMultiplierForUnit(string unitId, int difficulty);
}
