using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A workshop's three figures: the places of its queue (only for a queue with a limit), how much faster it works and
/// what it saves on materials; each "?" opens its breakdown, and an arrow marks the figure a chosen improvement raises.
/// </summary>
public sealed class WorkshopAttributesWidget : BaseWidget
{
    public const string QueueBonusesButtonName = "WorkshopQueueBonusesButton";
    public const string SpeedBonusesButtonName = "WorkshopSpeedBonusesButton";
    public const string CostsBonusesButtonName = "WorkshopCostsBonusesButton";
    public const float Width = 205f;

    public SceneObject? QueueSizeContent { get; private set; }
    public Text? QueueLabel { get; private set; }
    public Text? SpeedLabel { get; private set; }
    public Text? CostsLabel { get; private set; }
    public SceneObject? SpeedArrow { get; private set; }
    public SceneObject? CostsArrow { get; private set; }
    private DuskwoldButtonBase? _queueButton;
    private DuskwoldButtonBase? _speedButton;
    private DuskwoldButtonBase? _costsButton;
    private readonly List<(Text Caption, string Key)> _captions = [];

    [Inject] private IQueueUIModelsService _models = null!;
    [Inject] private IBonusesUIService _bonuses = null!;
    [Inject] private BuildingScreenTexts _texts = null!;
    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    private string _buildingId = "";

    /// <summary>The three figures side by side from <paramref name="left"/>, each its "?", its caption over its value, and its arrow.</summary>
    public static WorkshopAttributesWidget Build(SceneObject parent, float left)
    {
        var root = UiKit.Stretch(UiKit.Child(parent, "Attributes"));
        var widget = root.AddComponent<WorkshopAttributesWidget>();
        (widget.QueueSizeContent, widget._queueButton, widget.QueueLabel, _) = widget.Figure(root, "Queue", "UI_BUILDING_QUEUE_TITLE", QueueBonusesButtonName, left, arrow: false);
        (_, widget._speedButton, widget.SpeedLabel, widget.SpeedArrow) = widget.Figure(root, "Speed", "UI_SPEED", SpeedBonusesButtonName, left + Width, arrow: true);
        (_, widget._costsButton, widget.CostsLabel, widget.CostsArrow) = widget.Figure(root, "Materials", "UI_MATERIALS", CostsBonusesButtonName, left + 2f * Width, arrow: true);
        return widget;
    }

    /// <summary>Binds a workshop; its queue's figure shows only when the queue has a limit.</summary>
    public void SetData(string buildingId)
    {
        _buildingId = buildingId;
        QueueSizeContent?.SetActive(_models.HasLimitedQueue(buildingId));
        // each caption is the title of the figure's breakdown, in the player's language
        foreach (var (caption, key) in _captions)
            caption.Value = _texts.Ui(key);
    }

    public void Refresh()
    {
        PanelKit.Set(QueueLabel, _models.GetWorkshopQueueSizeFormatted(_buildingId));
        PanelKit.Set(SpeedLabel, _models.GetWorkshopProductionSpeedFormatted(_buildingId));
        PanelKit.Set(CostsLabel, _models.GetWorkshopOptimizationBonusFormatted(_buildingId));
    }

    /// <summary>The speed's arrow for a queue-speed improvement, the materials' for an input reduction; every other type hides both.</summary>
    public void SetBonusVisuals(eBonusType type)
    {
        SpeedArrow?.SetActive(type == eBonusType.QUEUE_SPEED_BONUS);
        CostsArrow?.SetActive(type == eBonusType.INPUT_REDUCTION);
    }

    protected override void InitializeInternal()
    {
        _queueButton?.Initialize();
        _speedButton?.Initialize();
        _costsButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _queueButton?.Dispose();
        _speedButton?.Dispose();
        _costsButton?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(_queueButton?.onClick, () => Show(_queueButton, _bonuses.GetWorkshopQueueSizeTooltipUIModel(_buildingId)));
        Subscriptions.Listen(_speedButton?.onClick, () => Show(_speedButton, _bonuses.GetWorkshopProductionSpeedTooltipUIModel(_buildingId)));
        Subscriptions.Listen(_costsButton?.onClick, () => Show(_costsButton, _bonuses.GetWorkshopCostsTooltipUIModel(_buildingId)));
    }

    /// <summary>The breakdown above the "?" pressed.</summary>
    private void Show(DuskwoldButtonBase? button, BonusesTooltipUIModel? model)
    {
        if (button != null && model != null)
            _uiSystem?.BonusesTooltipWidget?.ShowAt(button.SceneObject, model);
    }

    private (SceneObject Content, DuskwoldButtonBase Button, Text Value, SceneObject? Arrow) Figure(SceneObject parent, string name, string captionKey, string buttonName,
        float left, bool arrow)
    {
        var content = UiKit.Placed(parent, name, new Vector2(left + Width / 2f, 0f), new Vector2(Width, 64f));
        var button = GameKit.Button<DuskwoldButtonBase>(content, buttonName, "?", ButtonStyle.Neutral, new Vector2(-Width / 2f + 26f, 0f), new Vector2(52f, 52f));
        _captions.Add((PanelKit.Text(content, "Caption", "", new Vector2(16f, 16f), new Vector2(120f, 28f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left), captionKey));
        var value = PanelKit.Text(content, "Value", "", new Vector2(16f, -14f), new Vector2(120f, 34f), UiKit.BodySize, alignment: TextAlignment.Left);
        PanelKit.SetBold(value);
        SceneObject? mark = null;
        if (arrow)
        {
            mark = PanelKit.Text(content, name + "Arrow", "▲", new Vector2(Width / 2f - 16f, 0f), new Vector2(28f, 40f), UiKit.BodySize, UiPalette.Confirm).SceneObject;
            mark.SetActive(false);
        }

        return (content, button, value, mark);
    }
}
