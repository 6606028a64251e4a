/*
 * Points the workers panel at one building and carries out the assign and free presses made on it.
 * ShowOrRefreshMenu stores the building id, then either shows the menu, which is filled in
 * PreShowInternal, or refills it in place; both ways use Fill, which reads the models for the
 * stored id. Presses arrive through the widget's Listener, and the menu is redrawn only when the
 * workers service reports success.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Game;
using Duskwold.Framework.Audio;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Opens the workers menu on a building (or re-fills it when open) and moves workers on its presses.</summary>
public sealed class BuildingWorkersMenuController(BuildingWorkersMenu menu)
    : DuskwoldMenuController<BuildingWorkersMenu>(menu), IBuildingWorkersWidgetEventsListener
{
    public const string WorkerAssignedSound = "WorkerAssigned";

    [Inject] private IWorkersUIModelsService _models = null!;
    [Inject] private IWorkersUIService _workers = null!;
    [Inject] private ISoundService? _sounds = null;

    private string _buildingId = "";

    public Sequence ShowOrRefreshMenu(string buildingId)
    {
        // Stored before ShowMenu because Fill takes the building from this field.
        _buildingId = buildingId;
        if (!menu.IsVisible)
        {
            return ShowMenu();
        }

        Fill();
        _uiSystem.UpdateFooter();
        return UiTweens.For(menu.SceneObject).Sequence();
    }

    public void OnAssignWorkerButtonClicked(string buildingId)
    {
        // The id is compared first, so a press for a building other than the one on show, or the
        // widget's "???" when it has no model, never reaches the service.
        if (buildingId == menu.BuildingId && _workers.TryAssignWorkerToBuilding(buildingId, out _))
        {
            menu.Refresh();
            _sounds?.PlaySound(WorkerAssignedSound);
        }
    }

    public void OnFreeWorkerButtonClicked(string buildingId)
    {
        if (buildingId == menu.BuildingId && _workers.TryFreeWorkerFromBuilding(buildingId))
        {
            menu.Refresh();
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        if (menu.WorkersWidget != null)
        {
            menu.WorkersWidget.Listener = this;
        }
    }

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        Fill();
    }

    private void Fill()
    {
        // SetData comes before the camera call because the menu aims the camera at the building of
        // the model it holds.
        menu.SetData(_models.GetBuildingWorkerUIModel(_buildingId), _models.GetStopWorkingModel(_buildingId));
        menu.FocusCameraOnZone();
    }
}
