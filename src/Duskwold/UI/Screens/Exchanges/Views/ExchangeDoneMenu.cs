/*
 * Lays out and drives the screen for one existing exchange. Build creates the widgets once, with
 * one block of buttons per group of states. SetData then loads an exchange, fills both sides and
 * calls Refresh, which shows the block that fits the state. A button click goes through Tell to
 * the listener together with the id of the loaded exchange, so the menu itself changes nothing in
 * the exchange. A listener must be set and SetData must succeed before clicks have an effect.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>
/// "TRADE" for an existing exchange: both players, both offers and the buttons its state allows — cancel a proposal
/// sent, accept (only when the player has what is asked) or reject one received, claim an accepted answer, take the
/// offer back from a refused or cancelled one. It reads the exchange once per opening; the currencies it brings fly
/// from it.
/// </summary>
public sealed class ExchangeDoneMenu : DuskwoldMenu, IExchangeRewardsSource
{
    /// <summary>
    /// ExchangeMenu uses the same id text; the template names are what differ.
    /// </summary>
    public const string Id = "TRADE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ExchangeDoneMenu);
    public const string CloseButtonName = "TradeDoneClose";
    public const string AcceptButtonName = "TradeAccept";
    public const string RejectButtonName = "TradeReject";
    public const string ClaimButtonName = "TradeClaim";
    public const string RecoverButtonName = "TradeRecover";
    public const string CancelButtonName = "TradeCancel";
    public const string HeldName = "TradeHeld";

    [Inject] private IExchangeUIModelsService _exchangeModelsService = null!;
    [Inject] private ISocialUIModelsService _socialModelsService = null!;
    /// <summary>
    /// Used when data is shown; Build is static and takes its texts as a parameter instead.
    /// </summary>
    [Inject] private Texts? _texts = null;

    public Text? TitleLabel { get; private set; }
    public DuskwoldButtonBase? AcceptButton { get; private set; }
    public DuskwoldButtonBase? RejectButton { get; private set; }
    public DuskwoldButtonBase? ClaimButton { get; private set; }
    private DuskwoldButtonBase? _recoverButton;
    private DuskwoldButtonBase? _cancelButton;
    private UserDataWidget? _ownDataWidget;
    private UserDataWidget? _friendDataWidget;
    private OfferFace? _ownResourceWidget;
    /// <summary>
    /// Sits in the player's section and is hidden unless a received trade asks for something.
    /// </summary>
    private Text? _heldLabel;
    private OfferFace? _friendResourceWidget;
    public SceneObject? SentState { get; private set; }
    public SceneObject? ReceivedState { get; private set; }
    public SceneObject? ClaimState { get; private set; }
    public SceneObject? RecoverState { get; private set; }
    /// <summary>
    /// The face of the friend's offer, which is what the player gets, so rewards start from there.
    /// </summary>
    private SceneObject? _source;

    private IExchangeDoneMenuListener? _listener;
    /// <summary>
    /// The exchange loaded last, or null before the first SetData and after one that failed.
    /// </summary>
    private IPendingExchangeUIModel? _model;

    public override string MenuId => Id;

    public IPendingExchangeUIModel? Model => _model;

    /// <summary>
    /// Falls back to the menu's own object when Build has not set a source.
    /// </summary>
    public SceneObject RewardsSource => _source ?? SceneObject;

    /// <summary>The currencies of the offers that are not cards, the player's first.</summary>
    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies =>
    [
        .. new[] { _model?.PlayerOffer, _model?.FriendOffer }.Where(o => o is { IsCard: false }).Select(o => o!.ResourceID).Distinct(StringComparer.Ordinal)
            .Select(c => new RelevantCurrencyData(c)),
    ];

    /// <summary>
    /// Creates the whole object tree and stores the parts in the menu's fields. The state blocks
    /// are not hidden here; that is left to Refresh, which SetData calls.
    /// </summary>
    public static SceneObject Build(Texts? texts)
    {
        // Without texts, or without an entry for the key, the key itself becomes the label.
        string T(string key) => texts?.Get(key, ExchangeUIModelsService.UiSheet) ?? key;
        var (menu, frame) = FramedMenu.Build<ExchangeDoneMenu>(T("UI_EXCHANGE"), new Vector2(1000f, 1200f), new Vector2(0f, -40f), CloseButtonName,
            showFooter: false);
        var content = frame.Content;
        // Kept so that SetData can replace the general title with the one for the exchange's
        // state.
        menu.TitleLabel = frame.Title;
        (menu._ownDataWidget, menu._ownResourceWidget) = Side(content, "Own", T("UI_EXCHANGE_YOU_GIVE"), -235f);
        // what the player holds of what is asked, under what they would give
        menu._heldLabel = PanelKit.Text(content.FindChild("OwnSide")!, HeldName, "", new Vector2(0f, -298f), new Vector2(400f, 40f), UiKit.SmallSize, UiPalette.WoodDark);
        (menu._friendDataWidget, menu._friendResourceWidget) = Side(content, "Friend", T("UI_EXCHANGE_YOU_GET"), 235f);
        menu._source = menu._friendResourceWidget.Face.SceneObject;
        // The four state blocks share one position, so two active at once would overlap. Refresh
        // keeps them exclusive.
        menu.SentState = Block(content, "Sent");
        menu._cancelButton = GameKit.Button<DuskwoldButtonBase>(menu.SentState, CancelButtonName, T("UI_CANCEL_TRADE"), ButtonStyle.Danger, Vector2.Zero,
            new Vector2(420f, 110f));
        // The only block with two buttons, placed 440 units apart with a width of 380 each, which
        // leaves a gap of 60.
        menu.ReceivedState = Block(content, "Received");
        menu.RejectButton = GameKit.Button<DuskwoldButtonBase>(menu.ReceivedState, RejectButtonName, T("UI_EXCHANGE_REJECT"), ButtonStyle.Danger,
            new Vector2(-220f, 0f), new Vector2(380f, 110f));
        menu.AcceptButton = GameKit.Button<DuskwoldButtonBase>(menu.ReceivedState, AcceptButtonName, T("UI_EXCHANGE_ACCEPT"), ButtonStyle.Confirm,
            new Vector2(220f, 0f), new Vector2(380f, 110f));
        menu.ClaimState = Block(content, "Claim");
        menu.ClaimButton = GameKit.Button<DuskwoldButtonBase>(menu.ClaimState, ClaimButtonName, T("UI_EXCHANGE_CLAIM"), ButtonStyle.Confirm, Vector2.Zero,
            new Vector2(420f, 110f));
        menu.RecoverState = Block(content, "Recover");
        menu._recoverButton = GameKit.Button<DuskwoldButtonBase>(menu.RecoverState, RecoverButtonName, T("UI_EXCHANGE_RECOVER"), ButtonStyle.Confirm,
            Vector2.Zero, new Vector2(420f, 110f));
        return menu.SceneObject;
    }

    public void SetListener(IExchangeDoneMenuListener listener) => _listener = listener;

    /// <summary>Reads the exchange; false (nothing shown) when the exchange service does not know the id.</summary>
    public bool SetData(string exchangeId)
    {
        // Stored before the check, so a failed load also clears the previous exchange and its id
        // can no longer be sent by a click.
        _model = _exchangeModelsService.GetExchange(exchangeId);
        if (_model is not { } model)
            return false;
        // The player's own nick and avatar come from the social service, because the exchange
        // model carries only the friend's.
        _ownDataWidget?.SetData(_socialModelsService.Nick, _socialModelsService.AvatarId);
        _friendDataWidget?.SetData(model.FriendNick, model.FriendAvatar);
        PanelKit.Set(TitleLabel, model.TitleLocalized);
        _ownResourceWidget?.Show(model.PlayerOffer, _texts);
        _friendResourceWidget?.Show(model.FriendOffer, _texts);
        // Must follow the assignment of the model, whose state and offers it reads.
        Refresh();
        return true;
    }

    /// <summary>
    /// Can be called again without reloading: the state stays as it was loaded, but affordability
    /// and the held amount are read anew. After a purchase, for example, Accept can turn on while
    /// the same exchange is shown. To pick up a new state, SetData has to run.
    /// </summary>
    public void Refresh()
    {
        // Hides the blocks first, so that none stays from the previous state. With no model or an
        // UNKNOWN state nothing is switched on again, and the screen offers no action.
        foreach (var block in new[] { SentState, ReceivedState, ClaimState, RecoverState })
            block?.SetActive(false);
        ShowHeld();
        // A null model gives a null state, which matches no case.
        switch (_model?.State)
        {
            case IPendingExchangeUIModel.eState.SENT:
                SentState?.SetActive(true);
                break;
            // Accepting means giving the player's offer, so the button follows whether that offer
            // can be covered; rejecting costs nothing and is not restricted.
            case IPendingExchangeUIModel.eState.RECEIVED:
                ReceivedState?.SetActive(true);
                if (AcceptButton != null)
                    AcceptButton.Interactable = _model.PlayerOffer.IsAffordable;
                break;
            case IPendingExchangeUIModel.eState.ACCEPTED:
                ClaimState?.SetActive(true);
                break;
            // Both outcomes share one block, because the player's only action is to take the offer
            // back.
            case IPendingExchangeUIModel.eState.REJECTED or IPendingExchangeUIModel.eState.CANCELED:
                RecoverState?.SetActive(true);
                break;
        }
    }

    /// <summary>While the player is asked (a trade received), what they hold of it, in red when it is not enough.</summary>
    private void ShowHeld()
    {
        if (_heldLabel == null)
            return;
        // Null in states other than RECEIVED and for the empty card slot, which hides the label.
        var asked = _model is { State: IPendingExchangeUIModel.eState.RECEIVED } model && model.PlayerOffer.ResourceID != IExchangeResourceUIModel.NO_CARD_ID ? model.PlayerOffer : null;
        _heldLabel.SceneObject.SetActive(asked != null);
        if (asked == null)
            return;
        // The localized text needs a {0} for the held amount; without texts only the number is
        // shown. Asked for 10 purple scales while holding 4, the player sees 4 in the danger
        // colour.
        PanelKit.Set(_heldLabel, string.Format(CultureInfo.InvariantCulture, _texts?.Get("UI_EXCHANGE_HELD", ExchangeUIModelsService.UiSheet) ?? "{0}", asked.Held));
        // For a card the colour depends on having a duplicate, not on comparing the held count
        // with the offer's amount.
        _heldLabel.Color = asked.IsAffordable ? UiPalette.WoodDark : UiPalette.Danger;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        foreach (var button in Buttons())
            button?.Initialize();
    }

    /// <summary>
    /// Undoes InitializeInternal in reverse order: the buttons first, then the base.
    /// </summary>
    protected override void DisposeInternal()
    {
        foreach (var button in Buttons())
            button?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(AcceptButton?.onClick, OnAccept);
        // A click that Accept refuses is still reported, so the player can be told what is
        // lacking.
        Subscriptions.Listen(AcceptButton?.onRefusedClick, OnAcceptRefused);
        Subscriptions.Listen(RejectButton?.onClick, OnReject);
        Subscriptions.Listen(ClaimButton?.onClick, OnClaim);
        Subscriptions.Listen(_recoverButton?.onClick, OnRecover);
        Subscriptions.Listen(_cancelButton?.onClick, OnCancel);
    }

    /// <summary>
    /// Shared by initialization and disposal. A new button must be added here as well as to the
    /// subscriptions, or it will not be initialized or disposed with the others.
    /// </summary>
    private DuskwoldButtonBase?[] Buttons() => [AcceptButton, RejectButton, ClaimButton, _recoverButton, _cancelButton];

    private void OnAccept() => Tell(l => l.AcceptExchangeRequest);

    private void OnAcceptRefused() => Tell(l => l.ExplainNotHeld);

    private void OnReject() => Tell(l => l.RejectExchangeRequest);

    private void OnClaim() => Tell(l => l.ClaimExchangeResources);

    private void OnRecover() => Tell(l => l.RecoverExchangeResources);

    private void OnCancel() => Tell(l => l.CancelExchange);

    /// <summary>
    /// The selector picks a listener method, which is then called with the loaded exchange's id.
    /// With exchange "e1" loaded, a click on Accept ends in AcceptExchangeRequest("e1"). Without a
    /// model or a listener the click is dropped.
    /// </summary>
    private void Tell(Func<IExchangeDoneMenuListener, Action<string>> action)
    {
        if (_model is { } model && _listener is { } listener)
            action(listener)(model.ExchangeId);
    }

    private static SceneObject Block(SceneObject content, string name) => UiKit.Placed(content, name, new Vector2(0f, -420f), new Vector2(900f, 130f));

    /// <summary>
    /// Builds one player's column: user data on top, then the caption, then the offer tile. The
    /// columns are centred at -235 and 235 and are 440 wide, so 30 units stay free between them.
    /// </summary>
    private static (UserDataWidget User, OfferFace Offer) Side(SceneObject content, string prefix, string caption, float x)
    {
        // Build looks up "OwnSide" by name to attach the held label, so the prefix and this suffix
        // must stay in step with it.
        var section = PanelKit.Section(content, prefix + "Side", new Vector2(x, 90f), new Vector2(440f, 640f));
        var user = UserDataWidget.Build(section, prefix + "User", new Vector2(0f, 250f), 400f);
        var label = PanelKit.Text(section, "Caption", caption, new Vector2(0f, 150f), new Vector2(400f, 60f), UiKit.BodySize, UiPalette.WoodDark);
        PanelKit.SetBold(label);
        var tile = UiKit.Placed(section, prefix + "Offer", new Vector2(0f, -110f), OfferFace.Size);
        return (user, OfferFace.Build(tile));
    }
}
