using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.Audio.Domain;
using System.Globalization;
using Duskwold.Modules.FX.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Pathfinding.Domain;
using Duskwold.Modules.Slots.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>
/// Carries every building event to the rest of the game, in a fixed order: the city's statistics (a building's level
/// and tier) and the quests' (the count of buildings of a subtype at each tier, its workers and the village's), saving, path finding and scene slots,
/// effects and sounds, notifications, the indicators over the buildings, the walking villagers, tutorials and the
/// open screens. A build job starting or ending and every queue change ask for a save; an instant step is saved by
/// the next save. Effects, sounds and the indicators of every building follow only when a step enters a new tier. A
/// timed level-up is reported to analytics ("BUILT", in hours played). The tutorials' scripts hear a build job start,
/// every level reached, a tier's last level and a tier entered as script events ("BUILDINGS/{id}/…").
/// Each service is optional: a scene without it skips its step.
/// </summary>
public sealed class BuildingsEventsEmitter : IBuildingsEventsListener
{
    /// <summary>The city's walk grid, rescanned where a building's picture changed.</summary>
    public const int CityGraph = 0;

    /// <summary>The statistic of the built buildings of a subtype at a tier or above.</summary>
    public const string TierCountTemplate = "{0}_SUBTYPE_TIER_{1:00}_COUNT";
    public const string BuiltEvent = "BUILT";

    public const string BuildStartedScriptEvent = "BUILDINGS/{0}/BUILD_STARTED";
    public const string LevelReachedScriptEvent = "BUILDINGS/{0}/LEVEL_REACHED/{1}";
    public const string TierMaxLevelScriptEvent = "BUILDINGS/{0}/REACHED_TIER_MAX_LEVEL";
    public const string BuildFinishedScriptEvent = "BUILDINGS/{0}/BUILD_FINISHED";

    /// <summary>The city's statistics of a building's level ("{id}_LEVEL") and tier ("{id}_TIER", its tier index + 1, 0 while
    /// not built), which the quests and the feature unlocks (the mine at the excavation's first tier) read.</summary>
    public const string LevelStatisticSuffix = "_LEVEL";
    public const string TierStatisticSuffix = "_TIER";

    [Inject(Optional = true)] private ISaveService? _save = null;
    [Inject(Optional = true)] private IBuildingsSystem? _buildings = null;
    [Inject(Optional = true)] private IBuildingsMenus? _menus = null;
    [Inject(Optional = true)] private IOpenScreens? _screens = null;
    [Inject(Optional = true)] private IDuskSoundService? _sounds = null;
    [Inject(Optional = true)] private IFXService? _fx = null;
    [Inject(Optional = true)] private INotificationsService? _notifications = null;
    [Inject(Optional = true)] private IPathfindingSystem? _pathfinding = null;
    [Inject(Optional = true)] private ISlotsSystem? _slots = null;
    [Inject(Optional = true)] private IVillagersSystem? _villagers = null;
    [Inject(Optional = true)] private IHouseLevelUpListener? _houses = null;
    [Inject(Optional = true)] private ITutorialsSystem? _tutorials = null;
    [Inject(Optional = true)] private IBuildingResourcesUseCases? _resources = null;
    [Inject(Optional = true)] private IUpdateQuestsUseCases? _quests = null;
    [Inject(Optional = true)] private IBuildingsStatistics? _statistics = null;
    [Inject(Optional = true)] private ITxtEventService? _scriptEvents = null;

    /// <summary>The tier-count keys written in one pass of <see cref="CountTiers"/> (reused).</summary>
    private readonly HashSet<string> _tierKeys = new(StringComparer.Ordinal);
    [Inject(Optional = true)] private IAnalyticsService? _analytics = null;
    [Inject(Optional = true)] private ICitySystem? _cities = null;
    [Inject(Optional = true)] private IBuildingsPlaytime? _playtime = null;

    public void OnBuildingTimedLevelUpStarted(IBuildingController controller)
    {
        RequestSave();
        UpdatePathfinding(controller);
        ForEachMenu<IBuildingRefreshMenu>(m => m.OnBuildingTimedLevelUpStarted(controller.StaticModel.Id));
        PlayEffect(controller, EFXType.BuildStarted);
        _sounds?.PlaySound(eSound.BuildStarted);
        SendScriptEvent(BuildStartedScriptEvent, controller.StaticModel.Id);
        controller.RefreshWorldIndicator();
    }

    public void OnBuildingLevelUp(IBuildingController controller, bool isTimedLevelUp, bool hasBeenAccelerated)
    {
        var id = controller.StaticModel.Id;
        var model = controller.Model;
        WriteLevelStatistics(controller);
        _quests?.RefreshQuests();
        if (isTimedLevelUp)
        {
            CountTiers(_buildings?.Buildings ?? [controller]);
            _quests?.RefreshQuests();
            SendBuilt(controller);
            RequestSave();
        }
        SendScriptEvent(LevelReachedScriptEvent, id, model.Level);
        if (model.IsLastLevelOfTier)
            SendScriptEvent(TierMaxLevelScriptEvent, id);
        if (model.IsFirstLevelOfTier)
            OnTierEntered(controller, hasBeenAccelerated);
        else
            controller.RefreshWorldIndicator();
        if (model.IsFirstLevelOfTier || model.IsLastLevelOfTier)
            _tutorials?.TryStartTutorial(id);
        if (controller is IHouseController && !model.IsFirstLevelOfTier)
        {
            _villagers?.Refresh();
            _houses?.OnHouseLevelUp(id);
        }
        ForEachMenu<IBuildingRefreshMenu>(m => m.OnBuildingLevelUp(id, isTimedLevelUp));
    }

    /// <summary>"BUILT": "Buildings", the city's level, the building and its tier (from 1), valued in hours played; nothing outside a city.</summary>
    private void SendBuilt(IBuildingController controller)
    {
        if (_analytics == null || _cities?.CurrentLoadedCity is not { } city)
            return;
        _analytics.SendDesignEvent(BuiltEvent, ["Buildings", Numbered("City_", city.Model.level), controller.StaticModel.Id, Numbered("Rank_", controller.Model.CurrentTierIndex + 1)],
            (_playtime?.Playtime ?? 0f) / 3600f);
    }

    public static string Numbered(string prefix, int number) => prefix + number.ToString("D3", CultureInfo.InvariantCulture);

    public void OnBuildingStartedWorking(IBuildingController building)
    {
        if (building is IConverterBuildingController)
            ForEachMenu<IConverterRefreshMenu>(m => m.OnConverterStartedWorking(building.StaticModel.Id));
        building.RefreshWorldIndicator();
    }

    public void OnBuildingPausedWorking(IBuildingController building)
    {
        if (building is IConverterBuildingController)
            ForEachMenu<IConverterRefreshMenu>(m => m.OnConverterStoppedWorking(building.StaticModel.Id));
        building.RefreshWorldIndicator();
    }

    public void OnWorkCompleted()
    {
    }

    public void OnStoredInputResourcesAdded()
    {
    }

    public void OnStoredInputResourceConverted()
    {
    }

    public void OnWonderStorageCleared(string wonderId)
    {
        ForEachMenu<IWonderRefreshMenu>(m => m.OnWonderStorageCleared(wonderId));
        RefreshIndicator(wonderId);
    }

    public void OnResourceAddedToWonderStorage(string wonderId, string resourceType, double amount)
    {
        ForEachMenu<IWonderRefreshMenu>(m => m.OnResourceAddedToWonderStorage(wonderId, resourceType, amount));
        RefreshIndicator(wonderId);
    }

    public void OnWorkerAssigned(IBuildingController building)
    {
        WriteWorkersStatistics(building, refresh: true);
        building.RefreshWorldIndicator();
        ForEachMenu<IWorkersRefreshMenu>(m => m.OnWorkerAssigned(building.StaticModel.Id));
    }

    public void OnWorkerFreed(IBuildingController building)
    {
        WriteWorkersStatistics(building, refresh: true);
        building.RefreshWorldIndicator();
        ForEachMenu<IWorkersRefreshMenu>(m => m.OnWorkerFreed(building.StaticModel.Id));
    }

    /// <summary>The loaded buildings' statistics are written again, without a quest refresh: the quests are read
    /// when play starts.</summary>
    public void OnBuildingsLoaded(IEnumerable<IBuildingController> buildings)
    {
        var loaded = buildings.ToList();
        foreach (var building in loaded)
        {
            WriteLevelStatistics(building);
            WriteWorkersStatistics(building, refresh: false);
            building.RefreshWorldIndicator();
        }
        CountTiers(loaded);
    }

    public void OnRecruitmentQueueItemUpdated(string buildingId, string dynamicId, string itemId) =>
        QueueChanged<IRecruitmentRefreshMenu>(buildingId, m => m.OnRecruitmentQueueItemUpdated(buildingId, dynamicId, itemId));

    public void OnRecruitmentQueueItemCompleted(string buildingId, string dynamicId, string itemId) =>
        QueueChanged<IRecruitmentRefreshMenu>(buildingId, m => m.OnRecruitmentItemRemovedFromQueue(buildingId, dynamicId, itemId));

    public void OnRecruitmentQueueItemCanceled(string buildingId, string dynamicId, string itemId) =>
        QueueChanged<IRecruitmentRefreshMenu>(buildingId, m => m.OnRecruitmentQueueItemCanceled(buildingId, dynamicId, itemId));

    public void OnRecruitmentQueueAccelerated(string buildingId) =>
        QueueChanged<IRecruitmentRefreshMenu>(buildingId, m => m.OnRecruitmentQueueAccelerated(buildingId));

    public void OnRecruitmentItemProducedInstantly(string buildingId, string itemId) =>
        QueueChanged<IRecruitmentRefreshMenu>(buildingId, m => m.OnInstantRecruitment(buildingId, itemId));

    public void OnRecruitmentQueueMultipleItemsUpdated(string buildingId) =>
        QueueChanged<IRecruitmentRefreshMenu>(buildingId, m => m.OnRecruitmentQueueMultipleItemsUpdated(buildingId));

    public void OnRecruitmentQueueCompleted(IBuildingController building) => QueueFinished(building, eNotificationType.RECRUITMENT_QUEUE_COMPLETED);

    public void OnWorkshopQueueMultipleItemsUpdated(string buildingId) =>
        QueueChanged<IWorkshopRefreshMenu>(buildingId, m => m.OnWorkshopQueueMultipleItemsUpdated(buildingId));

    public void OnWorkshopQueueItemCompleted(string buildingId, string dynamicId, string itemId) =>
        QueueChanged<IWorkshopRefreshMenu>(buildingId, m => m.OnWorkshopQueueItemCompleted(buildingId, dynamicId, itemId));

    public void OnWorkshopQueueItemUpdated(string buildingId, string dynamicId, string itemId) =>
        QueueChanged<IWorkshopRefreshMenu>(buildingId, m => m.OnWorkshopQueueItemUpdated(buildingId, dynamicId, itemId));

    public void OnWorkshopQueueItemCanceled(string buildingId, string dynamicId, string itemId) =>
        QueueChanged<IWorkshopRefreshMenu>(buildingId, m => m.OnWorkshopQueueItemCanceled(buildingId, dynamicId, itemId));

    public void OnWorkshopQueueAccelerated(string buildingId) =>
        QueueChanged<IWorkshopRefreshMenu>(buildingId, m => m.OnWorkshopQueueAccelerated(buildingId));

    public void OnWorkshopItemProducedInstantly(string buildingId, string itemId) =>
        QueueChanged<IWorkshopRefreshMenu>(buildingId, m => m.OnWorkshopItemProducedInstantly(buildingId, itemId));

    public void OnWorkshopQueueCompleted(IBuildingController building) => QueueFinished(building, eNotificationType.WORKSHOP_QUEUE_COMPLETED);

    /// <summary>The building's level, and its tier counted from 1 (0 while it is not built): written through the city's
    /// statistics rather than the quests' entry, since the feature unlocks read them too, with or without quests.</summary>
    private void WriteLevelStatistics(IBuildingController building)
    {
        var id = building.StaticModel.Id;
        var model = building.Model;
        _statistics?.SetCityInt(id + LevelStatisticSuffix, model.Level);
        _statistics?.SetCityInt(id + TierStatisticSuffix, model.IsBuilt ? model.CurrentTierIndex + 1 : 0);
    }

    /// <summary>For each subtype and tier t: the built buildings of that subtype at tier t or above. Keys no built
    /// building reaches are left as they were.</summary>
    private void CountTiers(IEnumerable<IBuildingController> buildings)
    {
        if (_quests == null)
            return;
        _tierKeys.Clear();
        foreach (var building in buildings)
        {
            if (!building.Model.IsBuilt)
                continue;
            for (var tier = 1; tier <= building.Model.CurrentTierIndex + 1; tier++)
            {
                var key = string.Format(System.Globalization.CultureInfo.InvariantCulture, TierCountTemplate, building.Model.StaticModel.Subtype, tier);
                if (_tierKeys.Add(key))
                    _quests.SetQuestStatisticIntValue(key, 0, eStatisticType.City, false);
                _quests.AddQuestStatisticIntValue(key, 1, eStatisticType.City, false);
            }
        }
    }

    /// <summary>The building's assigned workers and the village's employed villagers.</summary>
    private void WriteWorkersStatistics(IBuildingController building, bool refresh)
    {
        if (_quests == null || building is not IWorkersBuildingController workers)
            return;
        _quests.SetQuestStatisticIntValue(building.StaticModel.Id + QuestsConstants.QUEST_BUILDING_WORKERS_SUFFIX, workers.Workers.AssignedWorkerSlotsCount,
            eStatisticType.City, false);
        _quests.SetQuestStatisticIntValue(QuestsConstants.QUEST_WORKERS_ID, _villagers?.EmployedVillagersCount ?? 0, eStatisticType.City, false);
        if (refresh)
            _quests.RefreshQuests();
    }

    /// <summary>The step built the building or entered a new tier: its picture changed, and what it offers with it.</summary>
    private void OnTierEntered(IBuildingController controller, bool hasBeenAccelerated)
    {
        if (controller.Model.CurrentTierIndex == 0 && controller is IOutputBuildingController)
            _resources?.PrepareResourceDeck();
        if (!hasBeenAccelerated && !IsMenuOpenOn(controller))
            _notifications?.Notify(controller, eNotificationType.BUILDING_UPGRADED);
        _sounds?.PlaySound(eSound.BuildFinished);
        PlayEffect(controller, EFXType.BuildFinished);
        SendScriptEvent(BuildFinishedScriptEvent, controller.StaticModel.Id);
        foreach (var building in _buildings?.Buildings ?? [controller])
            building.RefreshIndicators();
        UpdatePathfinding(controller);
        _slots?.Rescan();
    }

    private void QueueChanged<TMenu>(string buildingId, Action<TMenu> tell) where TMenu : class
    {
        RequestSave();
        ForEachMenu(tell);
        RefreshIndicator(buildingId);
    }

    private void QueueFinished(IBuildingController building, eNotificationType kind)
    {
        if (!IsMenuOpenOn(building))
            _notifications?.Notify(building, kind);
        building.RefreshWorldIndicator();
    }

    private bool IsMenuOpenOn(IBuildingController building) => _menus?.IsBuildingMenuOpenOn(building.StaticModel.Id) == true;

    private void RefreshIndicator(string buildingId)
    {
        if (_buildings != null && _buildings.TryFind(buildingId, out var building))
            building?.RefreshWorldIndicator();
    }

    private void PlayEffect(IBuildingController controller, EFXType type)
    {
        if (controller.View is { } view && _fx?.Spawn(type) is { } effect)
            effect.Play(view.VisualBounds.Center);
    }

    private void UpdatePathfinding(IBuildingController controller) =>
        _pathfinding?.UpdateGraphs(CityGraph, controller.View?.VisualBounds ?? default);

    private void ForEachMenu<TMenu>(Action<TMenu> tell) where TMenu : class
    {
        foreach (var menu in _screens?.GetListeningMenus<TMenu>() ?? [])
            tell(menu);
    }

    private void RequestSave() => _save?.Save();

    private void SendScriptEvent(string format, string id, int level = 0) =>
        _scriptEvents?.SendEvent(string.Format(CultureInfo.InvariantCulture, format, id, level));
}
