/*
 * Restores the modules from a document, with the order of the calls as its main rule. Statistics,
 * timers, limits and rotating events go in first, then the cities, whose load is awaited, then the
 * modules that follow them. Once all sections are in, a last pass lets rotating events finish,
 * clears the advisors' cached bonuses and refreshes the villagers. The save service is marked as
 * loading for the whole run, the wait for the cities included.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Game.Statistics.Persistence;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Modules.ChestPaths.Persistence;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Server.Save.Versions;

namespace Duskwold.Server.Save;

/// <summary>Pushes a loaded save document into the modules in one fixed order, holding saves off meanwhile.
/// Modules that take the document's version migrate older forms themselves.</summary>
public sealed class DuskwoldPersistentModelLoadService
{
    [Inject] private ISaveService _saveService = null!;
    [Inject] private IVersionCompensationPersistenceService _versions = null!;
    [Inject] private DuskwoldPersistenceModules _modules = null!;
    /// <summary>
    /// These three are not in DuskwoldPersistenceModules because they have no section of their own
    /// here; they only prepare or refresh state around the load.
    /// </summary>
    [Inject(Optional = true)] private IBuildingResourcesUseCases? _buildingResources = null;
    [Inject(Optional = true)] private ICastleRoomAdvisorsSystem? _advisors = null;
    [Inject(Optional = true)] private IVillagersSystem? _villagers = null;

    /// <summary>
    /// Sections are passed on as the document holds them, with no null check here, so each module
    /// has to cope with a missing one. An exception from a module ends the load and reaches the
    /// caller after the loading mark is taken off.
    /// </summary>
    public async Task LoadPersistentData(DuskwoldGamePersistentModel document, CancellationToken cancellationToken)
    {
        _saveService.IsLoading = true;
        try
        {
            var m = _modules;
            m.Statistics?.Load(document.globalStatistics, eStatisticType.Global);
            m.Timers?.Load(document.timers);
            m.GameplayLimits?.Load(document.gameplayLimits);
            m.RotatingEvents?.Load(document.rotatingEvents);

            if (m.Cities != null)
                await m.Cities.Load(document.cities, cancellationToken);
            // A cancelled load ends here without an exception, with only the modules above loaded,
            // so the caller must look at its own token to tell it from a full load. Past this
            // point the token is not checked again.
            if (cancellationToken.IsCancellationRequested)
                return;

            m.Improvements?.Load(document.globalImprovements);
            m.Quests?.LoadGlobalQuests(document.globalQuests);
            // Has to run before the decks get their saved data below.
            PrepareResourcesDeck();
            m.Managers?.Load(document.managers);
            m.Castle?.Load(document.castle);
            m.Purchases?.Load(document.purchases);
            m.Decks?.LoadPersistentData(document.decks);
            m.News?.Load(document.news);
            m.PrestigeVillages?.Load(document.prestigeVillages, shouldRecalculateEnvironment: false);
            m.Mail?.LoadPersistentModel(document.mail, document.version);
            m.ResourceGenerators?.Load(document.resourceGenerators);
            m.Tutorials?.LoadPersistentData(document.tutorials);
            m.CastleImprovements?.Load(document.castleImprovements, document.version);
            m.VideoMultipliers?.Load(document.videoMultipliers);
            m.GemsMultipliers?.Load(document.gemsMultipliers);
            m.CyclicOffers?.Load(document.cyclicOffers);
            m.Witch?.Load(document.witch);
            m.WitchCardOffers?.Load(document.witchCardOffers);
            m.Collections?.Load(document.collections);
            m.PointsOfInterest?.Load(document.pointsOfInterest);
            m.Attack?.Load(document.attack);
            m.Locations?.Load(document.locations);
            m.Heroes?.Load(document.heroes, document.version);
            m.ChestPaths?.Load(ChestPathsOf(document));
            m.VideoRewardsBooster?.Load(document.videoRewardsBooster);
            m.DayNightCycle?.Load(document.dayNightCycle);
            m.Dungeons?.Load(document.dungeons);
            _versions.Load(document.versions);
            m.FreeTimedChest?.Load(document.freeTimedChest);

            // Needs the other modules' sections in place, which is why it is apart from the Load
            // call above.
            m.RotatingEvents?.PostLoad(document.rotatingEvents);
            // Bonuses cached before or during the load may rest on state that has since been
            // replaced.
            _advisors?.ClearBonusCache();
            _villagers?.Refresh();
        }
        finally
        {
            // In a finally block so that cancellation or a failing module cannot leave saves held
            // off for good.
            _saveService.IsLoading = false;
        }
    }

    /// <summary>
    /// Does nothing when the building resources are not part of the running game.
    /// </summary>
    public void PrepareResourcesDeck() => _buildingResources?.PrepareResourceDeck();

    /// <summary>Older documents hold a single chest path; it is moved into the list when the list is missing or
    /// empty, and the next save writes the list.</summary>
    public static ChestPathsSaveModel ChestPathsOf(DuskwoldGamePersistentModel document)
    {
        // The list wins as soon as it has one entry, and the single path is then ignored. A
        // missing section, a missing list and an empty list all fail this pattern.
        if (document.chestPaths?.chests is { Count: > 0 })
            return document.chestPaths;
        // A new model, so the document itself is not changed. An empty list with a chestPath gives
        // a list of one; with no chestPath either, the result is an unfilled model, never null.
        var migrated = new ChestPathsSaveModel();
        if (document.chestPath != null)
            migrated.chests!.Add(document.chestPath);
        return migrated;
    }
}
