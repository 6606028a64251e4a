using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>Tells the quests the village's population when it changes, and takes the consumed upkeep from the city's
/// currencies; the next regular save stores them.</summary>
public sealed class VillagersEventsEmitter : IVillagersEventsListener
{
    [Inject(Optional = true)] private IUpkeepPayer? _payer = null;
    [Inject(Optional = true)] private IUpdateQuestsUseCases? _quests = null;

    public int LastPopulation { get; private set; } = -1;

    public void OnPopulationIncreased(int population)
    {
        LastPopulation = population;
        _quests?.SetQuestStatisticIntValue(QuestsConstants.QUEST_POPULATION_RECORD_TYPE, population, eStatisticType.City, true);
    }

    public void OnResourcesConsumed(IReadOnlyList<(string Resource, double Amount)> resources)
    {
        foreach (var (resource, amount) in resources) _payer?.Subtract(resource, amount, "Buildings", "Villagers");
    }
}
