/*
 * Builds the chest contents popup in code and fills it for one chest at a time. Build makes the
 * object tree and wires up the widgets, and initialisation readies the lists and buttons. SetData
 * then writes the texts, spawns the rows and shows the matching ribbon, before Arrange places the
 * sections and Refresh chooses the button. Clicks go to the listener given to SetListeners; the
 * popup opens no chest itself.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>
/// "CHEST_CONTENT_INFO": what a chest may hold (its hero cards with the chance of each rarity, its content rows, its
/// chance rows) under a header in the chest's rarity, and, for a chest held in the inventory, the button that opens
/// it with keys. Shown from a tooltip it only informs.
/// </summary>
public sealed class ChestContentInfoPopup : DuskwoldMenu, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu
{
    public const string Id = "CHEST_CONTENT_INFO";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ChestContentInfoPopup);
    public const string CloseButtonName = "ChestContentInfoCloseButton";
    public const string OpenButtonName = "ChestOpenButton";
    public const string GemsButtonName = "ChestOpenWithGemsButton";
    public const string UiSheet = "UI";
    /// <summary>
    /// The full gap separates the contents from the chances, and half of it separates the hero rows
    /// from the item rows.
    /// </summary>
    private const float SectionGap = 24f;
    /// <summary>
    /// The height of the title band at the top of each section; the rows begin below it.
    /// </summary>
    private const float HeaderHeight = 64f;

    /// <summary>
    /// Ties a ribbon to its rarity, so that SetData can show the one that matches the chest.
    /// </summary>
    public sealed record ChestInfoHeaderData(SceneObject Container, eCollectionCardRarity ChestRarity);

    [Inject] private IChestsUIModelsService _chestsModelsService = null!;
    [Inject] private Texts? _texts = null;

    private Text? _chestNameLabel;
    private SceneObject? _containsContent;
    private ChestContainsWidget? _containsWidget;
    private SceneObject? _chancesContent;
    private ChestChancesListWidget? _chancesWidget;
    public KeysButton? KeysButton { get; private set; }
    private GemsButton? _gemsButton;
    private SceneObject? _openContainer;
    private List<ChestInfoHeaderData> _headerData = [];
    public Image? ChestIcon { get; private set; }
    private Text? _containsTitle;
    private Text? _chancesTitle;
    private Text? _heroCardsLabel;

    private IOpenChestUIModel? _model;
    private IChestContentInfoPopupEventsListener? _listener;
    private bool _showOpenButton;

    public override string MenuId => Id;

    public IOpenChestUIModel? Model => _model;

    public bool ShowsOpenButton => _openContainer?.ActiveSelf ?? false;

    /// <summary>
    /// Read from the model, so SetData must run first or the base list is returned. The order of
    /// the cases matters: an inventory chest costing 3 keys matches the first inventory case and
    /// lists keys and the chest's currency, while one costing 0 falls to the next and lists the
    /// chest's currency alone.
    /// </summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => _model switch
    {
        null => base.PreShow_GetRelevantCurrencies,
        { Context: IOpenChestUIModel.eContext.Inventory, Cost: > 0 } => [new(ChestsUIService.KeyCurrency), new(_model.ChestCurrency)],
        { Context: IOpenChestUIModel.eContext.Inventory } => [new(_model.ChestCurrency)],
        { Context: IOpenChestUIModel.eContext.Shop or IOpenChestUIModel.eContext.RotatingEvent } => [new(CurrencyConstants.CURRENCY_GEMS)],
        _ => base.PreShow_GetRelevantCurrencies,
    };

    public static SceneObject Build()
    {
        var (popup, frame) = PanelKit.Menu<ChestContentInfoPopup>("", new Vector2(960f, 1560f), CloseButtonName);
        var (content, title) = (frame.Content, frame.Title);
        popup._chestNameLabel = title;
        var ribbon = title.SceneObject.Parent!;
        // The frame's own ribbon is hidden because the coloured ribbons made below take its place.
        ribbon.FindChild("Ribbon")?.SetActive(false);
        // Each rarity gets its ribbon up front, in its colour, so showing another chest is a
        // matter of switching containers on and off.
        foreach (var rarity in Enum.GetValues<eCollectionCardRarity>())
        {
            var header = UiKit.Stretch(UiKit.Child(ribbon, "Header_" + rarity));
            UiKit.Backdrop(header, "Ribbon", UiSprites.Ribbon, HeaderColour(rarity));
            // Moved to the front of the sibling order, so the ribbon comes before the title and
            // does not cover its text.
            header.SetSiblingIndex(0);
            popup._headerData.Add(new ChestInfoHeaderData(header, rarity));
        }
        // The common chest is shown until Refresh sets the icon of the model's chest.
        popup.ChestIcon = UiKit.Icon(content, "ChestIcon", "icon_chest_common", new Vector2(0f, 560f), 280f);
        var body = UiKit.Placed(content, "Body", new Vector2(0f, -40f), new Vector2(ChestInfoRows.Width, 900f));

        popup._containsContent = ChestInfoRows.List(body, "Contains");
        popup._containsTitle = Title(popup._containsContent);
        var contains = popup._containsContent.AddComponent<ChestContainsWidget>();
        popup._containsWidget = contains;
        contains.HeroesContent = ChestInfoRows.List(popup._containsContent, "Heroes");
        var amountRow = UiKit.Placed(contains.HeroesContent, "Amount", new Vector2(0f, -30f), new Vector2(ChestInfoRows.Width, 60f));
        contains.HeroesAmountLabel = ChestInfoRows.Label(amountRow, "Count", -300f, 120f, UiKit.HeaderSize, TextAlignment.Left);
        contains.HeroesAmountLabel.Style = FontStyle.Bold;
        popup._heroCardsLabel = ChestInfoRows.Label(amountRow, "Cards", 60f, 600f, UiKit.BodySize, TextAlignment.Left);
        var heroRows = ChestInfoRows.List(contains.HeroesContent, "Rarities");
        // The 64 leaves room for the line with the card count. Arrange adds the same number to the
        // height of the hero block, so the two must change together.
        heroRows.RectTransform.AnchoredPosition = new Vector2(0f, -64f);
        contains.HeroesListWidget = heroRows.AddComponent<ChestContainsHeroesListWidget>();
        contains.HeroesListWidget.WidgetTemplate = ChestContainsHeroesListWidget.Template;
        contains.HeroesListWidget.WidgetsRoot = heroRows;
        contains.HeroesListWidget.InitialSize = 0;
        contains.ItemsContent = ChestInfoRows.List(popup._containsContent, "Items");
        // Here the content object is also the list, so hiding it hides the rows and Arrange both
        // moves and stacks it. The heroes need a separate list because their count line stands
        // above the rows.
        contains.ItemsListWidget = contains.ItemsContent.AddComponent<ChestContainsItemsListWidget>();
        contains.ItemsListWidget.WidgetTemplate = ChestContainsItemsListWidget.Template;
        contains.ItemsListWidget.WidgetsRoot = contains.ItemsContent;
        contains.ItemsListWidget.InitialSize = 0;

        popup._chancesContent = ChestInfoRows.List(body, "Chances");
        popup._chancesTitle = Title(popup._chancesContent);
        var chances = ChestInfoRows.List(popup._chancesContent, "Rows");
        // This offset can be fixed because the chances hold a single block under their title; the
        // blocks of the contents are placed in Arrange, as their heights vary.
        chances.RectTransform.AnchoredPosition = new Vector2(0f, -HeaderHeight);
        popup._chancesWidget = chances.AddComponent<ChestChancesListWidget>();
        popup._chancesWidget.WidgetTemplate = ChestChancesListWidget.Template;
        popup._chancesWidget.WidgetsRoot = chances;
        popup._chancesWidget.InitialSize = 0;

        // Both buttons lie at the centre of this one container. Refresh shows the one that suits
        // the context, and hiding the container hides both.
        popup._openContainer = UiKit.Placed(content, "Open", new Vector2(0f, -640f), new Vector2(520f, 150f));
        popup.KeysButton = GameKit.Button<KeysButton>(popup._openContainer, OpenButtonName, "Open", ButtonStyle.Confirm, Vector2.Zero, new Vector2(480f, 140f));
        var cost = UiKit.Placed(popup.KeysButton.SceneObject, "Cost", new Vector2(140f, 0f), new Vector2(160f, 90f));
        UiKit.Icon(cost, "Key", "icon_currency_key", new Vector2(-40f, 0f), 80f);
        var keys = UiKit.Placed(cost, "Amount", new Vector2(40f, 0f), new Vector2(90f, 70f));
        popup.KeysButton.KeysAmountLabel = UiKit.Label(keys, "", UiKit.HeaderSize, Duskwold.Engine.Color.White);
        popup.KeysButton.KeysAmountLabel.Style = FontStyle.Bold;
        GameKit.Outline(keys);
        popup.KeysButton.CostContainer = cost;
        popup._gemsButton = PanelKit.Gems(popup._openContainer, GemsButtonName, Vector2.Zero, new Vector2(480f, 140f));
        return popup.SceneObject;
    }

    public void SetListeners(IChestContentInfoPopupEventsListener listener) => _listener = listener;

    public void SetData(IOpenChestUIModel model, bool showOpenButton)
    {
        (_model, _showOpenButton) = (model, showOpenButton);
        PanelKit.Set(_chestNameLabel, model.ChestNameLocalized);
        PanelKit.Set(_containsTitle, Text("UI_CHEST_CONTAINS"));
        PanelKit.Set(_chancesTitle, Text("UI_CHEST_CHANCES"));
        PanelKit.Set(_heroCardsLabel, Text("UI_CHEST_HERO_CARDS"));
        // The label is reached by its path of child names, which SetOpenLabelCentred repeats. If a
        // name on that path changes, the lookup finds nothing and the label keeps the text given
        // in Build.
        if (KeysButton?.SceneObject.FindChild("Face")?.FindChild("Content")?.FindChild("Label")?.GetComponent<Text>() is { } open)
            open.Value = Text("UI_CHEST_OPEN");
        var contains = _chestsModelsService.GetContainsModel(model.ChestId);
        // The section is hidden when the service has no contents for the chest, or when there are
        // neither hero cards nor items.
        var showContains = contains != null && (contains.Heroes.Amount > 0 || contains.Items.Count > 0);
        _containsContent?.SetActive(showContains);
        if (showContains)
            _containsWidget?.SetData(contains!);
        var chances = _chestsModelsService.GetChancesOfModel(model.ChestId);
        var showChances = chances is { Prizes.Count: > 0 };
        _chancesContent?.SetActive(showChances);
        // Done even when there is nothing to show, so the previous chest's rows don't stay in the
        // list.
        _chancesWidget?.DespawnWidgets();
        if (showChances)
            _chancesWidget?.SpawnWidgets(chances!.Prizes);
        // All ribbons go off first, so the one of the previous chest can't remain beside the new
        // one.
        foreach (var header in _headerData)
            header.Container.SetActive(false);
        _headerData.FirstOrDefault(h => h.ChestRarity == model.Rarity)?.Container.SetActive(true);
        // Must come after the rows are spawned and the sections switched, because it measures by
        // the live rows and skips hidden blocks.
        Arrange();
        Refresh();
    }

    public void Refresh()
    {
        // Before SetData there is no model, and the popup stays as built.
        if (_model == null)
            return;
        switch (_model.Context)
        {
            // Shop and event chests are both paid for in gems, so they share the gems button and
            // its cost.
            case IOpenChestUIModel.eContext.Shop or IOpenChestUIModel.eContext.RotatingEvent:
                _gemsButton?.SceneObject.SetActive(true);
                _gemsButton?.SetCost(_model.Cost);
                KeysButton?.SceneObject.SetActive(false);
                break;
            case IOpenChestUIModel.eContext.Inventory:
                _gemsButton?.SceneObject.SetActive(false);
                KeysButton?.SceneObject.SetActive(true);
                KeysButton?.SetCost(_model.Cost);
                // A chest that needs no keys gets its label centred, with no room kept for a cost.
                SetOpenLabelCentred(_model.Cost <= 0);
                break;
            // Any other context is logged and leaves both buttons as they were; the container and
            // icon below are still updated.
            default:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled context = {0}", _model.Context));
                break;
        }
        // The caller's choice to show a button is applied last and covers either kind, whatever
        // the context chose above.
        _openContainer?.SetActive(_showOpenButton);
        if (ChestIcon != null)
            UiKit.Named(ChestIcon, _model.ChestIcon, slice: false);
    }

    /// <summary>
    /// Passed on for any currency, without a check of its type.
    /// </summary>
    public void OnCurrencyUpdated(string currencyType, double delta, double total) => KeysButton?.Refresh();

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total)
    {
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _containsWidget?.Initialize();
        _chancesWidget?.Initialize();
        KeysButton?.Initialize();
        _gemsButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _containsWidget?.Dispose();
        _chancesWidget?.Dispose();
        KeysButton?.Dispose();
        _gemsButton?.Dispose();
        // The base goes last here and first in InitializeInternal, so the widgets are taken down
        // in the reverse nesting of their setup.
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(KeysButton?.onClick, OnKeysClicked);
        Subscriptions.Listen(_gemsButton?.onClick, OnGemsClicked);
    }

    private void OnKeysClicked() => _listener?.OnOpenWithKeysButtonClicked();

    private void OnGemsClicked() => _listener?.OnOpenWithGemsButtonClicked();

    /// <summary>The blocks stack from the top of the body: the contents (heroes, then rows), then the chances.</summary>
    private void Arrange()
    {
        // A worked case with 3 rarities and 2 items: heroes start at -64 below the title, their
        // rows take 3 × 58 = 174, and inner becomes 64 + 64 + 174 + 12 = 314. The items start at
        // -314 and take 2 × 92 = 184, so inner is 498, and the chances start at -(498 + 24) =
        // -522.
        var y = 0f;
        // ActiveSelf is the section's own flag, so the layout follows what SetData switched on. A
        // hidden section takes no space, and the chances then move up to 0.
        if (_containsContent is { ActiveSelf: true } && _containsWidget is { } contains)
        {
            var inner = HeaderHeight;
            if (contains.HeroesContent is { ActiveSelf: true } heroes && contains.HeroesListWidget is { } heroRows)
            {
                heroes.RectTransform.AnchoredPosition = new Vector2(0f, -inner);
                var rows = ChestInfoRows.Stack(heroRows.SceneObject, heroRows.Widgets, ChestContainsHeroWidget.Height);
                inner += 64f + rows + SectionGap / 2f;
            }
            if (contains.ItemsContent is { ActiveSelf: true } items && contains.ItemsListWidget is { } itemRows)
            {
                items.RectTransform.AnchoredPosition = new Vector2(0f, -inner);
                // The extra 8 is the gap between rows; it is also counted after the last one.
                inner += ChestInfoRows.Stack(items, itemRows.Widgets, ChestContainsItemWidget.Height + 8f);
            }
            _containsContent.RectTransform.AnchoredPosition = new Vector2(0f, -y);
            y += inner + SectionGap;
        }
        if (_chancesContent is { ActiveSelf: true } && _chancesWidget is { } chances)
        {
            _chancesContent.RectTransform.AnchoredPosition = new Vector2(0f, -y);
            // The chances are the last section, so their height is not added to y.
            ChestInfoRows.Stack(chances.SceneObject, chances.Widgets, ChestChanceWidget.Height + 8f);
        }
    }

    private void SetOpenLabelCentred(bool centred)
    {
        // With a cost, an inset of 200 keeps the label clear of the key and amount that Build puts
        // on the button; without one the label takes the full width.
        if (KeysButton?.SceneObject.FindChild("Face")?.FindChild("Content")?.FindChild("Label") is { } label)
            UiKit.Inset(label, 0f, 0f, centred ? 0f : 200f, 0f);
    }

    private static Text Title(SceneObject section)
    {
        var title = PanelKit.Text(section, "Title", "", new Vector2(0f, -HeaderHeight / 2f), new Vector2(ChestInfoRows.Width, HeaderHeight), UiKit.HeaderSize);
        // The anchors move to the section's top edge, so the offset of half a header counts from
        // there and not from the middle.
        title.SceneObject.RectTransform.AnchorMin = title.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        return title;
    }

    /// <summary>
    /// Build is static and has no injected library to ask, so one is created here. The key is
    /// formed as in OpenChestBaseUIModel, which keeps ribbon and RarityColor on the same entry.
    /// </summary>
    private static Duskwold.Engine.Color HeaderColour(eCollectionCardRarity rarity) =>
        Duskwold.UI.Framework.Game.Colors.DIColorLibraryInstaller.Create().GetAssociatedColor(
            Duskwold.UI.Framework.Game.Colors.DIColorLibraryInstaller.CardRarityPrefix + rarity.ToString().ToLowerInvariant());

    /// <summary>
    /// Falls back to the key itself when there is no localization or it returns null, so a label
    /// never receives null.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, UiSheet) ?? key;
}
