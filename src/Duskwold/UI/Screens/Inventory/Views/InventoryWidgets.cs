/*
 * Draws the inventory as tiles in a grid and reports taps on them. The outer widget turns its
 * model's state into a state name; the look for held items passes the model's items to the list,
 * which keeps or respawns its pooled tiles and pads the grid with pooled empty slots. The listener
 * travels down from widget to state to list to tile, and a tap sends the tile's model straight to
 * it. The list must have its templates and root before it is initialised, and be initialised
 * before it is shown items.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Inventory.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Duskwold.Framework.Pools;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Screens.Inventory.Views;

/// <summary>One tile of the inventory: the item's picture and the amount held; a tap opens its information.</summary>
public sealed class InventoryItemWidget : PooledWidget<IInventoryItemUIModel>
{
    public const string NamePrefix = "InventoryItemWidget_";
    /// <summary>
    /// Also the grid's cell size and the size of an empty slot, so a change here resizes all of
    /// them together.
    /// </summary>
    public static readonly Vector2 Size = new(260f, 260f);

    public DuskwoldButtonBase? Button { get; private set; }
    public Image? Icon { get; private set; }
    public Text? AmountLabel { get; private set; }

    private IInventoryItemWidgetEventsListener? _listener;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(InventoryItemWidget));
        root.RectTransform.SizeDelta = Size;
        var widget = root.AddComponent<InventoryItemWidget>();
        widget.Button = GameKit.TapArea<DuskwoldButtonBase>(root, "Button", Vector2.Zero, Size, out var content);
        UiKit.Backdrop(content, "Face", UiSprites.Inset, Color.White);
        // This picture and the empty amount show until RefreshData replaces them with the model's.
        widget.Icon = UiKit.Icon(content, "Icon", "icon_interrogant", new Vector2(0f, 14f), 190f);
        var amount = UiKit.Placed(content, "Amount", new Vector2(56f, -92f), new Vector2(130f, 60f));
        widget.AmountLabel = UiKit.Label(amount, "", UiKit.HeaderSize, Color.White);
        widget.AmountLabel.Style = FontStyle.Bold;
        widget.AmountLabel.Alignment = TextAlignment.Right;
        GameKit.Outline(amount);
        return root;
    }

    public void SetListener(IInventoryItemWidgetEventsListener? listener) => _listener = listener;

    public override void RefreshData()
    {
        // A tile without a model keeps its present picture and amount.
        if (Model is not { } model)
            return;
        if (Icon != null)
            UiKit.Named(Icon, model.Icon, slice: false);
        if (AmountLabel != null)
            AmountLabel.Value = model.AmountFormatted;
    }

    /// <summary>
    /// Puts the item's id in the object's name: id chest_1 gives InventoryItemWidget_chest_1. The
    /// model must be set by now.
    /// </summary>
    protected override void SetDataInternal() => SceneObject.Name = NamePrefix + Model!.Id;

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    private void OnClicked()
    {
        // The model is read at the moment of the tap, so a reused tile reports the item it holds
        // now; without a model or a listener the tap is dropped.
        if (Model != null)
            _listener?.OnItemClicked(Model);
    }
}

/// <summary>An empty tile that keeps the grid's rows whole.</summary>
public sealed class InventoryEmptySlotWidget : BaseWidget
{
    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(InventoryEmptySlotWidget));
        root.RectTransform.SizeDelta = InventoryItemWidget.Size;
        root.AddComponent<InventoryEmptySlotWidget>();
        UiKit.Backdrop(root, "Face", UiSprites.Inset, Color.White.WithAlpha(0.45f));
        return root;
    }
}

/// <summary>
/// The grid of tiles, three to a row: padded with empty slots to four full rows at least and never a broken last
/// row; it scrolls only past those twelve tiles.
/// </summary>
public sealed class InventoryListWidget : WidgetsPool<InventoryItemWidget, IInventoryItemUIModel>
{
    public const int WIDGETS_PER_ROW = 3;
    public const int MIN_WIDGETS_BEFORE_SCROLL = 12;
    public static readonly Template ItemTemplate = new("Duskwold/UI/Inventory/" + nameof(InventoryItemWidget), InventoryItemWidget.Build);
    public static readonly Template EmptyTemplate = new("Duskwold/UI/Inventory/" + nameof(InventoryEmptySlotWidget), InventoryEmptySlotWidget.Build);

    public ScrollRect? Scroll { get; set; }
    public Template? EmptySlotTemplate { get; set; }

    private IInventoryItemWidgetEventsListener? _listener;
    private InternalPool<InventoryEmptySlotWidget>? _emptyPool;
    private readonly List<InventoryEmptySlotWidget> _emptyWidgets = [];

    /// <summary>
    /// The slots now in the grid, not those waiting in the pool.
    /// </summary>
    public IReadOnlyList<InventoryEmptySlotWidget> EmptySlots => _emptyWidgets;

    public bool IsScrollEnabled => Scroll?.Enabled ?? false;

    public void SetListener(IInventoryItemWidgetEventsListener? listener)
    {
        // Kept for tiles spawned later; those already in the grid get it at once.
        _listener = listener;
        foreach (var tile in Widgets)
            tile.SetListener(listener);
    }

    /// <summary>The tiles stay when the same ids are shown again (each re-reads its model); otherwise the grid is rebuilt.</summary>
    public void Show(IReadOnlyList<IInventoryItemUIModel> items)
    {
        // Ids are compared without regard to order, so A, B, C shown again as C, A, B leaves the
        // tiles in place. RefreshWidgets receives none of the new items: the tiles go on with the
        // models they hold. An empty list takes the other branch.
        if (Widgets.Count > 0 && Widgets.Count == items.Count && items.All(item => Widgets.Any(w => w.Model?.Id == item.Id)))
        {
            RefreshWidgets();
        }
        else
        {
            DespawnWidgets();
            SpawnWidgets(items);
        }
        // Widgets holds the tiles but not the empty slots: 12 tiles leave scrolling off, 13 turn
        // it on.
        if (Scroll != null)
            Scroll.Enabled = Widgets.Count > MIN_WIDGETS_BEFORE_SCROLL;
    }

    protected override void SetDataToSpawnedWidget(InventoryItemWidget widget, IInventoryItemUIModel model)
    {
        // Set at each spawn, because a tile from the pool may hold an earlier listener or none.
        widget.SetListener(_listener);
        base.SetDataToSpawnedWidget(widget, model);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // If the template, root or container is missing, no pool is made and SpawnWidgetsInternal
        // adds no padding.
        if (EmptySlotTemplate != null && WidgetsRoot != null && Container != null)
            _emptyPool = new InternalPool<InventoryEmptySlotWidget>(EmptySlotTemplate, WidgetsRoot, 0, Container);
    }

    /// <summary>The empty slots go with their pool (a list made again builds its own), before the tiles are returned.</summary>
    protected override void DisposeInternal()
    {
        _emptyPool?.Dispose();
        _emptyPool = null;
        // Emptied so that a later ReturnEmptySlots finds no slot of the disposed pool.
        _emptyWidgets.Clear();
        base.DisposeInternal();
    }

    protected override void SpawnWidgetsInternal()
    {
        // Relies on the new tiles already being in Widgets.
        var tiles = Widgets.Count;
        // Up to 12 tiles are padded to 12, so 5 tiles get 7 slots. Beyond that just the last row
        // is completed: 13 % 3 = 1, so 2 slots make 15, while 15 tiles get none.
        var empties = tiles <= MIN_WIDGETS_BEFORE_SCROLL ? MIN_WIDGETS_BEFORE_SCROLL - tiles
            : tiles % WIDGETS_PER_ROW == 0 ? 0 : WIDGETS_PER_ROW - tiles % WIDGETS_PER_ROW;
        for (var i = 0; i < empties && _emptyPool != null; i++)
        {
            var slot = _emptyPool.Spawn();
            // Moves the slot to the last child index, because the grid lays children out in order
            // and a reused slot could otherwise sit among the tiles.
            slot.SceneObject.SetSiblingIndex(WidgetsRoot!.Children.Count - 1);
            _emptyWidgets.Add(slot);
        }
    }

    protected override void DespawnWidgetsInternal() => ReturnEmptySlots();

    private void ReturnEmptySlots()
    {
        foreach (var slot in _emptyWidgets)
            _emptyPool?.Despawn(slot);
        // Without this the next return would hand the same slots back a second time.
        _emptyWidgets.Clear();
    }
}

/// <summary>The grid's look when the player holds something (the widget always answers this state).</summary>
public sealed class WithItemsState : StateWidgetWithListener<IInventoryWidgetUIModel, IInventoryItemWidgetEventsListener>
{
    /// <summary>
    /// Must be set before this state is initialised: initialisation, listener and items all reach
    /// the list through it, and each step is skipped while it is null.
    /// </summary>
    public InventoryListWidget? InventoryListWidget { get; set; }

    public override string StateID => nameof(eInventoryWidgetState.WITH_ITEMS);

    public override void Refresh()
    {
        // The copy fixes the items for this pass, since Show counts them and walks them more than
        // once.
        if (Model != null)
            InventoryListWidget?.Show(Model.Items.ToList());
    }

    protected override void InitializeInternal() => InventoryListWidget?.Initialize();

    protected override void DisposeInternal()
    {
        InventoryListWidget?.Dispose();
        base.DisposeInternal();
    }

    protected override void SetListenerInternal(IInventoryItemWidgetEventsListener listener) => InventoryListWidget?.SetListener(listener);
}

/// <summary>The look of an empty inventory, without behaviour.</summary>
public sealed class NoItemsState : StateWidget<IInventoryWidgetUIModel>
{
    public override string StateID => nameof(eInventoryWidgetState.NO_ITEMS);
}

/// <summary>The inventory: the look its model's state names, the menu's controller the listener of every tile.</summary>
public sealed class InventoryWidget : WidgetWithStatesAndListener<IInventoryWidgetUIModel, IInventoryItemWidgetEventsListener>
{
    /// <summary>
    /// Searched for at each read; inactive objects are included because the grid's parent starts
    /// hidden.
    /// </summary>
    public InventoryListWidget? List => SceneObject.GetComponentInChildren<InventoryListWidget>(includeInactive: true);

    public override void RefreshData()
    {
        // The state's text has to equal a StateID: WITH_ITEMS selects WithItemsState.
        if (Model != null)
            SetState(Model.State.ToString());
    }
}
