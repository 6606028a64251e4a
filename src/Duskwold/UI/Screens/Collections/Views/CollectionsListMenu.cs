/*
 * Shows the scrolling list of collections, with a block below it that leads to the shop. Build
 * creates the menu and its pool once. Before each opening the controller calls SetListener and
 * then SetData, which spawns the cells, places them by hand and sizes the list to match. After
 * that, Refresh redraws the existing cells whenever the menu gains focus or an element is seen,
 * while RefreshIndicators touches only badges.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.News.Domain;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>
/// "COLLECTIONS_LIST": every card collection with its progress, its requirement while locked, or its completed
/// mark; once the heroes are unlocked, a way to the shop's chests for more cards. A card seen anywhere meanwhile
/// (in the collection opened over it) redraws every cell, its badge with it.
/// </summary>
public sealed class CollectionsListMenu : DuskwoldMenu, INewsRefreshMenu
{
    public const string Id = "COLLECTIONS_LIST";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(CollectionsListMenu);
    public const string CloseButtonName = "CollectionsListCloseButton";
    public const string GetCardsButtonName = "CollectionsGetCardsButton";
    private const float ItemGap = 24f;

    [Inject] private IGameplayFeaturesUIService _features = null!;
    [Inject] private Texts? _texts = null;

    private CollectionsListWidgetPool? _listPool;
    private DuskwoldButtonBase? _getCardsButton;
    private SceneObject? _getMoreCardsContent;
    public Text? TitleLabel { get; private set; }
    private Text? _getMoreCardsLabel;

    private ICollectionListMenuListener? _listener;

    public override string MenuId => Id;

    /// <summary>
    /// Empty while there is no pool, so callers can loop over it without a null check.
    /// </summary>
    public IReadOnlyList<CollectionsListItemWidget> Items => _listPool?.Widgets ?? [];

    public bool ShowsGetMoreCards => _getMoreCardsContent?.ActiveSelf ?? false;

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<CollectionsListMenu>("Collections", new Vector2(960f, 1400f), CloseButtonName);
        menu.FooterGroupSettings = FooterGroupSettings.Inventory;
        var (content, title) = (frame.Content, frame.Title);
        menu.TitleLabel = title;
        var view = UiKit.Inset(UiKit.Child(content, "Scroll"), 0f, 230f, 0f, 80f);
        view.AddComponent<Image>().Color = Duskwold.Engine.Color.Clear;
        view.AddComponent<RectMask>();
        var list = UiKit.Child(view, "List");
        // Anchored and pivoted at the top centre, so the list grows downwards when SetData changes
        // its height.
        list.RectTransform.AnchorMin = list.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        list.RectTransform.Pivot = new Vector2(0.5f, 1f);
        list.RectTransform.SizeDelta = new Vector2(CollectionsListItemWidget.Size.X, 0f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = list.RectTransform;
        scroll.Horizontal = false;
        menu._listPool = list.AddComponent<CollectionsListWidgetPool>();
        menu._listPool.WidgetTemplate = CollectionsListWidgetPool.Template;
        menu._listPool.WidgetsRoot = list;
        menu._listPool.InitialSize = 0;
        menu._getMoreCardsContent = UiKit.Placed(content, "GetMoreCards", new Vector2(0f, -560f), new Vector2(860f, 200f));
        menu._getMoreCardsLabel = PanelKit.Text(menu._getMoreCardsContent, "Label", "", new Vector2(0f, 55f), new Vector2(840f, 60f), UiKit.BodySize);
        menu._getCardsButton = GameKit.Button<DuskwoldButtonBase>(menu._getMoreCardsContent, GetCardsButtonName, "Shop", ButtonStyle.Confirm, new Vector2(0f, -40f), new Vector2(420f, 110f));
        return menu.SceneObject;
    }

    public void SetListener(ICollectionListMenuListener listener) => _listener = listener;

    public void SetData(IEnumerable<ICollectionListItemUIModel> models)
    {
        // The previous cells go back first; otherwise a second opening would add its cells to
        // those already there.
        _listPool?.DespawnWidgets();
        _listPool?.SpawnWidgets(models);
        var done = Text("UI_COMPLETED");
        for (var i = 0; i < Items.Count; i++)
        {
            // Position is counted from the top centre of the list, so anchors and pivot are set on
            // every spawned cell before its offset.
            Items[i].SceneObject.RectTransform.AnchorMin = Items[i].SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            Items[i].SceneObject.RectTransform.Pivot = new Vector2(0.5f, 1f);
            // Each cell sits 330 + 24 = 354 below the one before: the first at 0, the second at
            // -354, the third at -708.
            Items[i].SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, -i * (CollectionsListItemWidget.Size.Y + ItemGap));
            // The cells do not fill this label on their own, so it is set after every spawn.
            Items[i].SetMaxedText(done);
        }
        // The height gives the scroll its range. Three cells make 3 * 354 = 1062, which includes
        // one gap of 24 below the last.
        if (_listPool != null)
            _listPool.SceneObject.RectTransform.SizeDelta = new Vector2(CollectionsListItemWidget.Size.X, Items.Count * (CollectionsListItemWidget.Size.Y + ItemGap));
        PanelKit.Set(TitleLabel, Text("UI_COLLECTIONS_TITLE"));
        PanelKit.Set(_getMoreCardsLabel, Text("UI_GET_MORE_CARDS"));
        // Inactive children are searched too, because an earlier SetData may have hidden the block
        // that holds this button.
        if (_getCardsButton?.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } shop)
            shop.Value = Text("UI_TO_THE_SHOP");
        // Checked only here, so heroes unlocked while the list stays open bring the block up at
        // the next opening.
        _getMoreCardsContent?.SetActive(_features.AreHeroesUnlocked);
    }

    public void Refresh() => _listPool?.RefreshWidgets();

    public void RefreshIndicators(string? collectionId) => _listPool?.RefreshIndicators(collectionId);

    /// <summary>
    /// New marks come with cards won on other screens and forgotten ones as the collection closes, and the list is
    /// redrawn as it regains the focus after either; a card seen in the collection opened over it is redrawn at once.
    /// </summary>
    public void OnElementBecomesNew(string id)
    {
    }

    /// <summary>
    /// The id is not used to pick a cell; the whole list is redrawn.
    /// </summary>
    public void OnElementBecomesSeen(string id) => Refresh();

    public void OnElementForgotten(string id)
    {
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _listPool?.Initialize();
        _getCardsButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        // The menu's own parts are released before the base, the reverse of the order in
        // InitializeInternal.
        _listPool?.Dispose();
        _getCardsButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_getCardsButton?.onClick, OnGetCards);
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        // Redraws from the models the cells already hold. It does not ask for a new list, so added
        // or removed collections appear only after SetData.
        Refresh();
    }

    private void OnGetCards() => _listener?.OnGetCardsButtonClicked();

    /// <summary>
    /// Falls back to the key itself when there is no texts service or it returns null, so a label
    /// is never left without a value.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, "UI") ?? key;
}
