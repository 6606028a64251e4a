using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.Improvements.Services;

/// <summary>
/// A level change is recorded for the weekly event's report when it is a blacksmith's, spreads the queues of the
/// buildings that gained a lane, asks for a save and is told to the open screens that show improvements (a scene
/// without screens has none to tell).
/// </summary>
public sealed class ImprovementsEventsEmitter : IImprovementsEventsListener
{
    public const string BlacksmithSuffix = "_BLACKSMITH";

    [Inject] private ISaveService _save = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject(Optional = true)] private IOpenScreens? _menus = null;
    [Inject(Optional = true)] private IRotatingEventsProgressGoalsService? _eventGoals = null;

    public void OnImprovementLeveledUp(IImprovementController improvement)
    {
        var model = improvement.Model;
        // a permanent improvement belongs to no building ("-"), so only a city's own blacksmith upgrades are counted
        if (_eventGoals != null && model.BuildingId.EndsWith(BlacksmithSuffix, StringComparison.Ordinal) && model.Level > 0)
            _eventGoals.BlacksmithUpgrades[model.Id] = model.Level;
        switch (model.StaticModel.BonusType)
        {
            case eBonusType.EXTRA_TRAINING_QUEUE:
                BalanceQueues<IRecruitmentBuildingController>(model);
                break;
            case eBonusType.EXTRA_PRODUCTION_QUEUE:
                BalanceQueues<IWorkshopBuildingController>(model);
                break;
        }
        _save.Save();
        foreach (var menu in _menus?.GetListeningMenus<IImprovementRefreshMenu>().ToList() ?? [])
            menu.OnImprovementLeveledUp(model.Id, model.StaticModel.IsPermanent, model.BuildingId, model.StaticModel.BonusType);
    }

    /// <summary>A permanent lane reaches every built queue building of its kind, a city's own only its building.</summary>
    private void BalanceQueues<T>(IImprovementModel model) where T : class, IQueueBuildingController
    {
        if (model.StaticModel.IsPermanent)
        {
            foreach (var building in _buildings.FindAll<T>(b => b.Model.IsBuilt))
                building.Queue.ForceBalanceSubQueues(true);
        }
        else if (_buildings.Find(model.BuildingId) is IQueueBuildingController building)
        {
            building.Queue.ForceBalanceSubQueues(true);
        }
    }
}
