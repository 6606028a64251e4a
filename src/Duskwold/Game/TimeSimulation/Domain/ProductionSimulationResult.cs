/*
 * Gathers what a simulated span makes and takes, summed per resource in two separate maps.
 */
namespace Duskwold.Game.TimeSimulation.Domain;

public sealed class ProductionSimulationResult : IProductionSimulationResult
{
    private readonly OrderedDictionary<string, double> _generated = new();
    private readonly OrderedDictionary<string, double> _consumed = new();

    public IReadOnlyDictionary<string, double> ResourcesGenerated => _generated;

    public IReadOnlyDictionary<string, double> ResourcesConsumed => _consumed;

    public void AddGenerated(string resource, double amount) => Add(_generated, resource, amount);

    public void AddConsumed(string resource, double amount) => Add(_consumed, resource, amount);

    /// <summary>
    /// A missing id counts as 0, so segments accumulate: 3 and then 4 gives 7, at the id's first
    /// position. Amounts are not checked here; the caller passes only positive whole ones.
    /// </summary>
    private static void Add(OrderedDictionary<string, double> map, string resource, double amount) =>
        map[resource] = map.GetValueOrDefault(resource) + amount;
}
