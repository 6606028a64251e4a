/*
 * Builds the inventory screen in code and drives the widget inside it. Build makes the scene tree
 * with its two looks, an empty one and a scrolling grid. Initialising the menu initialises the
 * widget, and each opening then gives it a model from the models service before drawing. The
 * controller registers itself through SetListener, so a tap on a tile goes to it directly. Later
 * redraws, from a currency change or from the controller, go through Refresh and reuse the model
 * set at opening.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Inventory.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Inventory.Views;

/// <summary>
/// "INVENTORY": the chests and the inventory resources the player holds, as a grid read afresh at every opening and
/// redrawn when a chest or the keys change; a tile opens the item's information.
/// </summary>
public sealed class InventoryMenu : DuskwoldMenu, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu
{
    public const string Id = "INVENTORY";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(InventoryMenu);
    public const string CloseButtonName = "InventoryCloseButton";
    public const string CollectionTutorial = "Tutorial_Collection_Part1";
    public const string KeyCurrency = "key";
    private static readonly Vector2 Spacing = new(24f, 24f);

    [Inject] private IInventoryUIModelsService _uiModelsService = null!;
    [Inject] private IInventoryUIService _inventory = null!;
    [Inject] private Texts? _texts = null;

    private InventoryWidget? _inventoryWidget;
    public Duskwold.Engine.UI.Text? TitleLabel { get; private set; }

    public override string MenuId => Id;

    public InventoryWidget? Widget => _inventoryWidget;

    /// <summary>
    /// The parts are wired here, ahead of initialisation, because the list needs its empty slot
    /// template and its root by then to create the pool of empty slots.
    /// </summary>
    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<InventoryMenu>("Inventory", new Vector2(960f, 1360f), CloseButtonName);
        menu.FooterGroupSettings = FooterGroupSettings.Inventory;
        var (content, title) = (frame.Content, frame.Title);
        menu.TitleLabel = title;
        var root = UiKit.Stretch(UiKit.Child(content, "Inventory"));
        menu._inventoryWidget = root.AddComponent<InventoryWidget>();
        var empty = UiKit.Stretch(UiKit.Child(root, "NoItems"));
        empty.AddComponent<NoItemsState>();
        // Both looks start hidden; the one to show is chosen later, when the widget sets the state
        // its model names.
        empty.SetActive(false);
        var withItems = UiKit.Stretch(UiKit.Child(root, "WithItems"));
        var state = withItems.AddComponent<WithItemsState>();
        withItems.SetActive(false);
        var view = UiKit.Inset(UiKit.Child(withItems, "Scroll"), 0f, 20f, 0f, 80f);
        view.AddComponent<Image>().Color = Duskwold.Engine.Color.Clear;
        view.AddComponent<RectMask>();
        var grid = UiKit.Child(view, "Grid");
        // Anchors and pivot sit at the top centre, so the grid grows downwards as rows are added.
        grid.RectTransform.AnchorMin = new Vector2(0.5f, 1f);
        grid.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        grid.RectTransform.Pivot = new Vector2(0.5f, 1f);
        // Room for three tiles and the two gaps between them: 3 * (260 + 24) - 24 = 828. The
        // height starts at 0 because the content size fitter takes it from the rows.
        grid.RectTransform.SizeDelta = new Vector2(InventoryListWidget.WIDGETS_PER_ROW * (InventoryItemWidget.Size.X + Spacing.X) - Spacing.X, 0f);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = InventoryItemWidget.Size;
        layout.Spacing = Spacing;
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = InventoryListWidget.WIDGETS_PER_ROW;
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = grid.RectTransform;
        scroll.Horizontal = false;
        var list = grid.AddComponent<InventoryListWidget>();
        list.WidgetTemplate = InventoryListWidget.ItemTemplate;
        list.EmptySlotTemplate = InventoryListWidget.EmptyTemplate;
        list.WidgetsRoot = grid;
        list.InitialSize = 0;
        list.Scroll = scroll;
        // The state initialises, fills and disposes the list through this reference; without it
        // the grid would stay empty.
        state.InventoryListWidget = list;
        return menu.SceneObject;
    }

    public void SetListener(IInventoryItemWidgetEventsListener listener) => _inventoryWidget?.SetListener(listener);

    public void Refresh() => _inventoryWidget?.Refresh();

    /// <summary>
    /// A currency that is neither a chest reward nor the key leaves the grid as it is. The delta
    /// and total are not used, since the tiles read their amounts from their models.
    /// </summary>
    public void OnCurrencyUpdated(string currencyType, double delta, double total)
    {
        if (ChestsConstants.IsChestReward(currencyType) || currencyType == KeyCurrency)
            Refresh();
    }

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total)
    {
    }

    protected override void InitializeInternal()
    {
        // The base is initialised before the widget and disposed after it, so the widget's life
        // lies within the menu's own.
        base.InitializeInternal();
        _inventoryWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _inventoryWidget?.Dispose();
        base.DisposeInternal();
    }

    protected override void PreShow()
    {
        base.PreShow();
        // Without a localization service the title shows the raw key.
        if (TitleLabel != null)
            TitleLabel.Value = _texts?.Get("UI_INVENTORY_TITLE", "UI") ?? "UI_INVENTORY_TITLE";
        // The model has to be set before Refresh, which would otherwise draw the one from the
        // previous opening.
        _inventoryWidget?.SetData(_uiModelsService.GetInventoryWidgetModel());
        Refresh();
    }

    protected override void PostShow()
    {
        base.PostShow();
        // Asked here and again whenever the menu gains focus, so one opening can make several
        // requests.
        _inventory.TryStartCollectionTutorial();
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        _inventory.TryStartCollectionTutorial();
    }
}
