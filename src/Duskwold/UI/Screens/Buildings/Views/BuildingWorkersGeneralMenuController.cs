using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.Framework.Audio;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// Fills the workers overview before it shows and moves workers on its rows' presses. Opened for a building (a
/// panel's workers button) the overview starts at that building's row; opened otherwise (the header, by menu id) at
/// the top, since the building is forgotten whenever the menu starts to hide.
/// </summary>
public sealed class BuildingWorkersGeneralMenuController(BuildingWorkersGeneralMenu menu)
    : DuskwoldMenuController<BuildingWorkersGeneralMenu>(menu), IBuildingWorkersWidgetEventsListener
{
    [Inject] private IWorkersUIModelsService _models = null!;
    [Inject] private IWorkersUIService _workers = null!;
    [Inject] private ISoundService? _sounds = null;

    private string? _buildingId;

    /// <summary>Shows the overview with the building's row at the top of its list.</summary>
    public Sequence ShowMenu(string buildingId)
    {
        _buildingId = buildingId;
        return ShowMenu();
    }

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
        _buildingId = null;
        menu.RowsListener = this;
        menu.DetailsListener = id => _uiSystem.GetMenuController<BuildingWorkersMenuController>()?.ShowOrRefreshMenu(id);
    }

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        menu.Currencies = _models.GetResourceTypesForBuiltWorkerBuildings();
        menu.SetData(_models.GetBuildingWorkersGeneralMenuUIModel(), _buildingId);
    }

    protected override void PreHideInternal()
    {
        base.PreHideInternal();
        _buildingId = null;
    }

    protected override void DisposeInternal()
    {
        _buildingId = null;
        base.DisposeInternal();
    }
}
