/*
 * Works out the factor by which a dungeon battle multiplies a unit's configured amount, from the
 * unit's type and the run's difficulty.
 */
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Units.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>Deeper runs meet more enemies: 1 + growth × (difficulty − 1) of each regular unit; villains come alone.</summary>
public sealed class DungeonBattlesService(IGlobalsSystem globals, IUnitsService units) : IDungeonBattlesService
{
    public const string ENEMIES_GROWTH = "DUNGEON_DIFFICULTY_ENEMIES_GROWTH";

    public float GetDifficultyMultiplierForUnit(string unitId, int difficulty)
    {
        // An id that is not found keeps its plain amount, as a villain does.
        if (!units.TryFind(unitId, out var unit) || unit.UnitType == eUnitType.Villain)
            return 1f;
        // With the fallback growth of 0.5, difficulty 1 gives 1 and difficulty 3 gives 2.
        return 1f + globals.GetFloat(ENEMIES_GROWTH, 0.5f) * (difficulty - 1);
    }
}
