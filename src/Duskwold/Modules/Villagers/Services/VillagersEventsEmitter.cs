using Duskwold.Engine.Injection;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>Takes the consumed upkeep from the city's currencies; the next regular save stores them.</summary>
public sealed class VillagersEventsEmitter : IVillagersEventsListener
{
    [Inject(Optional = true)] private IUpkeepPayer? _payer = null;

    public int LastPopulation { get; private set; } = -1;

    public void OnPopulationIncreased(int population) => LastPopulation = population;

    public void OnResourcesConsumed(IReadOnlyList<(string Resource, double Amount)> resources)
    {
        for (var i = 0; i < resources.Count; i++) _payer?.Subtract(resources[i].Resource, resources[i].Amount, "Buildings", "Villagers");
    }
}
