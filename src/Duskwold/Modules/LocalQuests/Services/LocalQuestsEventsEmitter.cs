using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Progress;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.LocalQuests.Services;

/// <summary>
/// Carries what happens to quests to the open screens, the save and the reports. A claim is saved at once (its reward
/// was credited in the same frame); a city quest's claim is reported to analytics, and the claim that completes a
/// city's group reports the city completed, every building's level and the city's progress goal, in that order. It
/// sends no script events and plays no sounds: the claim sound is the quests screen's.
/// </summary>
public sealed class LocalQuestsEventsEmitter : ILocalQuestsEventsListener
{
    public const string GoalTemplate = "DIMENSION_{0}_VURO_{1}";
    public const string GoalDimension = "0001";
    public const string NoCityId = "???";
    public const string LevelReachedEvent = "LEVEL_REACHED";
    public const string BuildingsCategory = "Buildings";
    public const string CityCategoryTemplate = "City_{0:D3}";

    [Inject] private ISaveService _saveService = null!;
    [Inject] private ICitySystem _citySystem = null!;
    [Inject] private IAnalyticsService _analyticsService = null!;
    [Inject] private IProgressGoalsSystem _progressGoalsSystem = null!;
    [Inject] private IBuildingsSystem _buildingsSystem = null!;
    [Inject] private ICitiesAnalyticsService _citiesAnalyticsService = null!;
    [Inject] private Log _log = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private IOpenScreens? _menus = null;
    [Inject] private ICityProgressGoalExtraData? _progressGoalsExtraDataService = null;

    private ILocalQuestsSystem? _localQuestsSystem;

    // The system is made with this emitter as its listener, so it is asked for when a claim first needs it.
    private ILocalQuestsSystem LocalQuestsSystem => _localQuestsSystem ??= _container.Resolve<ILocalQuestsSystem>();

    public void OnQuestGroupActivated(ILocalQuestGroupController group) => GroupUpdated(group);

    public void OnQuestGroupDeactivated(ILocalQuestGroupController group) => GroupUpdated(group);

    public void OnQuestActivated(ILocalQuestController quest)
    {
    }

    public void OnQuestDeactivated(ILocalQuestController quest)
    {
    }

    public void OnQuestCompleted(ILocalQuestController quest)
    {
    }

    public void OnQuestUpdated(ILocalQuestController quest)
    {
        if (_menus == null)
        {
            return;
        }
        var staticModel = quest.Model.StaticModel;
        foreach (var menu in Menus(_menus))
        {
            menu.OnQuestUpdated(staticModel.Id, staticModel.QuestGroup.Type);
        }
    }

    public void OnQuestClaimed(ILocalQuestController quest)
    {
        var staticModel = quest.Model.StaticModel;
        var group = LocalQuestsSystem.FindQuestGroup(staticModel.QuestGroup.Id);
        var type = group?.Model.StaticModel.Type ?? staticModel.QuestGroup.Type;
        if (type == eQuestGroupType.CITY)
        {
            _analyticsService.SendQuestProgressionEvent(false, staticModel.Id, _citySystem.CurrentLoadedCity?.Id ?? NoCityId);
            if (group is { AllQuestsClaimed: true })
            {
                SendCityCompletedEvents();
            }
        }
        _saveService.Save();
        if (_menus == null)
        {
            return;
        }
        foreach (var menu in Menus(_menus))
        {
            menu.OnQuestClaimed(staticModel.Id, type);
        }
    }

    public void OnQuestGroupClaimed(ILocalQuestGroupController group)
    {
        _saveService.Save();
        if (_menus == null)
        {
            return;
        }
        var staticModel = group.Model.StaticModel;
        foreach (var menu in Menus(_menus))
        {
            menu.OnQuestGroupClaimed(staticModel.Id, staticModel.Type);
        }
    }

    /// <summary>The goal of a city whose every quest is claimed: "DIMENSION_0001_VURO_" and the city's level in four digits.</summary>
    public static string CityGoalId(int cityLevel) =>
        string.Format(CultureInfo.InvariantCulture, GoalTemplate, GoalDimension, cityLevel.ToString("D4", CultureInfo.InvariantCulture));

    private void SendCityCompletedEvents()
    {
        _citiesAnalyticsService.SendCityCompletedAnalytics();
        if (_citySystem.CurrentLoadedCity is not { } city)
        {
            return;
        }
        var category = string.Format(CultureInfo.InvariantCulture, CityCategoryTemplate, city.Model.level);
        foreach (var building in _buildingsSystem.Buildings)
        {
            var model = building.Model;
            _analyticsService.SendDesignEvent(LevelReachedEvent, [BuildingsCategory, category, building.StaticModel.Id], model.IsBuilt ? model.Level : 0);
        }
        var goal = CityGoalId(city.Model.level);
        var extraData = _progressGoalsExtraDataService?.GetJsonCityExtraData() ?? "";
        _progressGoalsSystem.SendGoalWithExtraData(goal, extraData, "", "", "", null, null);
        _log.Info("#PROGRESS_GOALS# Send goal " + goal);
        _log.Info("#PROGRESS_GOALS# ExtraData: " + extraData);
    }

    private void GroupUpdated(ILocalQuestGroupController group)
    {
        if (_menus == null)
        {
            return;
        }
        var staticModel = group.Model.StaticModel;
        foreach (var menu in Menus(_menus))
        {
            menu.OnQuestGroupUpdated(staticModel.Id, staticModel.Type);
        }
    }

    /// <summary>The listening screens, read before any is told: a screen may change the stack as it redraws.</summary>
    private static List<IQuestsRefreshMenu> Menus(IOpenScreens menus) => menus.GetListeningMenus<IQuestsRefreshMenu>().ToList();
}
