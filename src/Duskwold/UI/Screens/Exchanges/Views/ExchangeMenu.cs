/*
 * Lets the player compose a trade proposal for one friend. After Build and initialization, SetData
 * fills both lists of offers, and clicks or picked cards come in through OnResourceClicked and
 * SelectCard. Each of these entry points ends by refreshing the send button, which depends on the
 * choices in both lists. Sending turns the two choices into an ExchangeData and hands it to the
 * listener; the menu does not send anything itself.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>
/// "TRADE": a proposal to one friend. Each side lists purple scales, its jewel and a card slot; the player chooses
/// one on each side (a card through the card picker) and sends. Send stays off until both sides have a choice.
/// </summary>
public sealed class ExchangeMenu : DuskwoldMenu
{
    public const string Id = "TRADE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ExchangeMenu);
    public const string CloseButtonName = "TradeClose";
    public const string SendButtonName = "TradeSend";
    public const string OwnPrefix = "TradeOwn";
    public const string FriendPrefix = "TradeFriend";

    [Inject] private IExchangeUIModelsService _modelsService = null!;
    [Inject] private Texts? _texts = null;

    private DuskwoldButtonBase? _sendButton;
    private UserDataWidget? _ownDataWidget;
    private UserDataWidget? _friendDataWidget;
    private ExchangeResourceListWidget? _ownResources;
    private ExchangeResourceListWidget? _friendResources;

    private IExchangeMenuListener? _listener;
    private IFriendUIModel? _friendModel;
    /// <summary>
    /// Kept, like the friend's model, for the list of relevant currencies. Before SetData that list
    /// holds only purple scales, so the data should be set before the menu is shown.
    /// </summary>
    private IFriendUIModel? _ownModel;

    public override string MenuId => Id;

    public IFriendUIModel? Friend => _friendModel;

    public ExchangeResourceListWidget? OwnResources => _ownResources;

    public ExchangeResourceListWidget? FriendResources => _friendResources;

    /// <summary>
    /// Reads the button itself, so it is false when there is no button.
    /// </summary>
    public bool CanSend => _sendButton?.Interactable ?? false;

    /// <summary>The player's own offer first, then the friend's jewel when it is another one.</summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
    [
        .. new[] { ExchangeUIModelsService.PurpleScale, _ownModel?.Jewel ?? "", _friendModel?.Jewel ?? "" }
            .Where(c => c.Length > 0).Distinct(StringComparer.Ordinal).Select(c => new RelevantCurrencyData(c)),
    ];

    /// <summary>
    /// Creates the layout only; the lists get their services in InitializeInternal and their offers
    /// in SetData.
    /// </summary>
    public static SceneObject Build(Texts? texts)
    {
        string T(string key) => texts?.Get(key, ExchangeUIModelsService.UiSheet) ?? key;
        var (menu, frame) = FramedMenu.Build<ExchangeMenu>(T("UI_EXCHANGE"), new Vector2(1000f, 1500f), new Vector2(0f, -40f), CloseButtonName,
            showFooter: false);
        var content = frame.Content;
        (menu._ownDataWidget, menu._ownResources) = Side(content, OwnPrefix, T("UI_EXCHANGE_YOU_GIVE"), 345f);
        (menu._friendDataWidget, menu._friendResources) = Side(content, FriendPrefix, T("UI_EXCHANGE_YOU_GET"), -235f);
        menu._sendButton = GameKit.Button<DuskwoldButtonBase>(content, SendButtonName, T("UI_EXCHANGE_SEND"), ButtonStyle.Confirm, new Vector2(0f, -620f),
            new Vector2(420f, 110f));
        return menu.SceneObject;
    }

    /// <summary>
    /// Both lists report to the same resources listener, while the send request goes to the
    /// separate menu listener.
    /// </summary>
    public void SetListeners(IExchangeMenuListener listener, ISelectableExchangeResourceWidgetListener resourcesListener)
    {
        _listener = listener;
        _ownResources?.SetListener(resourcesListener);
        _friendResources?.SetListener(resourcesListener);
    }

    /// <summary>
    /// The send button is refreshed last, because it must reflect the lists after both have
    /// received their new data.
    /// </summary>
    public void SetData(IFriendUIModel ownModel, IFriendUIModel friendModel)
    {
        (_ownModel, _friendModel) = (ownModel, friendModel);
        _ownDataWidget?.SetData(ownModel.FullNick, ownModel.Avatar);
        _friendDataWidget?.SetData(friendModel.FullNick, friendModel.Avatar);
        // The flag marks the player's own side. The friend's id goes to both lists, so it does not
        // tell which side a list is on.
        _ownResources?.SetData(true, _modelsService.GetPlayerExchangeResources(), friendModel.Id);
        _friendResources?.SetData(false, _modelsService.GetFriendExchangeResources(friendModel), friendModel.Id);
        RefreshSendButton();
    }

    /// <summary>Both sides try it; only the side holding the widget selects it.</summary>
    public void OnResourceClicked(SelectableExchangeResourceWidget widget)
    {
        _ownResources?.TrySelectWidget(widget);
        _friendResources?.TrySelectWidget(widget);
        RefreshSendButton();
    }

    /// <summary>
    /// The caller must say which side the card was picked for, since a card id alone does not tell.
    /// With isOwn false, the card goes into the friend's list, as the thing asked for. It is
    /// wrapped as a resource with amount 1.
    /// </summary>
    public void SelectCard(string cardId, bool isOwn)
    {
        (isOwn ? _ownResources : _friendResources)?.SelectCard(cardId, _modelsService.GetCardResource(cardId));
        RefreshSendButton();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        // Services are handed over before the lists are initialized, so that they are available
        // from then on.
        _ownResources?.SetServices(_modelsService, _texts);
        _friendResources?.SetServices(_modelsService, _texts);
        _sendButton?.Initialize();
        _ownResources?.Initialize();
        _friendResources?.Initialize();
        // Nothing is chosen yet, so sending starts switched off; RefreshSendButton turns it on
        // later.
        if (_sendButton != null)
            _sendButton.Interactable = false;
    }

    /// <summary>
    /// Releases the menu's own widgets before the base, the reverse of the initialization order.
    /// </summary>
    protected override void DisposeInternal()
    {
        _sendButton?.Dispose();
        _ownResources?.Dispose();
        _friendResources?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_sendButton?.onClick, OnSendButtonClicked);
    }

    private void OnSendButtonClicked()
    {
        // Checks the choices again instead of relying on the button's state, so an incomplete
        // proposal is not passed on. It also ensures that the friend's id below is present.
        if (_friendModel == null || _ownResources == null || _friendResources == null || !_ownResources.HasSelectedResource || !_friendResources.HasSelectedResource)
            return;
        var (playerType, playerExtra) = Offer(_ownResources);
        var (friendType, friendExtra) = Offer(_friendResources);
        // The player's offer comes before the friend's in the arguments. These are strings, so the
        // compiler would not notice if the pairs were swapped.
        _listener?.SendExchangeRequest(new ExchangeData(_friendModel.Id, playerType, playerExtra, friendType, friendExtra));
    }

    /// <summary>
    /// Uses the spelling that ExchangeUIModelsService.ToOffer reads. Card "c1" becomes
    /// ("collectable", "c1"), and purple scales become ("purple_scale", ""). A jewel's own id takes
    /// the place of the type, which ToOffer handles in its default case.
    /// </summary>
    private static (string Type, string Extra) Offer(ExchangeResourceListWidget side) =>
        side.IsCardSelected ? (ExchangeUIModelsService.Collectable, side.SelectedResourceId) : (side.SelectedResourceId, "");

    /// <summary>
    /// Has to run after each change of a selection, since nothing here watches the lists. A missing
    /// list counts as having no choice.
    /// </summary>
    private void RefreshSendButton()
    {
        if (_sendButton != null)
            _sendButton.Interactable = (_ownResources?.HasSelectedResource ?? false) && (_friendResources?.HasSelectedResource ?? false);
    }

    /// <summary>
    /// Builds one side as a row: user data and caption on top, the list of offers below. The
    /// sections are centred at 345 and -235 and are 540 high, which leaves 40 units between them.
    /// </summary>
    private static (UserDataWidget User, ExchangeResourceListWidget Resources) Side(SceneObject content, string prefix, string caption, float y)
    {
        var section = PanelKit.Section(content, prefix + "Side", new Vector2(0f, y), new Vector2(940f, 540f));
        var user = UserDataWidget.Build(section, prefix + "User", new Vector2(-130f, 190f), 620f);
        var label = PanelKit.Text(section, "Caption", caption, new Vector2(310f, 190f), new Vector2(280f, 60f), UiKit.BodySize, UiPalette.WoodDark,
            TextAlignment.Right);
        PanelKit.SetBold(label);
        // The prefix is passed on to the list, so the two sides are built under different names.
        var resources = ExchangeResourceListWidget.Build(section, prefix, new Vector2(0f, -65f));
        return (user, resources);
    }
}
