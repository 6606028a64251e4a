/*
 * Applies a run's effects to its heroes through the heroes system: assignment, release, damage and
 * attribute lookups. It holds no state of its own, so callers pass the dungeon or the hero ids
 * each time. Heroes that are not found are skipped, or count as 0 for an attribute and as not
 * alive.
 */
using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>The run's side of the heroes: a party hero is assigned to its dungeon under the dungeon id and its place.</summary>
public sealed class DungeonHeroesService(IHeroesSystem heroes) : IDungeonsHeroesService
{
    /// <summary>At or below this a hero counts as fallen: it rests when the run is left and a resurrection may raise it.</summary>
    public const float FALLEN_HEALTH = 0.01f;

    public void AssignHeroesToDungeon(string dungeonId, IReadOnlyList<string> heroIds)
    {
        // The place is the index in the list, so a skipped hero leaves a gap and the others keep
        // their numbers.
        for (var i = 0; i < heroIds.Count; i++)
            if (heroes.Find(heroIds[i]) != null)
                heroes.Assign(heroIds[i], eHeroAssignment.Dungeons, Target(dungeonId, i));
    }

    public void AddHeroToDungeon(IDungeonController dungeon, string heroId)
    {
        if (heroes.Find(heroId) != null)
            heroes.Assign(heroId, eHeroAssignment.Dungeons, Target(dungeon.Model.StaticModel.Id, dungeon.Model.AssignedHeroes.Count));
    }

    /// <summary>
    /// Takes the ids as a list, so it must be called while the run still has its heroes.
    /// </summary>
    public void FreeAssignedHeroes(IReadOnlyList<string> heroIds)
    {
        foreach (var heroId in heroIds)
        {
            if (heroes.Find(heroId) is not { } hero)
                continue;
            heroes.Free(heroId);
            // Only fallen heroes start resting; the rest are simply free again.
            if (hero.Model.HealthPercentage <= FALLEN_HEALTH)
                hero.StartResting();
        }
    }

    public void DamageHeroes(IDungeonController dungeon, float healthFraction)
    {
        foreach (var heroId in dungeon.Model.AssignedHeroes)
            DamageHero(heroId, healthFraction);
    }

    public void DamageHero(string heroId, float healthFraction)
    {
        // Health stops at 0: a hero at 0.1 who takes 0.2 ends at 0.
        if (heroes.Find(heroId) is { } hero)
            hero.SetHealth(Math.Max(0, hero.Model.HealthPercentage - healthFraction));
    }

    /// <summary>
    /// Uses the hero's value for the adventure task, rounded.
    /// </summary>
    public int GetHeroAttributeValue(string heroId, eHeroAttribute attribute) =>
        heroes.Find(heroId)?.Attributes.GetAttributeValueForTaskRounded(attribute, eHeroTask.adventure) ?? 0;

    /// <summary>
    /// Alive means any health above 0, so a hero at 0.005 counts as fallen and yet keeps the run
    /// going. An empty party is not alive.
    /// </summary>
    public bool IsAnyHeroAlive(IReadOnlyList<string> heroIds) =>
        heroIds.Any(id => heroes.Find(id) is { } hero && hero.Model.HealthPercentage > 0);

    /// <summary>
    /// Two digits for the place: index 3 of dungeon "a" gives "a_03".
    /// </summary>
    private static string Target(string dungeonId, int place) => dungeonId + "_" + place.ToString("D2", CultureInfo.InvariantCulture);
}
