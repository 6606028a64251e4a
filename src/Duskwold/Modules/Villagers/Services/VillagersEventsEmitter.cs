using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Villagers.Domain;

namespace Duskwold.Modules.Villagers.Services;

/// <summary>Tells the quests and the screens that follow it the village's population when it changes (also when it
/// fell), and takes the consumed upkeep from the city's currencies; the next regular save stores them.</summary>
public sealed class VillagersEventsEmitter : IVillagersEventsListener
{
    public const string ItemType = "Buildings";
    public const string ItemId = "Villagers";

    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IUpdateQuestsUseCases? _quests = null;
    [Inject(Optional = true)] private IOpenScreens? _screens = null;

    public int LastPopulation { get; private set; } = -1;

    public void OnPopulationIncreased(int population)
    {
        LastPopulation = population;
        _quests?.SetQuestStatisticIntValue(QuestsConstants.QUEST_POPULATION_RECORD_TYPE, population, eStatisticType.City, true);
        if (_screens == null) return;
        foreach (var menu in _screens.GetListeningMenus<IVillagersRefreshMenu>()) menu.OnPopulationIncreased(population);
    }

    public void OnResourcesConsumed(IReadOnlyList<(string Resource, double Amount)> resources)
    {
        // by index: a foreach over the interface would make an enumerator every upkeep charge
        for (var i = 0; i < resources.Count; i++) _currencies.Subtract(resources[i].Resource, resources[i].Amount, ItemType, ItemId);
    }
}
