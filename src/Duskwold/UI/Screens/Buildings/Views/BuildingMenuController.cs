/*
 * Shows one building at a time by two routes that end in Bind, which fills the menu, moves the
 * camera and starts the building's preview. A closed or hiding menu is shown and picks its
 * building up from the stored id in PreShowInternal, while an open one is bound at once to the id
 * passed in. The stored id links opening, showing and hiding, so it has to be written before the
 * menu is shown. Presses come back through the listener methods, which InitializeInternal hooks
 * up.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Framework;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// Opens the building menu on a building, or re-binds it when it is open on another one, and carries its presses on:
/// a level-up to the building UI actions, a build or tier step to the tier-up screen, finishing a build with gems
/// to the builders. The shown building's id lives in the building UI service, not here.
/// </summary>
public sealed class BuildingMenuController(BuildingMenu menu)
    : DuskwoldMenuController<BuildingMenu>(menu), IBuildingMenuEventsListener, ILevelInfoWidgetListener, IWonderWidgetEventsListener,
    IBuildingImprovementsWidgetListener
{
    [Inject] private IBuildingsUIService _buildingsUI = null!;
    [Inject] private IImprovementsUIService _improvements = null!;
    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject] private ITierUpUIModelsService _tierUpModels = null!;
    [Inject] private IBuildersUIService _builders = null!;

    public Sequence ShowOrRefreshMenu(string buildingId)
    {
        // An unknown id returns before any state is touched, so an open menu keeps its building
        // and the caller still gets a sequence, with nothing added to it here.
        if (!_models.Exists(buildingId))
        {
            FrameworkLog.Error("#BuildingMenu# no building with id = " + buildingId + " to show");
            return UiTweens.For(menu.SceneObject).Sequence();
        }

        // The previous building's preview is undone while its id is still stored, since the next
        // line overwrites it. With A stored and B asked for, A is restored first and B then
        // becomes the stored id.
        _buildingsUI.RestoreBuildingPreview(_buildingsUI.StoredBuildingId);
        _buildingsUI.StoreBuildingId(buildingId);
        _buildingsUI.TryDismissNotifications(buildingId);
        if (!menu.IsVisible || IsHiding)
            return ShowMenu();
        Bind(buildingId);
        _uiSystem.UpdateFooter();
        return UiTweens.For(menu.SceneObject).Sequence();
    }

    public void OnLevelUpButtonClicked(string buildingId) => _ = _buildingsUI.LevelUpBuilding(buildingId);

    public void OnTierUpButtonClicked(string buildingId)
    {
        // A building with no tier-up model makes the press do nothing.
        if (_tierUpModels.GetBuildingTierUpModel(buildingId) is { } model)
            _uiSystem.GetMenuController<TierUpMenuController>()?.ShowMenu(model);
    }

    public void OnBuildingImprovementButtonClicked(string improvementId) => _improvements.TryUpgradeImprovement(improvementId);

    public void OnAccelerateTierUpButtonClicked(string buildingId) => _builders.AccelerateTimedLevelUp(buildingId);

    public void AddWonderResource(string wonderId, string resourceType) => _buildingsUI.AddWonderResource(wonderId, resourceType);

    public void OnRelevantCurrenciesChanged(IReadOnlyList<RelevantCurrencyData> currencies) => _uiSystem.RelevantCurrenciesWidget.SetData(currencies, false);

    public void OnShownBuildingGone() => TryHideMenu();

    protected override void InitializeInternal()
    {
        menu.SetListener(this);
        menu.LevelUpWidget?.SetListener(this);
    }

    protected override void PreShowInternal()
    {
        if (_buildingsUI.StoredBuildingId is { } id)
            Bind(id);
    }

    protected override void PreHideInternal() => _buildingsUI.RestoreBuildingPreview(_buildingsUI.StoredBuildingId);

    private void Bind(string buildingId)
    {
        // A building without a model leaves the menu's data, the camera and the preview as they
        // were.
        if (_models.GetBuildingModel(buildingId) is not { } model)
            return;

        menu.SetData(model);
        menu.FocusCameraOnZone();
        _buildingsUI.ShowBuildingPreview(buildingId);
    }
}
