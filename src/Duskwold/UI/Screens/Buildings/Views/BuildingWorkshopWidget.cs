using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A workshop's body panel: whether it is working (it needs its workers, and the workers button opens the workers
/// overview), its queue, its recipes and the produce button that queues one of the selected recipe.
/// </summary>
public sealed class BuildingWorkshopWidget : QueueBuildingPanelWidget
{
    public const string ProduceButtonName = "ProduceButton";
    public const string FixWorkersButtonName = "WorkshopWorkersButton";

    private Text? _stateLabel;

    [Inject] private IWorkersUIModelsService _workers = null!;
    [Inject(Optional = true)] private DuskwoldUISystem? _ui = null;

    public override bool Serves(eBuildingType type) => type == eBuildingType.Workshop;

    protected override int Amount => 1;

    protected override string ActionButtonName => ProduceButtonName;

    protected override string ActionKey => "UI_PRODUCE";

    public static BuildingWorkshopWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, "Workshop", position, Size);
        var panel = root.AddComponent<BuildingWorkshopWidget>();
        panel._stateLabel = PanelKit.Text(root, "State", "", new Vector2(300f, 36f), new Vector2(340f, 40f), UiKit.SmallSize);
        PanelKit.SetBold(panel._stateLabel);
        panel.SideButton = GameKit.Button<DuskwoldButtonBase>(root, FixWorkersButtonName, "Workers", ButtonStyle.Neutral, new Vector2(300f, -14f), new Vector2(240f, 64f),
            "icon_unit_worker");
        BuildParts(panel, root);
        return panel;
    }

    public override void Refresh()
    {
        base.Refresh();
        var workers = _workers.GetBuildingWorkerUIModel(BuildingId);
        var built = IsBuilt;
        _stateLabel?.SceneObject.SetActive(built);
        SideButton?.SceneObject.SetActive(built);
        if (_stateLabel != null && workers != null)
        {
            var enough = workers.HasEnoughWorkers;
            _stateLabel.Value = enough ? _texts.Ui("UI_WORKING") : _texts.Format("UI_NEEDS_WORKERS", workers.BuildingMinNeededWorkers);
            _stateLabel.Color = enough ? UiPalette.ConfirmPressed : UiPalette.Danger;
        }
    }

    protected override void OnSideButton() => _ui?.GetMenuController<BuildingWorkersGeneralMenuController>()?.ShowMenu();
}
