using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.Framework.Audio;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Fills the workers overview before it shows and moves workers on its rows' presses.</summary>
public sealed class BuildingWorkersGeneralMenuController(BuildingWorkersGeneralMenu menu)
    : DuskwoldMenuController<BuildingWorkersGeneralMenu>(menu), IBuildingWorkersWidgetEventsListener
{
    [Inject] private IWorkersUIModelsService _models = null!;
    [Inject] private IWorkersUIService _workers = null!;
    [Inject] private ISoundService? _sounds = null;

    public void OnAssignWorkerButtonClicked(string buildingId)
    {
        if (_workers.TryAssignWorkerToBuilding(buildingId, out _))
        {
            menu.Refresh();
            _sounds?.PlaySound(BuildingWorkersMenuController.WorkerAssignedSound);
        }
    }

    public void OnFreeWorkerButtonClicked(string buildingId)
    {
        if (_workers.TryFreeWorkerFromBuilding(buildingId))
        {
            menu.Refresh();
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        menu.RowsListener = this;
        menu.DetailsListener = id => _uiSystem.GetMenuController<BuildingWorkersMenuController>()?.ShowOrRefreshMenu(id);
    }

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        menu.Currencies = _models.GetResourceTypesForBuiltWorkerBuildings();
        menu.SetData(_models.GetBuildingWorkersGeneralMenuUIModel());
    }
}
