/*
 * Supplies the villager counts from the bound population source and picks the upkeep entry that
 * fits the open city. Each city's entries are built from the static table on first request, then
 * searched again with the live population on each read. Missing data is logged and answered with a
 * substitute entry, not null.
 */
using Duskwold.Server.Configuration;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>The population and the current city's upkeep entry for it (the last entry whose population is reached).</summary>
public sealed class VillagersDataService : IVillagersDataService
{
    [Inject] private ICitySystem _citySystem = null!;
    [Inject] private IVillagersPopulationSource _population = null!;
    [Inject] private Log _log = null!;
    [Inject] private DuskwoldGameStaticModel? _gameStaticModel = null;

    /// <summary>
    /// Keyed by city code. An empty result is kept too, so table rows that appear after a city's
    /// first request are not picked up.
    /// </summary>
    private readonly Dictionary<string, List<UpkeepCostsStaticModel>> _upkeepCostsCached = new(StringComparer.Ordinal);

    public int Population => _population.Population;

    public int EmployedVillagersCount => _population.EmployedVillagersCount;

    public UpkeepCostsStaticModel CurrentUpkeepCosts
    {
        get
        {
            if (_citySystem.CurrentLoadedCity is not { } city)
            {
                _log.Error("trying to get the current city but none is loaded");
                return Fallback();
            }
            var code = city.CityCode;
            if (!_upkeepCostsCached.TryGetValue(code, out var entries))
            {
                // The ascending order is what lets the search below stop early. Zip pairs
                // currencies with amounts by position and drops the unmatched tail of the longer
                // array.
                entries = ((IEnumerable<DuskwoldCityUpkeepStaticModel>?)_gameStaticModel?.upkeepCosts?.Values ?? [])
                    .Where(row => row.city == code)
                    .OrderBy(row => row.population)
                    .Select(row => new UpkeepCostsStaticModel(row.population,
                        row.currencies_per_population.Zip(row.amounts_per_population, (c, a) => new UpkeepCostData(c, a)).ToList()))
                    .ToList();
                _upkeepCostsCached[code] = entries;
            }
            if (entries.Count == 0)
            {
                _log.Error("no upkeep entries found for city = " + code);
                return Fallback();
            }
            var population = Population;
            UpkeepCostsStaticModel? found = null;
            // With entries from 0, 50 and 100 and a population of 70, 50 is kept and 100 ends the
            // loop.
            foreach (var entry in entries)
            {
                if (entry.Population > population) break;
                found = entry;
            }
            if (found is null)
            {
                _log.Error($"could not find any upkeep entry for city = {code} and  population amount = {population}, returning first value");
                return entries[0];
            }
            return found;
        }
    }

    private UpkeepCostsStaticModel Fallback()
    {
        _log.Error("No valid upkeep found");
        return new UpkeepCostsStaticModel(0, [new UpkeepCostData("food", 1)]);
    }
}
