using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.DailyGenerators.Services;

namespace Duskwold.Content.Buildings;

/// <summary>
/// The developer's keys of the desktop build, on the game scene: F6 lists the daily generators that count now;
/// F7 and F8 assign and free a worker on the first building short of workers (else the first that takes any); F9
/// recruits one of the first barracks' first open unit; F10 starts one of the first workshop's first recipe.
/// </summary>
public sealed class BuildingsShortcuts : SceneComponent
{
    public const Key DailyGeneratorsKey = Key.F6;
    public const Key AssignWorkerKey = Key.F7;
    public const Key FreeWorkerKey = Key.F8;
    public const Key RecruitKey = Key.F9;
    public const Key StartRecipeKey = Key.F10;

    [Inject(Optional = true)] private IBuildingsSystem? _buildings = null;
    [Inject(Optional = true)] private DailyGeneratorsShortcuts? _dailyGenerators = null;
    [Inject(Optional = true)] private BuildingWorkersShortcuts? _workers = null;
    [Inject(Optional = true)] private BuildingRecruitmentShortcuts? _recruitment = null;
    [Inject(Optional = true)] private BuildingWorkshopShortcuts? _workshop = null;

    protected override void Update()
    {
        if (SceneObject.Engine is not { } engine || _buildings == null) return;
        var input = engine.Input;
        if (input.WentDown(DailyGeneratorsKey)) _dailyGenerators?.PrintUnlockedDailyGenerators();
        if (_workers != null && (input.WentDown(AssignWorkerKey) || input.WentDown(FreeWorkerKey)))
        {
            var staffed = _buildings.FindAll<IWorkersBuildingController>().ToList();
            _workers.buildingId = (staffed.FirstOrDefault(b => b.Model.IsBuilt && !b.Workers.HasEnoughWorkers) ?? staffed.FirstOrDefault())?.StaticModel.Id ?? "";
            if (input.WentDown(AssignWorkerKey)) _workers.TryAssignWorkerToBuilding();
            else _workers.TryFreeWorkerFromBuilding();
        }
        if (_recruitment != null && input.WentDown(RecruitKey))
        {
            _recruitment.buildingId = _recruitment.BuildingIds.FirstOrDefault() ?? "";
            _recruitment.unitId = _recruitment.UnitIds.FirstOrDefault() ?? "";
            _recruitment.Recruit();
        }
        if (_workshop != null && input.WentDown(StartRecipeKey))
        {
            _workshop.OnWorkshopIdSelected(_workshop.WorkshopIds.FirstOrDefault() ?? "");
            _workshop.recipeId = _workshop.RecipeIds.FirstOrDefault() ?? "";
            _workshop.StartRecipe();
        }
    }
}
