/*
 * Cross-checks the tables that hang off a city: the cities first, then upkeep rows, daily
 * generators, locations, region unlocks and resource generators. The number at the end of a city
 * id links them, since CityCode turns it into the code used by upkeep rows and quest group names.
 * Check gathers the cities and their numbers first, and the later loops look ids up in those rows.
 * Findings go to the context and the loops carry on, so one run can report several.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Cities, their chapters and quests, upkeep, daily generators, regions and locations.</summary>
public sealed partial class CityRules : IContentRule
{
    /// <summary>The city code the villagers and quests use: "C" and the city number in at least two digits.</summary>
    public static string CityCode(string cityId) =>
        "C" + int.Parse(CityNumber().Match(cityId).Groups[1].Value, CultureInfo.InvariantCulture).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The city loop runs first and judges each id alone; the numbering and event-city checks after
    /// it need the whole table. The locations are read before the daily generators because a
    /// generator may belong to either.
    /// </summary>
    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        var cities = context.Rows(model.cities, "cities");
        var numbers = new Dictionary<int, string>();
        foreach (var (id, city) in cities)
        {
            // CityCode parses the same group and int.Parse throws when there is no number, so an
            // id without one is reported and skipped before its code is needed.
            var match = CityNumber().Match(id);
            if (!match.Success)
            {
                context.Fail("cities", id, "id", "a city id ends in \"_\" and its number");
                continue;
            }
            var number = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            // The number, not the id text, must be unique: "city_1" and "town_01" both give 1. The
            // first id keeps the number and the later one is reported.
            if (!numbers.TryAdd(number, id))
                context.Fail("cities", id, "id", "the number " + number + " is also the number of " + numbers[number]);
            context.Text("cities", id, "id", "PRESTIGE", id.ToUpperInvariant() + "_NAME");
            context.Currencies("cities", id, "initial_resources", city.initial_resources, jewelAliases: false);
            context.Currencies("cities", id, "infinite_resources", city.infinite_resources, jewelAliases: false);
            context.Paired("cities", id, "initial_resources", city.initial_resources.Count, "initial_resources_amounts", city.initial_resources_amounts.Count);
            context.Paired("cities", id, "population_amounts", city.population_amounts.Count, "size_names", city.size_names.Count);
            if (city.population_amounts.Count == 0)
                context.Fail("cities", id, "population_amounts", "a city has at least one chapter");
            foreach (var size in city.size_names)
            {
                context.Text("cities", id, "size_names", "PRESTIGE", size + "_NAME");
                context.Text("cities", id, "size_names", "PRESTIGE", size + "_DESC");
            }
            var code = CityCode(id);
            // The lifted "!" leaves null as null, so "?? true" makes a missing upkeep table count
            // as a missing row. City number 3 needs a row for "C03" that starts at population 0.
            if (!model.upkeepCosts?.Values.Any(u => u.city == code && u.population == 0) ?? true)
                context.Fail("cities", id, "id", "\"upkeepCosts\" has no row for the city code " + code + " from population 0");
            if (model.dailyGenerators?.ContainsKey(id) != true)
                context.Fail("cities", id, "id", "\"dailyGenerators\" has no row for the city");
            // Event cities leave the loop here, so they need no quest group; all the checks above
            // still apply to them.
            if (city.is_event)
                continue;
            var group = code + "_QUESTS";
            // The population amounts are quest counts per chapter, so their sum is the least the
            // group must hold: chapters of 3, 5 and 4 need 12 quests. Spare quests are accepted.
            if (!model.questGroups.TryGetValue(group, out var quests))
                context.Fail("cities", id, "id", "the quest group " + group + " is missing");
            else if (quests.quests.Length < city.population_amounts.Sum())
                context.Fail("questGroups", group, "quests", "holds " + quests.quests.Length + " quests, fewer than the city's chapters need (" + city.population_amounts.Sum() + ")");
        }
        // Event cities are left out of the sequence though they share the uniqueness check above.
        // With normal cities 1 to 4, an event city can be 5 but not 3.
        var normal = cities.Where(c => !c.Value.is_event && CityNumber().IsMatch(c.Key))
            .Select(c => int.Parse(CityNumber().Match(c.Key).Groups[1].Value, CultureInfo.InvariantCulture)).Order().ToList();
        // Sorted numbers must equal 1 to their count, which catches gaps and repeats alike: 1, 2,
        // 4 is compared with 1, 2, 3 and fails.
        if (!normal.SequenceEqual(Enumerable.Range(1, normal.Count)))
            context.Fail("cities", "", "id", "the normal cities are not numbered 1, 2, 3 … without gaps");
        if (!cities.Values.Any(c => c.is_event))
            context.Fail("cities", "", "is_event", "there is no event city");

        foreach (var (id, upkeep) in context.Rows(model.upkeepCosts, "upkeepCosts"))
        {
            // Ids without a number are filtered out before CityCode, which would throw on them.
            if (!cities.Keys.Where(k => CityNumber().IsMatch(k)).Select(CityCode).Contains(upkeep.city))
                context.Fail("upkeepCosts", id, "city", "\"" + upkeep.city + "\" is not the code of a city");
            context.Currencies("upkeepCosts", id, "currencies_per_population", upkeep.currencies_per_population, jewelAliases: false);
            context.Paired("upkeepCosts", id, "currencies_per_population", upkeep.currencies_per_population.Count, "amounts_per_population", upkeep.amounts_per_population.Count);
        }
        var locations = context.Rows(model.locations, "locations");
        foreach (var (id, generator) in context.Rows(model.dailyGenerators, "dailyGenerators"))
        {
            context.Member<Duskwold.Framework.Shared.Vocabulary.eDailyGeneratorType>("dailyGenerators", id, "type", generator.type);
            // Generator rows are keyed by the id of their owner, so the row id itself must be
            // found in one of the two tables.
            if (!cities.ContainsKey(id) && !locations.ContainsKey(id))
                context.Fail("dailyGenerators", id, "id", "names neither a city nor a location");
            context.Currencies("dailyGenerators", id, "currencies", generator.currencies, jewelAliases: true);
            context.Paired("dailyGenerators", id, "currencies", generator.currencies.Count, "amounts", generator.amounts.Count);
        }
        foreach (var (id, location) in locations)
        {
            context.Sprite("locations", id, "icon", location.icon);
            context.Text("locations", id, "id", "POINTS_OF_INTEREST", id + "_TITLE");
        }
        foreach (var (id, region) in context.Rows(model.regionUnlocks, "regionUnlocks"))
        {
            context.Exists("regionUnlocks", id, "city_id", region.city_id, model.cities, "cities");
            context.Sprite("regionUnlocks", id, "icon", region.icon);
        }
        foreach (var (id, generator) in context.Rows(model.resourceGenerators, "resourceGenerators"))
        {
            context.Currency("resourceGenerators", id, "generated_resource", generator.generated_resource, jewelAliases: false);
            if (generator.time_to_generate <= 0)
                context.Fail("resourceGenerators", id, "time_to_generate", "must be above 0");
        }
    }

    /// <summary>
    /// Letters, one underscore and digits, anchored at both ends: "city_12" gives 12, while
    /// "old_city_12" does not match because a second underscore is not allowed.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]+_([0-9]+)$")]
    private static partial Regex CityNumber();
}
