using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>What a run asks of the heroes: assigning and freeing the party, damage and attribute values.</summary>
public interface IDungeonsHeroesService
{
    void AssignHeroesToDungeon(string dungeonId, IReadOnlyList<string> heroIds);

    void AddHeroToDungeon(IDungeonController dungeon, string heroId);

    /// <summary>Frees each hero; a fallen one starts resting.</summary>
    void FreeAssignedHeroes(IReadOnlyList<string> heroIds);

    void DamageHeroes(IDungeonController dungeon, float healthFraction);

    /// <summary>The hero's attribute as the adventures count it, rounded; 0 for an unknown hero.</summary>
    int GetHeroAttributeValue(string heroId, eHeroAttribute attribute);

    bool IsAnyHeroAlive(IReadOnlyList<string> heroIds);
}
