using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A workshop's body panel: whether it is working (it needs its workers, and the workers button opens its workers
/// menu), its queue, its recipes and the produce button that queues one of the selected recipe.
/// </summary>
public sealed class BuildingWorkshopWidget : QueueBuildingPanelWidget
{
    public const string ProduceButtonName = "ProduceButton";
    public const string FixWorkersButtonName = "WorkshopWorkersButton";

    public Text? _stateLabel;
    public DuskwoldButtonBase? _fixWorkersButton;

    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject(Optional = true)] private DuskwoldUISystem? _ui = null;

    protected override int Amount => 1;

    protected override string ActionButtonName => ProduceButtonName;

    protected override string ActionKey => "UI_PRODUCE";

    protected override bool IsBuilt => Workshop?.Model.IsBuilt ?? false;

    private IWorkshopBuildingController? Workshop => _buildings.TryFind(BuildingId, out var b) ? b as IWorkshopBuildingController : null;

    public static BuildingWorkshopWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, "Workshop", position, Size);
        var panel = root.AddComponent<BuildingWorkshopWidget>();
        panel._stateLabel = BuildingScreensKit.Text(root, "State", "", new Vector2(300f, 36f), new Vector2(340f, 40f), UiKit.SmallSize);
        BuildingScreensKit.SetBold(panel._stateLabel);
        panel._fixWorkersButton = GameKit.Button<DuskwoldButtonBase>(root, FixWorkersButtonName, "Workers", ButtonStyle.Neutral, new Vector2(300f, -14f), new Vector2(240f, 64f),
            "icon_unit_worker");
        BuildParts(panel, root);
        return panel;
    }

    public override void Refresh()
    {
        base.Refresh();
        var workshop = Workshop;
        var built = workshop?.Model.IsBuilt ?? false;
        _stateLabel?.SceneObject.SetActive(built);
        _fixWorkersButton?.SceneObject.SetActive(built);
        if (_stateLabel != null && workshop != null)
        {
            var enough = workshop.Workers.HasEnoughWorkers;
            _stateLabel.Value = enough ? _texts.Ui("UI_WORKING") : _texts.Format("UI_NEEDS_WORKERS", workshop.Workers.MinRequiredWorkersCount);
            _stateLabel.Color = enough ? UiPalette.ConfirmPressed : UiPalette.Danger;
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _fixWorkersButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _fixWorkersButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        _fixWorkersButton?.onClick.AddListener(OnFixWorkers);
    }

    protected override void UnSubscribeToEventsInternal()
    {
        _fixWorkersButton?.onClick.RemoveListener(OnFixWorkers);
        base.UnSubscribeToEventsInternal();
    }

    private void OnFixWorkers() => _ui?.GetMenuController<BuildingWorkersMenuController>()?.ShowOrRefreshMenu(BuildingId);
}
