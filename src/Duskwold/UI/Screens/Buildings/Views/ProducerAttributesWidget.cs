using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The working figures of a producer: what a cycle yields (as if the minimum crew were there), how long it takes,
/// how far the running cycle is, and the level-up cost reduction; an arrow marks the figure an improvement raises.
/// </summary>
public class ProducerAttributesWidget : BaseWidget
{
    public BuildingOutputsWidget? BuildingOutputsWidget { get; set; }
    public Slider? ProgressFill { get; set; }
    public Text? TotalTimeLabel { get; set; }
    public Text? CostsLabel { get; set; }

    private const string NoReduction = "-";

    /// <summary>
    /// The line tells what the building's next improvement costs against its list price: a castle or wonder discount
    /// ("-15%"), or the full price. Its caption once read "Upgrades", which a player who had just bought an
    /// improvement read as the improvements he owns, and "none" as none of them counting.
    /// </summary>
    public const string CostsCaption = "Improve cost";
    public const string FullPrice = "full price";
    public SceneObject? OutputArrow { get; set; }
    public SceneObject? TimeArrow { get; set; }
    public SceneObject? CostsArrow { get; set; }
    public DuskwoldButtonBase? OutputBonusesButton { get; set; }
    public DuskwoldButtonBase? TimeBonusesButton { get; set; }
    public DuskwoldButtonBase? CostsBonusesButton { get; set; }

    [Inject] protected IBuildingsUIModelsService _models = null!;
    [Inject] protected IBonusesUIService _bonuses = null!;
    [Inject] private DuskwoldUISystem? _uiSystem = null;

    public string? BuildingId { get; private set; }

    public void SetData(string buildingId)
    {
        BuildingId = buildingId;
        SetDataInternal(buildingId);
        UpdateProgress();
    }

    public virtual void Refresh()
    {
        if (BuildingId == null)
            return;
        BuildingOutputsWidget?.SetData(_models.GetOutputResources(BuildingId, true));
        if (CostsLabel != null)
            ShowCosts(CostsLabel, _bonuses.GetCostBonusFormatted(BuildingId));
        UpdateProgress();
        if (TotalTimeLabel != null)
            TotalTimeLabel.Value = _models.GetOutputBuildingWorkTotalTimeFormatted(BuildingId);
    }

    /// <summary>A reduction of the improve costs in green; a bare "-" (none yet) reads as the full price in faint ink.</summary>
    private static void ShowCosts(Text label, string costs)
    {
        var none = costs == NoReduction;
        label.Value = none ? FullPrice : costs;
        label.Color = none ? UiPalette.Ink.WithAlpha(0.55f) : UiPalette.Confirm;
    }

    /// <summary>Each arrow shows exactly when the bonus type is the one it marks; any other type hides them all.</summary>
    public virtual void SetBonusVisuals(eBonusType type)
    {
        OutputArrow?.SetActive(type == eBonusType.OUTPUT_BONUS);
        CostsArrow?.SetActive(type == eBonusType.COST_REDUCTION);
        TimeArrow?.SetActive(type == eBonusType.PRODUCTION_SPEED_BONUS);
    }

    protected virtual void SetDataInternal(string buildingId)
    {
    }

    protected override void InitializeInternal()
    {
        BuildingOutputsWidget?.Initialize();
        OutputBonusesButton?.Initialize();
        TimeBonusesButton?.Initialize();
        CostsBonusesButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        BuildingOutputsWidget?.Dispose();
        OutputBonusesButton?.Dispose();
        TimeBonusesButton?.Dispose();
        CostsBonusesButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(OutputBonusesButton?.onClick, ShowOutputBonuses);
        Subscriptions.Listen(TimeBonusesButton?.onClick, ShowTimeBonuses);
        Subscriptions.Listen(CostsBonusesButton?.onClick, ShowCostsBonuses);
    }

    private void ShowOutputBonuses() => ShowBonuses(OutputBonusesButton, BuildingId is { } id ? _bonuses.GetBuildingOutputBonusesTooltipUIModel(id) : null);

    private void ShowTimeBonuses() => ShowBonuses(TimeBonusesButton, BuildingId is { } id ? _bonuses.GetOutputBuildingSpeedBonusesTooltipUIModel(id) : null);

    private void ShowCostsBonuses() => ShowBonuses(CostsBonusesButton, BuildingId is { } id ? _bonuses.GetBuildingCostsBonusesTooltipUIModel(id) : null);

    /// <summary>The breakdown in the bonuses tooltip, above the button pressed; nothing when the building has none.</summary>
    protected void ShowBonuses(DuskwoldButtonBase? button, BonusesTooltipUIModel? model)
    {
        if (button != null && model != null)
            _uiSystem?.BonusesTooltipWidget?.ShowAt(button.SceneObject, model);
    }

    protected override void TickInternal(float deltaTime) => UpdateProgress();

    private void UpdateProgress()
    {
        if (ProgressFill != null && BuildingId != null)
            ProgressFill.Value = _models.GetOutputBuildingWorkProgress(BuildingId);
    }
}
