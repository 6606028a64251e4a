/*
 * Carries out a one-time blessing by switching on its type and reading its strength or troops from
 * its JSON data. Healing and resurrection change the health of the party's heroes, while
 * recruiting adds units to the run. Missing data is logged instead of thrown, so a badly
 * configured blessing does not stop the caller.
 */
using System.Globalization;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>Applies the blessings that act once: healing the party, recruiting troops, raising one fallen hero.</summary>
public sealed class DungeonBlessingsApplicatorService(IHeroesSystem heroes, IRandom random) : IDungeonBlessingsApplicatorService
{
    public const string PERCENTAGE_KEY = "percentage";
    public const string UNITS_KEY = "units";

    /// <summary>
    /// DungeonBlessingController.Activate calls this for blessings that are not kept; a type
    /// without a case here is logged and changes nothing.
    /// </summary>
    public void TryApplyInstantBlessing(IDungeonController dungeon, IDungeonBlessingStaticModel blessing)
    {
        switch (blessing.Type)
        {
            case eBlessingType.HEAL_UNITS:
                var heal = Percentage(blessing);
                // Health is a fraction capped at 1: a hero at 0.8 healed by 0.3 ends at 1, not
                // 1.1.
                foreach (var hero in PartyHeroes(dungeon))
                    hero.SetHealth(Math.Min(hero.Model.HealthPercentage + heal, 1f));
                break;
            case eBlessingType.RECRUIT_UNITS:
                // Null means the data was unreadable and has already been logged.
                if (Units(blessing.BlessingData) is { } units)
                    dungeon.AddUnits(units);
                break;
            case eBlessingType.HERO_RESURRECTION:
                // The list fixes the candidates once, so the count and the pick below agree.
                var fallen = PartyHeroes(dungeon).Where(h => h.Model.HealthPercentage <= DungeonHeroesService.FALLEN_HEALTH).ToList();
                if (fallen.Count > 0)
                    fallen[random.Range(0, fallen.Count)].SetHealth(Percentage(blessing));
                break;
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "#DUNGEONS# Not defined BlessingType = {0} when apply blessing", blessing.Type));
                break;
        }
    }

    /// <summary>
    /// Assigned ids the heroes system does not find are skipped.
    /// </summary>
    private IEnumerable<IHeroController> PartyHeroes(IDungeonController dungeon)
    {
        foreach (var heroId in dungeon.Model.AssignedHeroes)
            if (heroes.Find(heroId) is { } hero)
                yield return hero;
    }

    /// <summary>
    /// Falls back to 0 after logging, so a heal without a percentage adds nothing.
    /// </summary>
    private static float Percentage(IDungeonBlessingStaticModel blessing)
    {
        if (DungeonBlessingData.TryReadFraction(blessing.BlessingData, PERCENTAGE_KEY, out var value))
            return value;
        FrameworkLog.Error("percentage token does not have a valid value");
        return 0;
    }

    /// <summary>
    /// Null stands for missing or wrongly shaped data; an array without usable entries gives an
    /// empty dictionary instead.
    /// </summary>
    private static Dictionary<string, int>? Units(JObject data)
    {
        var token = data[UNITS_KEY];
        if (token == null || token.Type == JTokenType.Null)
        {
            FrameworkLog.Error("units token does not have a valid value");
            return null;
        }
        if (token is not JArray elements)
        {
            FrameworkLog.Error("units token is not a JArray");
            return null;
        }
        var units = new Dictionary<string, int>();
        // Elements that are not objects are passed over. Entries without an id are dropped,
        // repeated ids add up (5 and 3 give 8), and a missing amount counts as 0.
        foreach (var element in elements.OfType<JObject>())
        {
            var id = element.Value<string>("id");
            if (!string.IsNullOrEmpty(id))
                units[id] = units.GetValueOrDefault(id) + (element.Value<int?>("amount") ?? 0);
        }
        return units;
    }
}
