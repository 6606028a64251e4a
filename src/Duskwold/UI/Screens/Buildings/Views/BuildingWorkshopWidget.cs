using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A workshop's body panel: on top whether it is working (it needs its workers; while it lacks them the workers button
/// opens the workers overview at this workshop's row) and its figures with their breakdowns, then its queue, its recipes and the
/// produce button that queues one of the selected recipe, with a flash and a hammer's knock once it is paid.
/// </summary>
public sealed class BuildingWorkshopWidget : QueueBuildingPanelWidget
{
    public const string ProduceButtonName = "ProduceButton";
    public const string FixWorkersButtonName = "WorkshopWorkersButton";

    /// <summary>The row of the workshop's state and figures above the queue: tall enough that the state's two lines
    /// ("Needs 1 worker to work") stand inside the row's frame.</summary>
    public const float StatsHeight = 100f;

    private Text? _stateLabel;

    public SceneObject? Stats { get; private set; }

    public WorkshopAttributesWidget? Attributes { get; private set; }

    [Inject] private IWorkersUIModelsService _workers = null!;
    [Inject(Optional = true)] private DuskwoldUISystem? _ui = null;

    public override bool Serves(eBuildingType type) => type == eBuildingType.Workshop;

    public override float Height => Size.Y + StatsHeight;

    protected override int Amount => 1;

    protected override string ActionButtonName => ProduceButtonName;

    protected override string ActionKey => "UI_PRODUCE";

    public override eSelectBuildingImprovementType ProductType => eSelectBuildingImprovementType.WORKSHOP_ITEM;

    /// <summary>The produce button's feedback: a forge's knock.</summary>
    protected override void PlayAddedSound(string itemId) => _sounds?.PlaySound(eSound.BuildStarted);

    public static BuildingWorkshopWidget Build(SceneObject parent, Vector2 position)
    {
        var height = Size.Y + StatsHeight;
        var root = UiKit.Placed(parent, "Workshop", position, new Vector2(Size.X, height));
        var panel = root.AddComponent<BuildingWorkshopWidget>();
        var stats = PanelKit.Section(root, "Stats", new Vector2(0f, height / 2f - StatsHeight / 2f), new Vector2(960f, StatsHeight - 8f));
        panel.Stats = stats;
        panel._stateLabel = PanelKit.Text(stats, "State", "", new Vector2(-350f, 0f), new Vector2(220f, 72f), UiKit.SmallSize);
        PanelKit.SetBold(panel._stateLabel);
        // the button says what it is by its figure: the row keeps its room for the three figures
        panel.SideButton = GameKit.Button<DuskwoldButtonBase>(stats, FixWorkersButtonName, "", ButtonStyle.Neutral, new Vector2(-186f, 0f), new Vector2(72f, 60f),
            "icon_unit_worker");
        panel.Attributes = WorkshopAttributesWidget.Build(stats, -140f);
        BuildParts(panel, UiKit.Placed(root, "Production", new Vector2(0f, -StatsHeight / 2f), Size));
        return panel;
    }

    public override void Refresh()
    {
        base.Refresh();
        var workers = _workers.GetBuildingWorkerUIModel(BuildingId);
        Stats?.SetActive(IsBuilt);
        if (_stateLabel != null && workers != null)
        {
            var enough = workers.HasEnoughWorkers;
            _stateLabel.Value = enough ? _texts.Ui("UI_WORKING") : _texts.Format("UI_NEEDS_WORKERS", workers.BuildingMinNeededWorkers);
            _stateLabel.Color = enough ? UiPalette.ConfirmPressed : UiPalette.Danger;
        }

        // the way to the workers shows while the workshop lacks them, as a producer's does
        SideButton?.SceneObject.SetActive(workers is { HasEnoughWorkers: false });

        Attributes?.Refresh();
    }

    /// <summary>Marks the figure a chosen improvement raises (the building menu passes the choice on).</summary>
    public void SetBonusVisuals(eBonusType type) => Attributes?.SetBonusVisuals(type);

    protected override void OnFilled()
    {
        Attributes?.SetData(BuildingId);
        Attributes?.SetBonusVisuals(eBonusType.NONE);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        Attributes?.Initialize();
    }

    protected override void DisposeInternal()
    {
        Attributes?.Dispose();
        base.DisposeInternal();
    }

    protected override void OnSideButton() => _ui?.GetMenuController<BuildingWorkersGeneralMenuController>()?.ShowMenu(BuildingId);
}
