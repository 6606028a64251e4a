/*
 * Draws the workers of the building that its menu is open on, and wires the free and assign
 * buttons to the menu's controller. Build lays out the fixed parts, SetData stores the model and
 * calls Refresh, and Refresh rereads that model for the texts, the production line and the buttons
 * before RefreshSlots lays out the figures and their frame. The menu calls Refresh on every tick,
 * so it must give the same result when repeated: slots are reused, and each value is set again
 * from the model.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// One building's workers: a figure per worker slot (lit for the assigned, the slots the building needs to run
/// framed), whether it is working, what it yields, the bonus of the extra workers, and the free and assign buttons,
/// which report to the owning menu's controller. Re-reads its model on every refresh.
/// </summary>
public sealed class BuildingWorkersWidget : BaseWidget
{
    public const string AssignSuffix = "_AssignButton";
    public const string FreeSuffix = "_FreeButton";
    public const float SlotSize = 96f;
    public const float SlotSpacing = 12f;

    private WorkerButtons? _buttons;
    public Text? AssignedLabel { get; private set; }
    private Text? _activeLabel;
    private Text? _bonusLabel;
    public Text? NotEnoughLabel { get; private set; }
    private SceneObject? _slotsContainer;
    private Image? _requiredFrame;
    private BuildingWorkersProductionWidget? _production;

    private readonly List<Image> _slots = new();
    /// <summary>
    /// Needed by the first Refresh that has a model, since the state text is read from it without a
    /// null check.
    /// </summary>
    [Inject] private BuildingScreenTexts _texts = null!;
    private IBuildingWorkersUIModel? _model;

    /// <summary>The owning menu's controller: a press reaches that menu only, never another open workers screen.</summary>
    public IBuildingWorkersWidgetEventsListener? Listener { get; set; }

    public DuskwoldButtonRepeatable? AssignButton => _buttons?.Assign;

    public DuskwoldButtonRepeatable? FreeButton => _buttons?.Free;

    public BuildingWorkersProductionWidget? Production => _production;

    /// <summary>
    /// Gives a text even with no model. The controller compares it with the menu's own id, which is
    /// then null, so a press made in that state moves no worker.
    /// </summary>
    public string BuildingId => _model?.BuildingId ?? "???";

    public static BuildingWorkersWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, "Workers", position, new Vector2(860f, 420f));
        var widget = root.AddComponent<BuildingWorkersWidget>();
        widget.AssignedLabel = PanelKit.Text(root, "Assigned", "", new Vector2(-270f, 170f), new Vector2(300f, 60f), UiKit.HeaderSize, alignment: Engine.Typography.TextAlignment.Left);
        widget._production = BuildingWorkersProductionWidget.Build(root, new Vector2(40f, 170f), new Vector2(220f, 44f));
        widget._activeLabel = PanelKit.Text(root, "Active", "", new Vector2(320f, 170f), new Vector2(200f, 60f), UiKit.BodySize, alignment: Engine.Typography.TextAlignment.Right);
        PanelKit.SetBold(widget._activeLabel);
        var strip = PanelKit.Section(root, "Slots", new Vector2(0f, 50f), new Vector2(860f, 150f));
        // One slot wide only to begin with; RefreshSlots sets the width and position from the
        // number of workers needed.
        var frame = UiKit.Placed(strip, "Required", Vector2.Zero, new Vector2(SlotSize + 16f, SlotSize + 16f));
        widget._requiredFrame = frame.AddComponent<Image>();
        widget._requiredFrame.RaycastTarget = false;
        UiKit.Slice(widget._requiredFrame, UiSprites.Panel, UiPalette.KingdomGold);
        widget._slotsContainer = UiKit.Stretch(UiKit.Child(strip, "Figures"));
        widget._bonusLabel = PanelKit.Text(root, "Bonus", "", new Vector2(0f, -60f), new Vector2(800f, 50f), UiKit.BodySize);
        widget.NotEnoughLabel = PanelKit.Text(root, "NotEnough", "", new Vector2(0f, -60f), new Vector2(800f, 50f), UiKit.BodySize, UiPalette.Danger);
        widget._buttons = WorkerButtons.Build(root, new Vector2(340f, 120f), new WorkerButtonPlace("FreeButton", "- Free", new Vector2(-200f, -160f)),
            new WorkerButtonPlace("AssignButton", "+ Assign", new Vector2(200f, -160f)));
        return widget;
    }

    public void SetData(IBuildingWorkersUIModel? model)
    {
        _model = model;
        Refresh();
    }

    public void Refresh()
    {
        // With no model nothing is redrawn, so Refresh may be called before the first SetData.
        if (_model is not { } model)
        {
            return;
        }

        _buttons?.Refresh(model);
        PanelKit.Set(AssignedLabel, "Workers " + model.AssignedWorkersFormatted);
        if (_activeLabel != null)
        {
            _activeLabel.Value = _texts.Ui(model.IsActive ? BuildingWorkersGeneralWidget.ActiveText : BuildingWorkersGeneralWidget.InactiveText);
            _activeLabel.Color = model.IsActive ? UiPalette.ConfirmPressed : UiPalette.Danger;
        }

        var extra = model.BuildingCurrentWorkers - model.BuildingMinNeededWorkers;
        // This label and the one for too few workers share one position, so at most one of them
        // has text. With 2 needed, 3 present and enough workers, extra is 1 and the bonus is
        // shown; with exactly 2, extra is 0 and the hint appears instead.
        PanelKit.Set(_bonusLabel, model.HasEnoughWorkers ? (extra > 0 ? "Extra workers bonus " + model.MultiplierFormatted : "Each extra worker adds to the output") : "");
        var needed = model.BuildingMinNeededWorkers;
        // States the whole need, not the shortfall: with 3 needed and 1 present it reads "Needs 3
        // workers to run".
        PanelKit.Set(NotEnoughLabel, model.HasEnoughWorkers ? "" : needed == 1 ? "Needs 1 worker to run" : $"Needs {needed} workers to run");
        // Set whether or not the building has enough workers, unlike the overview row, which fills
        // its production line only for a staffed building.
        _production?.SetData(model.BuildingId);
        RefreshSlots(model);
    }

    protected override void InitializeInternal() => _buttons?.Initialize();

    protected override void DisposeInternal() => _buttons?.Dispose();

    protected override void SubscribeToEventsInternal() => _buttons?.Subscribe(Subscriptions, () => Listener, () => BuildingId);

    private void RefreshSlots(IBuildingWorkersUIModel model)
    {
        if (_slotsContainer == null)
        {
            return;
        }

        var count = Math.Max(0, model.BuildingMaxWorkers);
        // Slots are only ever added; when a building has fewer than the last one, the surplus is
        // switched off in the loop below. The zero position is replaced there too.
        while (_slots.Count < count)
        {
            _slots.Add(UiKit.Icon(_slotsContainer, "Slot" + _slots.Count, model.ActiveWorkerSprite, Vector2.Zero, SlotSize));
        }

        var width = SlotSize + SlotSpacing;
        // Centres the row on the container by finding the middle of the first slot. A step is 96 +
        // 12 = 108, so 4 slots start at -162 and stand at -162, -54, 54 and 162. As the start
        // depends on the count, each slot is placed again on every refresh.
        var left = -(count - 1) * width / 2f;
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            slot.SceneObject.SetActive(i < count);
            slot.RectTransform.AnchoredPosition = new Vector2(left + i * width, 0f);
            var lit = i < model.BuildingCurrentWorkers;
            PanelKit.SetIcon(slot, lit ? model.ActiveWorkerSprite : model.InactiveWorkerSprite);
            slot.Desaturation = lit ? 0f : 1f;
            // Empty slots are faded as well as grey, and lit ones are reset to full white because
            // a slot is reused as workers come and go.
            slot.Color = lit ? Color.White : Color.White.WithAlpha(0.45f);
        }

        if (_requiredFrame != null)
        {
            // Capped at the slots on show so that the frame cannot run past them; with a need of
            // zero or less it is hidden.
            var needed = Math.Min(model.BuildingMinNeededWorkers, count);
            _requiredFrame.SceneObject.SetActive(needed > 0);
            // The frame covers the first needed slots with 8 to spare on each side. For 2 needed
            // of 4 it is 2 * 108 + 4 = 220 wide and centred at -162 - 54 + 108 = -108, so it runs
            // from -218 to 2 around slots that span -210 to -6.
            _requiredFrame.RectTransform.SizeDelta = new Vector2(needed * width + 4f, SlotSize + 16f);
            _requiredFrame.RectTransform.AnchoredPosition = new Vector2(left - width / 2f + needed * width / 2f, 0f);
            _requiredFrame.Color = model.HasEnoughWorkers ? UiPalette.KingdomGold : UiPalette.Danger;
        }
    }
}
