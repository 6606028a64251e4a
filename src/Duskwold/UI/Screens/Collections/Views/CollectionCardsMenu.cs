/*
 * Shows one collection's cards in a centred grid, with its reward below and a strip leading to the
 * shop. Build creates the objects and widgets, SetListeners names who hears the clicks, and
 * SetData fills the screen for a collection. Refresh then updates the same widgets in place. The
 * lifecycle hooks pass initialising and disposing on to the pool, the reward widget and the shop
 * button.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>"COLLECTION": one collection's cards, held or missing, and its reward with the button that claims it once complete.</summary>
public sealed class CollectionCardsMenu : DuskwoldMenu
{
    public const string Id = "COLLECTION";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(CollectionCardsMenu);
    public const string CloseButtonName = "CollectionCloseButton";
    public const string ShopButtonName = "CollectionShopButton";
    public const int Columns = 3;
    /// <summary>
    /// Distance between the centres of neighbouring cards, across and down; a full row of three
    /// spans 580 from first centre to last.
    /// </summary>
    private static readonly Vector2 CardStep = new(290f, 350f);

    [Inject] private IGameplayFeaturesUIService _features = null!;
    [Inject] private Texts? _texts = null;

    public Text? TitleLabel { get; private set; }
    private CollectionCardWidgetsPool? _cardsPool;
    private CollectionCardsRewardWidget? _rewardWidget;
    private SceneObject? _getMoreCardsContent;
    private DuskwoldButtonBase? _goToShopButton;
    private Text? _getMoreCardsLabel;

    private ICollectionCardsEventsListener? _listener;

    public override string MenuId => Id;

    /// <summary>
    /// Empty until Build has given the menu its pool.
    /// </summary>
    public IReadOnlyList<CollectionCardWidget> Cards => _cardsPool?.Widgets ?? [];

    public static SceneObject Build()
    {
        var (menu, frame) = PanelKit.Menu<CollectionCardsMenu>("", new Vector2(1000f, 1620f), CloseButtonName);
        var (content, title) = (frame.Content, frame.Title);
        menu.TitleLabel = title;
        var cards = UiKit.Placed(content, "Cards", new Vector2(0f, 360f), new Vector2(880f, 700f));
        menu._cardsPool = cards.AddComponent<CollectionCardWidgetsPool>();
        menu._cardsPool.WidgetTemplate = CollectionCardWidgetsPool.Template;
        menu._cardsPool.WidgetsRoot = cards;
        menu._cardsPool.InitialSize = 0;
        menu._rewardWidget = CollectionCardsRewardWidget.Create(content, new Vector2(0f, -250f));
        menu._getMoreCardsContent = UiKit.Placed(content, "GetMoreCards", new Vector2(0f, -640f), new Vector2(860f, 110f));
        menu._getMoreCardsLabel = PanelKit.Text(menu._getMoreCardsContent, "Label", "", new Vector2(-170f, 0f), new Vector2(500f, 90f), UiKit.BodySize);
        menu._getMoreCardsLabel.Wrap = true;
        menu._goToShopButton = GameKit.Button<DuskwoldButtonBase>(menu._getMoreCardsContent, ShopButtonName, "Shop", ButtonStyle.Confirm, new Vector2(270f, 0f), new Vector2(300f, 100f));
        return menu.SceneObject;
    }

    /// <summary>
    /// The reward widget shares the menu's listener, while card clicks go to a listener of their
    /// own.
    /// </summary>
    public void SetListeners(ICollectionCardsEventsListener menuListener, ICollectionCardsWidgetEventsListener cardsListener)
    {
        _listener = menuListener;
        _rewardWidget?.SetListener(menuListener);
        _cardsPool?.SetListener(cardsListener);
    }

    public void SetData(ICollectionUIModel model)
    {
        PanelKit.Set(TitleLabel, model.NameLocalized);
        // The old widgets must go and the new ones be spawned before the layout, which counts and
        // places whatever Cards holds.
        _cardsPool?.DespawnWidgets();
        _cardsPool?.SpawnWidgets(model.Cards);
        // Rounds up to whole rows: 7 cards give (7 + 2) / 3 = 3. With no cards the loop does not
        // run.
        var rows = (Cards.Count + Columns - 1) / Columns;
        for (var i = 0; i < Cards.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            // The last row may be short: with 7 cards, row 2 holds min(3, 7 - 6) = 1.
            var inRow = Math.Min(Columns, Cards.Count - row * Columns);
            // Centres each row on its own count and the rows as a block. With 7 cards the first
            // sits at (-290, 350), and the last, alone in its row, at (0, -350).
            Cards[i].SceneObject.RectTransform.AnchoredPosition = new Vector2((column - (inRow - 1) / 2f) * CardStep.X, ((rows - 1) / 2f - row) * CardStep.Y);
        }
        _rewardWidget?.SetData(model, Text("UI_COLLECTION_CLAIM"));
        PanelKit.Set(_getMoreCardsLabel, Text("UI_GET_MORE_CARDS"));
        // Inactive children are searched too, since the strip may have been switched off by an
        // earlier call. Text in angle brackets is the engine's label type; Text with a key is this
        // class's lookup.
        if (_goToShopButton?.SceneObject.GetComponentInChildren<Text>(includeInactive: true) is { } shop)
            shop.Value = Text("UI_TO_THE_SHOP");
        // The whole shop strip shows only once heroes are unlocked. This is checked here and not
        // in Refresh.
        _getMoreCardsContent?.SetActive(_features.AreHeroesUnlocked);
    }

    /// <summary>
    /// Neither spawns nor places cards, so showing another collection needs SetData.
    /// </summary>
    public void Refresh()
    {
        _rewardWidget?.Refresh();
        _cardsPool?.RefreshWidgets();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _cardsPool?.Initialize();
        _rewardWidget?.Initialize();
        _goToShopButton?.Initialize();
    }

    /// <summary>
    /// The widgets are disposed before the base menu, the reverse of InitializeInternal.
    /// </summary>
    protected override void DisposeInternal()
    {
        _cardsPool?.Dispose();
        _rewardWidget?.Dispose();
        _goToShopButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_goToShopButton?.onClick, OnShop);
    }

    /// <summary>
    /// Does nothing until SetListeners has been called.
    /// </summary>
    private void OnShop() => _listener?.OnShopButtonPressed();

    /// <summary>
    /// Looks in the "UI" sheet; without texts the key itself is shown.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, "UI") ?? key;
}
