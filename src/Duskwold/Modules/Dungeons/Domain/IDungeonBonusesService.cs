namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The castle's bonuses to the blessings of a run, as whole numbers.</summary>
public interface IDungeonBonusesService
{
    int GetRerollCostReduction(string dungeonId);

    int GetBlessingExtraDuration(string dungeonId);

    int GetExtraBlessingsAmount(string dungeonId);
}
