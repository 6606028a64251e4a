/*
 * Builds a popup that lists cards in blocks and reports one chosen card to a listener. Build lays
 * out the fixed parts; SetData then replaces the blocks through Spawn and ends in Refresh, which
 * redraws what depends on the model or on SelectedCard. A tap returns through the card's Clicked
 * callback to SelectCard, and Accept hands the choice to the listener together with the model's
 * side. SelectCardPopupController sets the listener first, then calls SetData with a loading model
 * and again with the fetched one if no newer opening has begun.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>
/// "OWN_CARD_SELECTOR": one card of the player's or of the friend's, for a trade. It shows a loading text until the
/// friend's inventory is known, then one block per collection with its cards in rows of three (alternate blocks on a
/// darker face); a tap marks a card and Accept reports it. The caller closes the popup; every closing forgets the choice.
/// </summary>
public sealed class SelectCardPopup : DuskwoldMenu
{
    public const string Id = "OWN_CARD_SELECTOR";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(SelectCardPopup);
    public const string CloseButtonName = "PickCardClose";
    public const string AcceptButtonName = "PickCardAccept";
    public const string NoCardsName = "PickCardNone";
    public const string LoadingName = "PickCardLoading";
    /// <summary>
    /// Spawn centres the columns with column - 1, which fits three per row only; changing this
    /// number means changing that offset too.
    /// </summary>
    public const int PerRow = 3;
    private const float ListWidth = 900f;
    private const float TitleHeight = 70f;
    private const float Gap = 20f;

    [Inject] private Texts? _texts = null;

    public Text? TitleLabel { get; private set; }
    public Text? DescriptionLabel { get; private set; }
    public DuskwoldButtonBase? AcceptButton { get; private set; }
    private SceneObject? _loading;
    public SceneObject? List { get; private set; }
    private Text? _noCardsLabel;

    /// <summary>
    /// The blocks own the scene objects of the cards, while _cards is one flat list across all
    /// blocks; SetData empties and refills both together.
    /// </summary>
    private readonly List<SceneObject> _categories = [];
    private readonly List<SelectableCardWidget> _cards = [];
    private ICardSelectionListener? _listener;
    private ISelectCardPopupUIModel? _model;

    public override string MenuId => Id;

    public ISelectCardPopupUIModel? Model => _model;

    /// <summary>
    /// Id of the chosen card, empty when none is chosen. Refresh derives the gold frames and Accept
    /// from it, so a change shows only after Refresh has run.
    /// </summary>
    public string SelectedCard { get; private set; } = "";

    public IReadOnlyList<SelectableCardWidget> Cards => _cards;

    public bool CanAccept => AcceptButton?.Interactable ?? false;

    public static SceneObject Build(Texts? texts)
    {
        // This title holds only until the first Refresh with a model, which puts the text for the
        // player's or the friend's side in its place.
        var (popup, frame) = FramedMenu.Build<SelectCardPopup>(texts?.Get("UI_SELECT_OWN_CARD_POPUP_TITLE", ExchangeUIModelsService.UiSheet) ?? "",
            new Vector2(1000f, 1500f), new Vector2(0f, -40f), CloseButtonName, showFooter: false);
        var content = frame.Content;
        popup.TitleLabel = frame.Title;
        popup.DescriptionLabel = PanelKit.Text(content, "Description", "", new Vector2(0f, 600f), new Vector2(880f, 100f), UiKit.BodySize,
            UiPalette.WoodDark);
        popup.DescriptionLabel.Wrap = true;
        var area = UiKit.Placed(content, "Cards", new Vector2(0f, -20f), new Vector2(ListWidth + 40f, 1080f));
        popup.List = FriendsScreensKit.ScrollList(area, 0f, ListWidth);
        popup._loading = UiKit.Placed(area, LoadingName, Vector2.Zero, new Vector2(800f, 100f));
        UiKit.Label(popup._loading, texts?.Get("UI_EXCHANGE_LOADING", ExchangeUIModelsService.UiSheet) ?? "", UiKit.BodySize, UiPalette.WoodDark);
        popup._noCardsLabel = PanelKit.Text(area, NoCardsName, texts?.Get("UI_SELECT_CARD_NONE", ExchangeUIModelsService.UiSheet) ?? "", Vector2.Zero,
            new Vector2(820f, 160f), UiKit.BodySize, UiPalette.WoodDark);
        popup._noCardsLabel.Wrap = true;
        popup.AcceptButton = GameKit.Button<DuskwoldButtonBase>(content, AcceptButtonName, texts?.Get("UI_SELECT_CARD_ACCEPT", ExchangeUIModelsService.UiSheet) ?? "",
            ButtonStyle.Confirm, new Vector2(0f, -630f), new Vector2(420f, 110f));
        return popup.SceneObject;
    }

    public void SetListener(ICardSelectionListener listener) => _listener = listener;

    /// <summary>Replaces the categories; the chosen card stays chosen when the new ones still hold it.</summary>
    public void SetData(ISelectCardPopupUIModel model)
    {
        _model = model;
        // Cards are disposed while their scene objects still exist; destroying the category blocks
        // afterwards takes the card objects inside them along.
        foreach (var card in _cards)
            card.Dispose();
        foreach (var category in _categories)
            category.Destroy();
        _cards.Clear();
        _categories.Clear();
        // Running offset from the top of the list: each Spawn returns the start of the next block,
        // so the final value is the full height, with one Gap after the last block.
        var y = 0f;
        for (var i = 0; i < model.Cards.Count; i++)
            y = Spawn(model.Cards[i], i, y);
        if (List != null)
            List.RectTransform.SizeDelta = new Vector2(ListWidth, y);
        // Has to follow the spawning: initializing a card hides its frame, and only Refresh shows
        // it again for a choice that survived.
        Refresh();
    }

    /// <summary>
    /// Redraws texts, frames and Accept from the current model and choice without rebuilding a
    /// card. Before the first SetData there is no model and nothing happens.
    /// </summary>
    public void Refresh()
    {
        if (_model is not { } model)
            return;
        var side = model.IsOwn ? "OWN" : "FRIEND";
        PanelKit.Set(TitleLabel, Text($"UI_SELECT_{side}_CARD_POPUP_TITLE"));
        PanelKit.Set(DescriptionLabel, Text($"UI_SELECT_{side}_CARD_POPUP_DESC"));
        _loading?.SetActive(model.IsLoading);
        // An empty list counts as "no cards" only once loading is over; otherwise this text would
        // overlap the loading text.
        _noCardsLabel?.SceneObject.SetActive(!model.IsLoading && _categories.Count == 0);
        // Drops a choice the list no longer holds, before the frames and Accept are derived from
        // it, so Accept cannot report a card that is not on show.
        if (SelectedCard.Length > 0 && _cards.All(c => c.Model?.Id != SelectedCard))
            SelectedCard = "";
        foreach (var card in _cards)
            card.SetSelected(card.Model?.Id == SelectedCard);
        if (AcceptButton != null)
            AcceptButton.Interactable = SelectedCard.Length > 0;
    }

    protected override void InitializeInternal()
    {
        // Only Accept is initialized here; cards come and go with SetData, so Spawn initializes
        // each one as it is built.
        base.InitializeInternal();
        AcceptButton?.Initialize();
        SelectedCard = "";
    }

    protected override void DisposeInternal()
    {
        AcceptButton?.Dispose();
        foreach (var card in _cards)
            card.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(AcceptButton?.onClick, OnAcceptClicked);
    }

    protected override void PostHide()
    {
        // Clears the choice without redrawing; the frames and Accept catch up at the SetData of
        // the next opening.
        base.PostHide();
        SelectedCard = "";
    }

    /// <summary>
    /// Receives the id from a tapped card. The full Refresh takes the frame off the card chosen
    /// before, so one choice replaces the other, and enables Accept.
    /// </summary>
    private void SelectCard(string cardId)
    {
        SelectedCard = cardId;
        Refresh();
    }

    private void OnAcceptClicked()
    {
        // The side comes from the model on show, so the listener gets the card and its owner from
        // the same data.
        if (SelectedCard.Length > 0 && _model != null)
            _listener?.OnCardSelected(SelectedCard, _model.IsOwn);
    }

    /// <summary>A collection's block (its title and its cards in rows) below <paramref name="y"/>; returns where the next one starts.</summary>
    private float Spawn(ICardCategoryUIModel category, int index, float y)
    {
        // Rounds up to whole rows: 4 cards give (4 + 2) / 3 = 2 rows, and an empty category gives
        // 0 and keeps just its title.
        var rows = (category.Cards.Count + PerRow - 1) / PerRow;
        // Each row takes a card height plus a Gap: two rows make 70 + 2 * 360 + 20 = 810, and the
        // next block starts 830 below this one.
        var height = TitleHeight + rows * (SelectableCardWidget.Size.Y + Gap) + Gap;
        var block = UiKit.Child(List!, "Category_" + index);
        block.RectTransform.SizeDelta = new Vector2(ListWidth, height);
        FriendsScreensKit.PlaceRow(block.RectTransform, y);
        UiKit.Backdrop(block, "Face", UiSprites.Inset, index % 2 == 1 ? UiPalette.ParchmentDark : UiPalette.ParchmentLight);
        var title = PanelKit.Text(block, "Title", category.Title, new Vector2(0f, height / 2f - TitleHeight / 2f), new Vector2(ListWidth - 40f, TitleHeight),
            UiKit.BodySize, UiPalette.WoodDark, TextAlignment.Left);
        PanelKit.SetBold(title);
        for (var i = 0; i < category.Cards.Count; i++)
        {
            var (row, column) = (i / PerRow, i % PerRow);
            // Positions count from the block's centre, so height / 2 is its top edge. Columns lie
            // at -290, 0 and 290; in a block 810 high the first row's centre is 405 - 70 - 170 =
            // 165 and the second's 165 - 360 = -195.
            var position = new Vector2((column - 1) * (SelectableCardWidget.Size.X + 20f),
                height / 2f - TitleHeight - row * (SelectableCardWidget.Size.Y + Gap) - SelectableCardWidget.Size.Y / 2f);
            var card = SelectableCardWidget.Build(block, category.Cards[i], position);
            // The callback is set before Initialize so that the card has a receiver by the time
            // its button is live.
            card.Clicked = SelectCard;
            card.Initialize();
            _cards.Add(card);
        }
        _categories.Add(block);
        return y + height + Gap;
    }

    /// <summary>
    /// A missing translation shows its key, unlike the labels made in Build, which fall back to an
    /// empty text.
    /// </summary>
    private string Text(string key) => _texts?.Get(key, ExchangeUIModelsService.UiSheet) ?? key;
}
