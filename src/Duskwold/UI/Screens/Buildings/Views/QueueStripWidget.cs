using System.Globalization;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using TextAlignment = Duskwold.Engine.Typography.TextAlignment;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// A building's production queue, shared by the workshop and the barracks: the entries in queue order (the ones
/// being made first, with their countdown and fill), a remove button on each, the used slots of a limited queue,
/// the time left and the gems button that finishes it all. Entries are rebuilt when the queue's set changes.
/// </summary>
public sealed class QueueStripWidget : BaseWidget
{
    public const string RemovePrefix = "QueueRemove_";
    public const string SpeedUpButtonName = "QueueSpeedUpButton";
    /// <summary>How many entries the strip shows side by side; a longer queue scrolls sideways.</summary>
    public const int VisibleEntries = 5;
    public const float EntryStep = 100f;

    private Text? _sizeLabel;
    private Text? _emptyLabel;
    public Text? TimeLabel { get; private set; }
    private GemsButton? _speedUpButton;
    private SceneObject? _entriesContainer;
    private ScrollRect? _scroll;

    private readonly List<Entry> _entries = new();
    private IQueueUIModel? _model;
    private BuildingScreenTexts? _texts;
    private string _shownIds = "";

    public Action<string>? Removed { get; set; }

    public Action? SpedUp { get; set; }

    public int ShownEntries => _entries.Count(e => e.Root.ActiveSelf);

    public static QueueStripWidget Build(SceneObject parent, Vector2 position)
    {
        var root = PanelKit.Section(parent, "Queue", position, new Vector2(960f, 124f));
        var strip = root.AddComponent<QueueStripWidget>();
        PanelKit.Text(root, "Title", "Queue", new Vector2(-405f, 22f), new Vector2(130f, 44f), UiKit.BodySize);
        strip._sizeLabel = PanelKit.Text(root, "Size", "", new Vector2(-405f, -24f), new Vector2(130f, 40f), UiKit.SmallSize, UiPalette.WoodDark);
        const float shownWidth = VisibleEntries * EntryStep;
        var view = UiKit.Placed(root, "Entries", new Vector2(-335f + shownWidth / 2f, 0f), new Vector2(shownWidth, 120f));
        strip._scroll = PanelKit.HorizontalList(view, "Row", out var row);
        strip._entriesContainer = row;
        strip._emptyLabel = PanelKit.Text(root, "Empty", "Nothing queued yet", new Vector2(-40f, 0f), new Vector2(480f, 50f), UiKit.BodySize, UiPalette.WoodDark);
        strip.TimeLabel = PanelKit.Text(root, "TimeLeft", "", new Vector2(225f, 0f), new Vector2(130f, 44f), UiKit.SmallSize, alignment: TextAlignment.Right);
        strip._speedUpButton = PanelKit.Gems(root, SpeedUpButtonName, new Vector2(380f, 0f), new Vector2(160f, 90f));
        return strip;
    }

    public void SetData(IQueueUIModel model, BuildingScreenTexts texts)
    {
        _model = model;
        _texts = texts;
        _shownIds = "";
        _sizeLabel?.SceneObject.SetActive(model.IsSizeLimited);
        Refresh();
    }

    /// <summary>Re-reads the queue: rebuilds the entries when their set changed, else only their values.</summary>
    public void Refresh()
    {
        if (_model == null)
        {
            return;
        }

        var items = _model.Models;
        var ids = string.Join(",", items.Select(i => i.DynamicId + ":" + i.Amount));
        if (ids != _shownIds)
        {
            _shownIds = ids;
            Rebuild(items);
        }

        _emptyLabel?.SceneObject.SetActive(!_model.HasItems);
        _speedUpButton?.SceneObject.SetActive(_model.HasItems);
        if (_sizeLabel != null)
        {
            _sizeLabel.Value = string.Create(CultureInfo.InvariantCulture, $"[{_model.QueueCurrentSize}/{_model.QueueMaxSize}]");
        }

        Tick(0f);
    }

    protected override void InitializeInternal() => _speedUpButton?.Initialize();

    protected override void DisposeInternal() => _speedUpButton?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_speedUpButton?.onClick, OnSpeedUp);

    protected override void TickInternal(float deltaTime)
    {
        if (_model == null || _texts == null)
        {
            return;
        }

        _speedUpButton?.SetCost(_model.AccelerateCost);
        if (TimeLabel != null)
        {
            TimeLabel.Value = _model.HasItems ? _texts.Time(_model.TimeRemaining, 2) : "";
        }

        var items = _model.Models;
        for (var i = 0; i < _entries.Count && i < items.Count; i++)
        {
            var item = items[i];
            var entry = _entries[i];
            entry.Time.Value = item.IsInProduction ? _texts.Time(item.RemainingTime) : "";
            entry.Fill.SceneObject.Parent!.Parent!.SetActive(item.IsInProduction);
            // the share of the entry's time still left, draining as it is made
            PanelKit.SetBar(entry.Fill, item.RemainingFraction);
        }
    }

    private void Rebuild(IReadOnlyList<IQueueItemUIModel> items)
    {
        var shown = items.Count;
        _entriesContainer!.RectTransform.SizeDelta = new Vector2(shown * EntryStep, 0f);
        // another set of entries starts from the first one
        _scroll?.HorizontalNormalizedPosition = 0f;
        while (_entries.Count < shown)
        {
            _entries.Add(Entry.Build(_entriesContainer!, _entries.Count, this));
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            entry.Root.SetActive(i < shown);
            if (i >= shown)
            {
                continue;
            }

            var item = items[i];
            entry.DynamicId = item.DynamicId;
            entry.Remove.SceneObject.Name = RemovePrefix + item.DynamicId;
            PanelKit.SetIcon(entry.Icon, item.Illustration);
            // the amount in the screens' short form ("x12", "x15.3 k")
            entry.Amount.Value = "x" + (_texts?.Amount(item.Amount) ?? item.Amount.ToString(CultureInfo.InvariantCulture));
            entry.Arrow.SceneObject.SetActive(item.ShowArrow);
            entry.Background.Color = item.IsInProduction ? UiPalette.ParchmentLight : Color.Lerp(UiPalette.ParchmentDark, UiPalette.Wood, 0.25f);
        }
    }

    private void OnSpeedUp() => SpedUp?.Invoke();

    /// <summary>One queued entry's objects.</summary>
    private sealed class Entry
    {
        public required SceneObject Root { get; init; }

        public required Image Background { get; init; }

        public required Image Icon { get; init; }

        public required Text Amount { get; init; }

        public required Text Time { get; init; }

        public required Image Arrow { get; init; }

        public required Image Fill { get; init; }

        public required DuskwoldButtonBase Remove { get; init; }

        public string DynamicId { get; set; } = "";

        public static Entry Build(SceneObject parent, int index, QueueStripWidget owner)
        {
            var root = UiKit.Placed(parent, "Entry" + index, new Vector2(45f + index * EntryStep, 0f), new Vector2(92f, 108f));
            // the tiles line up from the row's left edge, however long the row grows
            root.RectTransform.AnchorMin = root.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
            var background = UiKit.Backdrop(root, "Face", UiSprites.Panel, UiPalette.ParchmentLight);
            // picture, amount and the time bar stacked inside the tile, none running into the next
            var icon = UiKit.Icon(root, "Icon", "icon_currency_gold", new Vector2(-8f, 24f), 48f);
            var amount = PanelKit.Text(root, "Amount", "", new Vector2(0f, -9f), new Vector2(88f, 26f), UiKit.SmallSize - 4f);
            PanelKit.SetBold(amount);
            var fill = GameKit.ProgressBar(root, "Progress", new Vector2(0f, -36f), new Vector2(84f, 26f), 0f, UiPalette.Confirm);
            var time = PanelKit.Text(fill.SceneObject.Parent!.Parent!, "Time", "", Vector2.Zero, new Vector2(84f, 26f), UiKit.SmallSize - 4f, Color.White);
            var remove = GameKit.RoundButton<DuskwoldButtonBase>(root, "Remove", "ui_cross", "", new Vector2(32f, 36f), 40f);
            remove.Background!.Color = UiPalette.Danger;
            remove.EnabledColor = UiPalette.Danger;
            remove.Initialize();
            // waiting behind the next to start: an arrow on the gap before the tile points back along the line
            var arrow = UiKit.Icon(root, "Arrow", ScreenIconNames.ArrowUp, new Vector2(-50f, 0f), 26f);
            arrow.SceneObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            var entry = new Entry { Root = root, Background = background, Icon = icon, Amount = amount, Time = time, Fill = fill, Arrow = arrow, Remove = remove };
            remove.onClick.AddListener(() => owner.Removed?.Invoke(entry.DynamicId));
            return entry;
        }
    }
}
