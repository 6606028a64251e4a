using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Camera;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// "BUILDING_WORKERS": one building's workers panel and its stop-working toggle. It re-reads its models every frame
/// it is open, so workers moved anywhere (a hold on assign, the toggle, another screen) show at once. The currencies
/// bar above it shows the building's resources and the workers counter. While it is open the camera holds the
/// building in the part of the screen above the panel; its zoom comes back when the menu hides (unless a navigation
/// moves the camera on). A worker moved in or out of the building, or its level reached, fills the bar again: the
/// building's rates change with them.
/// </summary>
public sealed class BuildingWorkersMenu : CameraFocusMenu, IWorkersRefreshMenu, IBuildingRefreshMenu
{
    public const string Id = "BUILDING_WORKERS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(BuildingWorkersMenu);
    public const string CloseButtonName = "BuildingWorkersCloseButton";

    /// <summary>Where the building stands on screen while the menu is open, as a share of the screen's height from
    /// its bottom: the middle of the part above the panel.</summary>
    public const float FocusHeight = 0.86f;

    public Text? TitleLabel { get; private set; }
    private Image? _buildingIcon;
    public BuildingWorkersWidget? WorkersWidget { get; private set; }
    private StopWorkingWidget? _stopWorkingWidget;
    private SceneObject? _contentRoot;
    private SceneObject? _visibleAreaCenter;

    private IBuildingWorkersUIModel? _model;

    public override string MenuId => Id;

    public string? BuildingId => _model?.BuildingId;

    /// <summary>The building's own resources, with their production.</summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
        BuildingId is { } id && _workersModels != null ? _workersModels.GetResourceTypesForBuiltWorkerBuilding(id) : [];

    [Inject] private IWorkersUIModelsService? _workersModels = null;

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<BuildingWorkersMenu>("Workers", new Vector2(960f, 900f), CloseButtonName);
        menu.ShowWorkersInfo = true;
        menu._contentRoot = UiKit.Stretch(UiKit.Child(frame.Root, "ContentRoot"));
        menu._visibleAreaCenter = UiKit.Anchored(frame.Root, "VisibleAreaCenter", new Vector2(0.5f, FocusHeight), new Vector2(0.5f, FocusHeight));
        var content = frame.Content;
        menu.TitleLabel = frame.Title;
        menu._buildingIcon = UiKit.Icon(content, "BuildingIcon", "icon_building_house", new Vector2(0f, 250f), 180f);
        menu.WorkersWidget = BuildingWorkersWidget.Build(content, new Vector2(0f, -40f));
        menu._stopWorkingWidget = StopWorkingWidget.Build(content, new Vector2(0f, -330f));
        return menu.SceneObject;
    }

    public void SetData(IBuildingWorkersUIModel? model, IStopWorkingUIModel stopWorking)
    {
        _model = model;
        if (TitleLabel != null)
        {
            TitleLabel.Value = model?.BuildingName ?? "Workers";
        }

        if (_buildingIcon != null && model != null)
        {
            PanelKit.SetIcon(_buildingIcon, model.BuildingSprite);
        }

        WorkersWidget?.SetData(model);
        _stopWorkingWidget?.SetData(stopWorking);
        // re-filled while open on another building: the bar follows it
        if (IsVisible)
        {
            ShowRelevantCurrencies();
        }
    }

    public void OnWorkerAssigned(string buildingId) => OnWorkersMoved(buildingId);

    public void OnWorkerFreed(string buildingId) => OnWorkersMoved(buildingId);

    public void OnBuildingTimedLevelUpStarted(string buildingId)
    {
    }

    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp)
    {
        if (buildingId == BuildingId && HasFocus)
            ShowRelevantCurrencies();
    }

    private void OnWorkersMoved(string buildingId)
    {
        if (buildingId != BuildingId)
            return;
        Refresh();
        if (HasFocus)
            ShowRelevantCurrencies();
    }

    protected override void CentreCamera(IUICameraService camera)
    {
        if (BuildingId is { } id)
            camera.CenterOnBuilding(id, FramedMenu.VisibleAreaOffset(_contentRoot, _visibleAreaCenter));
    }

    public void Refresh()
    {
        WorkersWidget?.Refresh();
        _stopWorkingWidget?.Refresh();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        WorkersWidget?.Initialize();
        _stopWorkingWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _stopWorkingWidget?.Dispose();
        WorkersWidget?.Dispose();
        base.DisposeInternal();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        Refresh();
    }
}
