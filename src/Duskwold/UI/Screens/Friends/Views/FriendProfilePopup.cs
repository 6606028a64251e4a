/*
 * Shows either a friend or a friend request the player sent, in one popup with two contents of
 * which Refresh activates one by the model's state. The controller calls SetListener and SetData
 * before showing; SetData keeps the model and writes the nick, and Refresh fills in the rest from
 * the model and the services. Refresh runs again on each gain of focus, with the model already
 * held. The buttons do no work themselves: they hand the nick or the exchange id to the listener,
 * which opens screens or asks for confirmation.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>
/// "FRIEND_PROFILE": one friend (avatar, nick, jewel, when last online, the exchanges left today, where the exchange
/// with the friend stands and a remove button) or one request the player sent (its nick and a withdraw button). A
/// friend with no exchange offers Trade; one with an exchange offers to look at it, with a red dot when it waits for
/// the player. It redraws whenever it regains focus, so it follows the exchange screens above it.
/// </summary>
public sealed class FriendProfilePopup : DuskwoldMenu
{
    public const string Id = "FRIEND_PROFILE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(FriendProfilePopup);
    public const string CloseButtonName = "FriendProfileClose";
    public const string RemoveButtonName = "FriendProfileRemove";
    public const string CancelButtonName = "FriendProfileWithdraw";
    public const string TradeButtonName = "FriendProfileTrade";
    public const string TradeResultButtonName = "FriendProfileTradeResult";
    public const string ExchangeLimitName = "FriendProfileExchanges";

    [Inject] private ICurrencyUIModelsService _currencyUIService = null!;
    [Inject] private ISocialUIModelsService _socialUIService = null!;

    /// <summary>
    /// Root of the friend view; _pendingContent is the root of the sent-request view, and Refresh
    /// keeps exactly one of the two active.
    /// </summary>
    private SceneObject? _addedContent;
    public Text? NameLabel { get; private set; }
    private Text? _lastOnlineTimeLabel;
    private Image? _avatarIcon;
    private Image? _jewelIcon;
    private DuskwoldButtonBase? _removeButton;
    private Text? _exchangeLimitsLabel;
    private DuskwoldButtonBase? _tradeButton;
    private DuskwoldButtonBase? _tradeResultButton;
    private SceneObject? _alertIndicator;
    /// <summary>
    /// The line saying that the exchange waits for the player; _loadingContainer is its counterpart
    /// while the friend's answer is awaited.
    /// </summary>
    private SceneObject? _tradeContainer;
    private SceneObject? _loadingContainer;
    private SceneObject? _pendingContent;
    private Text? _pendingNameLabel;
    private DuskwoldButtonBase? _cancelButton;

    /// <summary>
    /// Null until SetData; until then Refresh and the click handlers do nothing.
    /// </summary>
    private IFriendUIModel? _uiModel;
    private IFriendProfilePopupListener? _listener;

    public override string MenuId => Id;

    public IFriendUIModel? Model => _uiModel;

    /// <summary>
    /// Builds both views at once and stores their parts in the component's fields, so one popup can
    /// later serve a friend or a request without being rebuilt. Missing localization leaves the
    /// keys as texts.
    /// </summary>
    public static SceneObject Build(Texts? texts)
    {
        string T(string key) => texts?.Get(key, FriendsMenu.UiSheet) ?? key;
        var (popup, frame) = FramedMenu.Build<FriendProfilePopup>(T("UI_FRIEND_PROFILE_TITLE"), new Vector2(860f, 1040f), Vector2.Zero, CloseButtonName,
            showFooter: false);
        var content = frame.Content;
        popup._addedContent = UiKit.Stretch(UiKit.Child(content, "Friend"));
        var ring = UiKit.Placed(popup._addedContent, "AvatarFrame", new Vector2(0f, 270f), new Vector2(240f));
        UiKit.Backdrop(ring, "Ring", UiSprites.Round, UiPalette.KingdomGold);
        popup._avatarIcon = UiKit.Icon(ring, "Avatar", "defaultAvatar", Vector2.Zero, 216f);
        popup._jewelIcon = UiKit.Icon(ring, "Jewel", "icon_currency_ruby", new Vector2(100f, -90f), 80f);
        popup.NameLabel = PanelKit.Text(popup._addedContent, "Nick", "", new Vector2(0f, 100f), new Vector2(760f, 80f), UiKit.HeaderSize);
        popup._lastOnlineTimeLabel = PanelKit.Text(popup._addedContent, "LastOnline", "", new Vector2(0f, 30f), new Vector2(760f, 60f),
            UiKit.BodySize, UiPalette.WoodDark);
        popup._exchangeLimitsLabel = PanelKit.Text(popup._addedContent, ExchangeLimitName, "", new Vector2(0f, -30f), new Vector2(760f, 50f),
            UiKit.SmallSize, UiPalette.WoodDark);
        popup._tradeButton = GameKit.Button<DuskwoldButtonBase>(popup._addedContent, TradeButtonName, T("UI_EXCHANGE_TRADE"), ButtonStyle.Confirm,
            new Vector2(0f, -140f), new Vector2(440f, 110f));
        // Shares the trade button's position and size, which works because Refresh never shows
        // both: one needs FRIEND_NOT_EXCHANGING, the other one of the four exchange states.
        popup._tradeResultButton = GameKit.Button<DuskwoldButtonBase>(popup._addedContent, TradeResultButtonName, T("UI_EXCHANGE_SEE"), ButtonStyle.Neutral,
            new Vector2(0f, -140f), new Vector2(440f, 110f));
        // A child of the result button, so it disappears with it; the offset puts the dot near the
        // top right corner of the 440 by 110 button, whose half size is 220 by 55.
        popup._alertIndicator = UiKit.Placed(popup._tradeResultButton.SceneObject, "Alert", new Vector2(205f, 42f), new Vector2(44f));
        UiKit.Backdrop(popup._alertIndicator, "Dot", UiSprites.Round, UiPalette.Danger);
        popup._tradeContainer = PanelKit.Text(popup._addedContent, "TradeWaiting", T("UI_EXCHANGE_WAITS_FOR_YOU"), new Vector2(0f, -225f),
            new Vector2(760f, 50f), UiKit.SmallSize, UiPalette.WoodDark).SceneObject;
        // Lies at the same spot as the "waits for you" line; the two conditions in Refresh exclude
        // each other, so the texts do not overlap.
        popup._loadingContainer = PanelKit.Text(popup._addedContent, "TradeLoading", T("UI_EXCHANGE_WAITING_ANSWER"), new Vector2(0f, -225f),
            new Vector2(760f, 50f), UiKit.SmallSize, UiPalette.WoodDark).SceneObject;
        popup._removeButton = GameKit.Button<DuskwoldButtonBase>(popup._addedContent, RemoveButtonName, T("UI_REMOVE_FRIEND"), ButtonStyle.Danger,
            new Vector2(0f, -340f), new Vector2(400f, 100f));

        popup._pendingContent = UiKit.Stretch(UiKit.Child(content, "Pending"));
        // This avatar is not kept in a field: the request view shows the default picture whatever
        // the model holds.
        UiKit.Icon(popup._pendingContent, "Avatar", "defaultAvatar", new Vector2(0f, 200f), 216f);
        popup._pendingNameLabel = PanelKit.Text(popup._pendingContent, "Nick", "", new Vector2(0f, 10f), new Vector2(760f, 80f), UiKit.HeaderSize);
        PanelKit.Text(popup._pendingContent, "State", T("UI_FRIEND_PENDING"), new Vector2(0f, -70f), new Vector2(760f, 60f), UiKit.BodySize,
            UiPalette.WoodDark);
        popup._cancelButton = GameKit.Button<DuskwoldButtonBase>(popup._pendingContent, CancelButtonName, T("UI_WITHDRAW_FRIEND_REQUEST"), ButtonStyle.Danger,
            new Vector2(0f, -220f), new Vector2(440f, 100f));
        return popup.SceneObject;
    }

    public void SetListener(IFriendProfilePopupListener listener) => _listener = listener;

    /// <summary>
    /// Writes the nick into both views, since Refresh does not touch the nick labels and only
    /// decides which view is seen. A new model must come in through here, or the popup keeps
    /// showing the old nick.
    /// </summary>
    public void SetData(IFriendUIModel uiModel)
    {
        _uiModel = uiModel;
        PanelKit.Set(NameLabel, uiModel.FullNick);
        PanelKit.Set(_pendingNameLabel, uiModel.FullNick);
        Refresh();
    }

    /// <summary>
    /// Redraws from the held model, and can be called at any time, also before there is a model.
    /// </summary>
    public void Refresh()
    {
        if (_uiModel is not { } model)
            return;
        var pending = model.State == eFriendListItemState.FRIEND_REQUEST_SENT;
        _addedContent?.SetActive(!pending);
        _pendingContent?.SetActive(pending);
        // A sent request has no jewel, last-online or exchange parts to fill; the friend view
        // keeps its old contents but is inactive.
        if (pending)
            return;
        if (_avatarIcon != null)
            PanelKit.SetIcon(_avatarIcon, model.Avatar);
        // the friend's jewel in its small outlined form, which reads on the avatar's ring
        _jewelIcon?.SceneObject.SetActive(model.Jewel.Length > 0);
        // An empty jewel id hides the icon above and must not be looked up as a currency here.
        if (_jewelIcon != null && model.Jewel.Length > 0)
            PanelKit.SetIcon(_jewelIcon, _currencyUIService.GetCurrencyIcon(model.Jewel, big: false, outline: true));
        PanelKit.Set(_lastOnlineTimeLabel, _socialUIService.GetLastOnlineLabelByNick(model.FullNick));
        PanelKit.Set(_exchangeLimitsLabel, _socialUIService.ExchangeLimitFormatted);
        // True when the next step is the player's: a request to answer, or an answer, accepted or
        // rejected, to look at. EXCHANGE_REQUEST_RESPONSE_REJECTED, for example, shows the result
        // button with the red dot and the waiting line, and hides Trade.
        var waiting = model.State is eFriendListItemState.EXCHANGE_REQUEST_RECEIVED or eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_REJECTED
            or eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_ACCEPTED;
        // The friend's turn: the result button shows without the dot, together with the line about
        // the awaited answer.
        var sent = model.State == eFriendListItemState.EXCHANGE_REQUEST_SENT;
        _tradeButton?.SceneObject.SetActive(model.State == eFriendListItemState.FRIEND_NOT_EXCHANGING);
        _tradeResultButton?.SceneObject.SetActive(waiting || sent);
        _alertIndicator?.SetActive(waiting);
        _tradeContainer?.SetActive(waiting);
        _loadingContainer?.SetActive(sent);
    }

    /// <summary>
    /// Initializes the buttons of both views, whichever is shown, because the same popup can switch
    /// between them; DisposeInternal has to cover the same four.
    /// </summary>
    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _removeButton?.Initialize();
        _cancelButton?.Initialize();
        _tradeButton?.Initialize();
        _tradeResultButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _removeButton?.Dispose();
        _cancelButton?.Dispose();
        _tradeButton?.Dispose();
        _tradeResultButton?.Dispose();
        base.DisposeInternal();
    }

    /// <summary>
    /// A button added to this popup needs three entries: Initialize, Dispose and a listener here.
    /// </summary>
    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_removeButton?.onClick, OnRemoveClicked);
        Subscriptions.Listen(_cancelButton?.onClick, OnCancelButtonClicked);
        Subscriptions.Listen(_tradeButton?.onClick, OnTradeClicked);
        Subscriptions.Listen(_tradeResultButton?.onClick, OnTradeResultClicked);
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        // The exchange screens opened from here may have changed the state or the exchanges left,
        // so the view is drawn again when focus returns.
        Refresh();
    }

    /// <summary>
    /// Passes the nick, as the trade is opened for a friend with whom no exchange is running.
    /// </summary>
    private void OnTradeClicked()
    {
        if (_uiModel is { } model)
            _listener?.OnTradeButtonPressed(model.FullNick);
    }

    private void OnTradeResultClicked()
    {
        // Passes the exchange id instead of the nick; the button shows only in the states where an
        // exchange exists.
        if (_uiModel is { } model)
            _listener?.OnTradeResultButtonPressed(model.ExchangeId);
    }

    private void OnRemoveClicked()
    {
        // Removes nothing yet: the controller asks first and deletes the friend only on a yes.
        if (_uiModel is { } model)
            _listener?.OnRemoveButtonPressed(model.FullNick);
    }

    /// <summary>
    /// Withdraws a sent request by its nick, again through the controller's question; it is kept
    /// apart from removal because the service deletes requests and friends through different calls.
    /// </summary>
    private void OnCancelButtonClicked()
    {
        if (_uiModel is { } model)
            _listener?.OnCancelButtonPressed(model.FullNick);
    }
}
