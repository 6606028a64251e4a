using System.Globalization;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using TextAlignment = Duskwold.Engine.Typography.TextAlignment;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The body panel of a building that makes things in a queue (the workshop's recipes, the barracks' units): the
/// queue strip, a cell per product, and the selected product's detail with its time, slots, costs and the button
/// that pays and queues it (again and again while held; short of what can be bought, it offers the purchase). A paid
/// press flashes the detail once with the panel's sound; a full queue says so in the floating tooltip; other refusals
/// change nothing. While the building is not built the panel only previews what it
/// will make.
/// </summary>
public abstract class QueueBuildingPanelWidget : BaseWidget, IBuildingMenuPanel
{
    public const string QueueFullKey = "UI_RECRUITMENT_QUEUE_FULL_TOOLTIP";
    public const float CellStep = 118f;
    public const float FlashSeconds = 0.1f;

    public QueueStripWidget? QueueWidget { get; private set; }
    private SceneObject? _productsContainer;
    private Text? _productsTitle;
    /// <summary>The selected product's detail (its name, time, costs and button).</summary>
    protected SceneObject? InfoContent { get; private set; }
    public Text? NameLabel { get; private set; }
    public Text? TimeLabel { get; private set; }
    private Text? _slotsLabel;
    private Text? _requiredRankLabel;
    public CurrencyCostListWidget? Costs { get; private set; }
    private CurrencyButton? _actionButton;
    private Text? _actionLabel;

    /// <summary>The light that flashes over the selected product's detail when a press is paid.</summary>
    public Image? ProduceFlash { get; private set; }

    /// <summary>The subclass's own button beside the products (the workers of a workshop, the amount of a barracks).</summary>
    public DuskwoldButtonBase? SideButton { get; protected set; }

    [Inject] protected IQueueUIModelsService _models = null!;
    [Inject] protected IQueueUIService _queue = null!;
    [Inject] protected BuildingScreenTexts _texts = null!;
    [Inject(Optional = true)] private ICurrencyUIService? _currencies = null;
    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject(Optional = true)] protected IScreenSounds? _sounds = null;

    private readonly List<QueueProductCellWidget> _cells = new();
    private string _buildingId = "";
    private bool _hasQueue;
    private IReadOnlyList<IQueueProductUIModel> _products = [];
    private Sequence? _flash;

    public string BuildingId => _buildingId;

    public IQueueProductUIModel? Selected { get; private set; }

    public IReadOnlyList<QueueProductCellWidget> Cells => _cells.Where(c => c.Root.ActiveSelf).ToList();

    /// <summary>A product's cell was tapped: its id, and whether it is a unit or a workshop's item.</summary>
    public Action<string, eSelectBuildingImprovementType>? ProductSelected { get; set; }

    /// <summary>What the panel's products are, as the building menu tells a chosen cell.</summary>
    public abstract eSelectBuildingImprovementType ProductType { get; }

    /// <summary>The height the panel takes in the building menu's body.</summary>
    public virtual float Height => Size.Y;

    /// <summary>The amount one press of the action button queues.</summary>
    protected abstract int Amount { get; }

    protected abstract string ActionButtonName { get; }

    protected abstract string ActionKey { get; }

    /// <summary>What a paid press of <paramref name="itemId"/> sounds like (a forge's knock, the unit's own call to arms).</summary>
    protected abstract void PlayAddedSound(string itemId);

    /// <summary>The panel's size: the building menu's body.</summary>
    public static readonly Vector2 Size = new(973f, 384f);

    /// <summary>
    /// Builds the shared parts under <paramref name="root"/>: the queue on top, the product cells in the middle
    /// (the right end is the subclass's), the selected product's detail at the bottom.
    /// </summary>
    protected static void BuildParts(QueueBuildingPanelWidget panel, SceneObject root)
    {
        panel.QueueWidget = QueueStripWidget.Build(root, new Vector2(0f, 128f));
        panel._productsTitle = PanelKit.Text(root, "ProductsTitle", "", new Vector2(-395f, 8f), new Vector2(170f, 44f), UiKit.SmallSize, UiPalette.WoodDark);
        PanelKit.SetBold(panel._productsTitle);
        // the title stands in a small place left of the products: a longer word takes a smaller type, never a cut
        panel._productsTitle.AutoSize = true;
        panel._productsTitle.FontSizeMin = 24f;
        panel._productsTitle.FontSizeMax = UiKit.SmallSize;
        panel._productsContainer = UiKit.Placed(root, "Products", new Vector2(-250f, 8f), Vector2.Zero);
        var info = PanelKit.Section(root, "ProductInfo", new Vector2(0f, -127f), new Vector2(960f, 130f));
        panel.InfoContent = info;
        panel.NameLabel = PanelKit.Text(info, "Name", "", new Vector2(-250f, 36f), new Vector2(420f, 44f), UiKit.BodySize, alignment: TextAlignment.Left);
        PanelKit.SetBold(panel.NameLabel);
        panel.TimeLabel = PanelKit.Text(info, "Time", "", new Vector2(-250f, -4f), new Vector2(420f, 36f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        panel._slotsLabel = PanelKit.Text(info, "Slots", "", new Vector2(-250f, -38f), new Vector2(420f, 36f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        panel.Costs = CurrencyCostListWidget.Create(info, "Costs", new Vector2(120f, 0f));
        panel._requiredRankLabel = PanelKit.Text(info, "RequiredRank", "", new Vector2(120f, 0f), new Vector2(330f, 44f), UiKit.SmallSize, UiPalette.Danger);
        panel._actionButton = GameKit.Button<CurrencyButton>(info, "ActionButton", "", ButtonStyle.Confirm, new Vector2(355f, 0f), new Vector2(230f, 100f));
        panel._actionLabel = panel._actionButton.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        var flash = UiKit.Stretch(UiKit.Child(info, "ProduceFlash")).AddComponent<Image>();
        flash.Color = Color.White.WithAlpha(0f);
        flash.RaycastTarget = false;
        flash.SceneObject.SetActive(false);
        panel.ProduceFlash = flash;
    }

    public abstract bool Serves(eBuildingType type);

    public void Show(string buildingId)
    {
        SceneObject.SetActive(true);
        SetData(buildingId);
    }

    public void Hide() => SceneObject.SetActive(false);

    public void SetData(string buildingId)
    {
        _buildingId = buildingId;
        _hasQueue = HasTimedProducts(buildingId);
        _products = GetProducts(buildingId);
        if (_hasQueue && GetQueueUIModel(buildingId) is { } queue)
        {
            QueueWidget?.SetData(queue, _texts);
        }

        while (_cells.Count < _products.Count)
        {
            var cell = QueueProductCellWidget.Build(_productsContainer!, _cells.Count);
            var index = _cells.Count;
            cell.Button.onClick.AddListener(() => Select(index));
            _cells.Add(cell);
        }

        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            cell.Root.SetActive(i < _products.Count);
            if (i < _products.Count)
            {
                cell.Root.RectTransform.AnchoredPosition = new Vector2(i * CellStep, 0f);
                cell.SetData(_products[i]);
            }
        }

        if (_actionButton != null)
        {
            _actionButton.SceneObject.Name = ActionButtonName;
        }

        Selected = _products.FirstOrDefault(p => p.IsUnlocked) ?? _products.FirstOrDefault();
        OnFilled();
        Refresh();
    }

    /// <summary>Shows a product's detail (a cell tap, or the building menu's selection list).</summary>
    public void ShowProductInfo(string itemId)
    {
        Selected = _products.FirstOrDefault(p => p.ItemId == itemId) ?? Selected;
        Refresh();
    }

    public virtual void Refresh()
    {
        var built = IsBuilt;
        QueueWidget?.SceneObject.SetActive(built && _hasQueue);
        if (built && _hasQueue)
        {
            QueueWidget?.Refresh();
        }

        if (_productsTitle != null)
        {
            _productsTitle.Value = built ? _texts.Ui(ActionKey + "_TITLE") : _texts.Ui("UI_PREVIEW_TITLE");
        }

        for (var i = 0; i < _cells.Count && i < _products.Count; i++)
        {
            _cells[i].Refresh(_products[i] == Selected, _texts);
        }

        InfoContent?.SetActive(built && Selected != null);
        if (Selected is not { } product || !built)
        {
            return;
        }

        var amount = AmountThatFits(product.ItemId);
        PanelKit.Set(NameLabel, amount > 1 ? $"{product.NameLocalized} x{amount}" : product.NameLocalized);
        PanelKit.Set(TimeLabel, product.IsInstant ? _texts.Ui("UI_INSTANT") : _texts.Format("UI_TIME_EACH", product.ProductionTimeFormatted));
        _slotsLabel?.SceneObject.SetActive(product.IsQueueSizeLimited && product.Slots > 0);
        PanelKit.Set(_slotsLabel, _texts.Format("UI_SLOTS_X", (product.Slots * amount).ToString(CultureInfo.InvariantCulture)));
        var unlocked = product.IsUnlocked;
        Costs?.SceneObject.SetActive(unlocked);
        _requiredRankLabel?.SceneObject.SetActive(!unlocked);
        PanelKit.Set(_requiredRankLabel, product.RankRequiredLocalized);
        IReadOnlyList<ICurrencyValueUIModel> costs = unlocked ? product.GetCosts(amount) : [];
        if (unlocked)
        {
            if (Costs != null && !CurrencyCostListWidget.Same(Costs.Costs, costs))
            {
                Costs.SetData(costs);
            }

            CostsAffordability.Paint(Costs, _currencies);
        }

        PanelKit.Set(_actionLabel, _texts.Ui(ActionKey));
        // the button weighs the costs itself: pressable when they are paid or what is short can be bought
        _actionButton?.SetCost(costs);
    }

    /// <summary>
    /// The batch the queue will take: the chosen amount cut to the free places, since only that is paid. A full queue
    /// keeps the whole amount, so the press is still taken and says the queue is full.
    /// </summary>
    private int AmountThatFits(string itemId)
    {
        var fits = _models.GetMaxQueueableAmount(_buildingId, itemId) ?? Amount;
        return fits > 0 ? Math.Min(Amount, fits) : Amount;
    }

    protected virtual IReadOnlyList<IQueueProductUIModel> GetProducts(string buildingId) => _models.GetProducts(buildingId);

    protected virtual bool HasTimedProducts(string buildingId) => _models.HasTimedProducts(buildingId);

    protected virtual IQueueUIModel? GetQueueUIModel(string buildingId) => _models.GetQueueUIModel(buildingId);

    protected virtual void Enqueue(string buildingId, string itemId, int amount, Action<bool, eAddToQueueFailReason> result) =>
        _queue.TryAddToQueue(buildingId, itemId, amount, result);

    protected virtual void RemoveEntry(string buildingId, string dynamicId) => _queue.RemoveFromQueue(buildingId, dynamicId);

    protected virtual void SpeedUp(string buildingId) => _queue.AccelerateQueue(buildingId);

    protected bool IsBuilt => _models.IsBuilt(_buildingId);

    protected virtual void OnFilled()
    {
    }

    protected abstract void OnSideButton();

    protected override void InitializeInternal()
    {
        QueueWidget?.Initialize();
        Costs?.Initialize();
        _actionButton?.Initialize();
        _actionButton?.SetExtraValidator(() => Selected is { IsUnlocked: true } && IsBuilt);
        SideButton?.Initialize();
        if (QueueWidget != null)
        {
            QueueWidget.Removed = id => RemoveEntry(_buildingId, id);
            QueueWidget.SpedUp = () => SpeedUp(_buildingId);
        }
    }

    protected override void DisposeInternal()
    {
        _flash?.Kill();
        SideButton?.Dispose();
        _actionButton?.Dispose();
        Costs?.Dispose();
        QueueWidget?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(_actionButton?.onClick, OnAction);
        Subscriptions.Listen(SideButton?.onClick, OnSideButton);
    }

    protected override void TickInternal(float deltaTime)
    {
        Refresh();
        if (_hasQueue && IsBuilt)
        {
            QueueWidget?.Tick(deltaTime);
        }
    }

    private void Select(int index)
    {
        if (index < _products.Count)
        {
            ShowProductInfo(_products[index].ItemId);
            ProductSelected?.Invoke(_products[index].ItemId, ProductType);
            if (!IsBuilt)
            {
                OnPreviewSelected(_products[index].ItemId);
            }
        }
    }

    /// <summary>A cell tapped while the building is not built yet, when the panel shows its products as a preview
    /// with no detail of its own.</summary>
    protected virtual void OnPreviewSelected(string itemId)
    {
    }

    /// <summary>The press was paid and queued (or made at once): the detail flashes once and the panel's sound plays.</summary>
    private void OnAdded(string itemId)
    {
        if (ProduceFlash is not { } flash)
            return;
        _flash?.Complete(withCallbacks: true);
        _flash = UiTweens.For(SceneObject).Sequence()
            .AppendCallback(() =>
            {
                flash.SceneObject.SetActive(true);
                PlayAddedSound(itemId);
            })
            .Append(flash.DOFade(0f, 0f))
            .Append(flash.DOFade(1f, FlashSeconds).SetEase(Ease.Flash, 1f))
            .AppendCallback(() => flash.SceneObject.SetActive(false));
    }

    private void OnAction()
    {
        if (Selected is not { IsUnlocked: true } product)
        {
            return;
        }

        Enqueue(_buildingId, product.ItemId, Amount, (added, reason) =>
        {
            if (added)
            {
                OnAdded(product.ItemId);
            }
            else if (reason == eAddToQueueFailReason.QueueFull)
            {
                _uiSystem?.FloatingTooltipWidget?.ShowText(_texts.Ui(QueueFullKey));
            }

            Refresh();
        });
    }
}
