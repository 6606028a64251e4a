/*
 * Builds the inbox panel and keeps its rows in step with the mail service. Opening the menu and
 * most refresh events lead to FetchMails, which passes the models to SetData; that empties the
 * pools, spawns a widget per model and ends in Layout, which stacks the rows and has FitPanel size
 * the panel. Build must have set the frame, button, list and pools before the menu is initialized.
 * Presses on the refresh button go to the listener, which MailMenuController registers.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>
/// "INBOX": the mails that still wait for the player above, the others under "Earlier", newest first in each, one
/// widget per kind from its pool; and a refresh button that asks the server for new friends and mails, off during
/// the refresh's cool-down. The mails are fetched anew at every opening and whenever friends, requests or exchanges
/// change. The panel is as tall as its mails, up to the window's room, past which they scroll.
/// </summary>
public sealed class MailMenu : DuskwoldMenu, IFriendsRefreshMenu, IExchangeRefreshMenu
{
    public const string Id = "INBOX";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(MailMenu);
    public const string CloseButtonName = "MailClose";
    public const string RefreshButtonName = "MailRefresh";
    public const string OldTitleName = "MailOldTitle";
    private const float Gap = 16f;
    private const float TitleHeight = 70f;
    /// <summary>
    /// The tallest the panel gets: FitPanel only subtracts from it.
    /// </summary>
    private const float FullHeight = 1560f;
    private const float ListTop = 180f;
    /// <summary>
    /// The refresh button's height when the panel is at FullHeight; FitPanel lowers it from here.
    /// </summary>
    private const float RefreshY = 640f;
    /// <summary>The list's least height: room for the line that says there is no mail.</summary>
    private const float LeastListHeight = 240f;

    [Inject] private IMailUIModelsService _mailModelsService = null!;
    [Inject] private ISocialUIService _socialUIService = null!;
    /// <summary>
    /// Optional: without it, captions show their keys.
    /// </summary>
    [Inject] private Texts? _texts = null;

    private MenuFrame? _frame;
    private DuskwoldButtonBase? _refreshButton;
    public SceneObject? List { get; private set; }
    private Text? _titleContainer;
    private Text? _emptyLabel;
    private MailFriendRequestWidgetPool? _friendRequests;
    private MailAttackReportWidgetPool? _attackReports;
    private MailExchangeRequestWidgetPool? _exchangeRequests;
    private MailExchangeResponseWidgetPool? _exchangeResponses;

    /// <summary>
    /// Kept in display order, pending mails before old ones; Layout relies on that to place the
    /// heading once.
    /// </summary>
    private readonly List<MailBaseWidget> _widgets = [];
    private IMailMenuEventsListener? _listener;

    public override string MenuId => Id;

    public IReadOnlyList<MailBaseWidget> Mails => _widgets;

    /// <summary>
    /// Reads the button itself, so it is false before Build has made one.
    /// </summary>
    public bool CanRefresh => _refreshButton?.Interactable ?? false;

    /// <summary>
    /// Static, so the texts come in as an argument instead of from the injected field; a null value
    /// leaves the keys as captions.
    /// </summary>
    public static SceneObject Build(Texts? texts)
    {
        string T(string key) => texts?.Get(key, FriendsMenu.UiSheet) ?? key;
        var (menu, frame) = FramedMenu.Build<MailMenu>(T("UI_INBOX_TITLE"), new Vector2(1000f, FullHeight), new Vector2(0f, -60f), CloseButtonName, showFooter: false);
        var content = frame.Content;
        menu._frame = frame;
        menu._refreshButton = GameKit.Button<DuskwoldButtonBase>(content, RefreshButtonName, T("UI_MAIL_REFRESH"), ButtonStyle.Neutral,
            new Vector2(250f, RefreshY), new Vector2(340f, 96f));
        var list = FriendsScreensKit.ScrollList(content, ListTop, MailBaseWidget.Size.X);
        menu.List = list;
        menu._titleContainer = PanelKit.Text(list, OldTitleName, T("UI_MAIL_OLD"), Vector2.Zero, new Vector2(MailBaseWidget.Size.X, TitleHeight),
            UiKit.BodySize, UiPalette.WoodDark, TextAlignment.Left);
        PanelKit.SetBold(menu._titleContainer);
        // Hung on the list's parent because the list itself has a height of 0 when there are no
        // mails.
        menu._emptyLabel = PanelKit.Text(list.Parent!, "NoMail", T("UI_MAIL_EMPTY"), Vector2.Zero, new Vector2(820f, 120f), UiKit.BodySize, UiPalette.WoodDark);
        menu._friendRequests = Pool<MailFriendRequestWidgetPool, MailFriendRequestWidget>(list, "pool_FRIEND_REQUEST", MailFriendRequestWidgetPool.Template);
        menu._attackReports = Pool<MailAttackReportWidgetPool, MailAttackReportWidget>(list, "pool_ATTACK_REPORT", MailAttackReportWidgetPool.Template);
        menu._exchangeRequests = Pool<MailExchangeRequestWidgetPool, MailExchangeRequestWidget>(list, "pool_EXCHANGE_REQUEST",
            MailExchangeRequestWidgetPool.Template);
        menu._exchangeResponses = Pool<MailExchangeResponseWidgetPool, MailExchangeResponseWidget>(list, "pool_EXCHANGE_RESPONSE",
            MailExchangeResponseWidgetPool.Template);
        return menu.SceneObject;
    }

    public void SetListener(IMailMenuEventsListener listener) => _listener = listener;

    /// <summary>Respawns every mail from a new read of the inbox.</summary>
    public void FetchMails() => SetData(_mailModelsService.GetMailModels());

    public void OnManualFriendListRefreshed() => FetchMails();

    public void OnManualFriendListRefreshAvailable() => RefreshButton();

    public void OnFriendRequestsUpdate() => FetchMails();

    /// <summary>
    /// Required by the interface; a claimed reward does not touch the mails shown here.
    /// </summary>
    public void OnFriendshipRewardClaimed()
    {
    }

    public void OnExchangeSent(string friendId) => FetchMails();

    public void OnExchangeRejected() => FetchMails();

    public void OnExchangeAccepted() => FetchMails();

    public void OnExchangeClaimed() => FetchMails();

    public void OnManualExchangesRefreshed() => FetchMails();

    public void OnManualExchangesRefreshAvailable() => RefreshButton();

    public void OnExchangeRecovered() => FetchMails();

    public void OnExchangeCanceled() => FetchMails();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _refreshButton?.Initialize();
        // The pools are initialized along with the menu, before PreShow asks them for widgets.
        foreach (var pool in Pools())
            pool?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _refreshButton?.Dispose();
        foreach (var pool in Pools())
            pool?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_refreshButton?.onClick, RefreshMails);
    }

    protected override void PreShow()
    {
        base.PreShow();
        // The inbox and the cool-down may both have changed while the menu was closed, so the rows
        // and the button are brought up to date here.
        FetchMails();
        RefreshButton();
    }

    /// <summary>A kind's pool, holding three idle widgets under the list.</summary>
    private static TPool Pool<TPool, TWidget>(SceneObject list, string name, Duskwold.Engine.Templates.Template template)
        where TPool : Duskwold.UI.Framework.Widgets.WidgetsPool.WidgetsPool<TWidget, IMailBaseUIModel>, new()
        where TWidget : MailBaseWidget
    {
        // The pool component sits on its own child object, but its widgets go directly under the
        // list, so that rows of different kinds share one coordinate space.
        var pool = UiKit.Child(list, name).AddComponent<TPool>();
        (pool.WidgetTemplate, pool.WidgetsRoot, pool.InitialSize) = (template, list, 3);
        return pool;
    }

    private void SetData(IReadOnlyList<IMailBaseUIModel> models)
    {
        // Widgets return to their pools before any is spawned, so they can be reused, and the list
        // is cleared so that Mails does not keep despawned ones.
        _friendRequests?.DespawnWidgets();
        _attackReports?.DespawnWidgets();
        _exchangeRequests?.DespawnWidgets();
        _exchangeResponses?.DespawnWidgets();
        _widgets.Clear();
        // Where keeps the source order, so newest first within each group holds only if the
        // service returns the models that way. For example, new A, old B, new C becomes A, C, B.
        foreach (var model in models.Where(m => !m.IsOld).Concat(models.Where(m => m.IsOld)))
        {
            // A model that gets no widget is left out, and the other mails are still shown.
            if (Spawn(model) is { } widget)
                _widgets.Add(widget);
        }
        Layout();
    }

    private MailBaseWidget? Spawn(IMailBaseUIModel model)
    {
        // Each case also requires its pool, so a known type whose pool is null falls to the
        // default and is logged like an unknown one. Captions are set at every spawn, then Placed
        // refreshes the widget.
        switch (model.Type)
        {
            case eMailUIType.FRIEND_REQUEST when _friendRequests != null:
                var request = _friendRequests.SpawnWidget(model);
                request.SetCaptions(Text("UI_MAIL_ANSWER"), Text("UI_MAIL_ACCEPTED"), Text("UI_MAIL_REJECTED"));
                return Placed(request);
            case eMailUIType.ATTACK_REPORT when _attackReports != null:
                var attack = _attackReports.SpawnWidget(model);
                attack.SetCaption(Text("UI_MAIL_RAIDED"));
                return Placed(attack);
            case eMailUIType.EXCHANGE_REQUEST when _exchangeRequests != null:
                var proposal = _exchangeRequests.SpawnWidget(model);
                proposal.SetCaptions(Text("UI_EXCHANGE_SEE"), Text("UI_MAIL_ACCEPTED"), Text("UI_MAIL_REJECTED"));
                return Placed(proposal);
            case eMailUIType.EXCHANGE_RESPONSE when _exchangeResponses != null:
                var answer = _exchangeResponses.SpawnWidget(model);
                answer.SetCaptions(Text("UI_EXCHANGE_CLAIM"), Text("UI_EXCHANGE_RECOVER"), Text("UI_EXCHANGE_CLAIMED"), Text("UI_EXCHANGE_RECOVERED"));
                return Placed(answer);
            default:
                Duskwold.Framework.FrameworkLog.Error("#MAIL# could not find mail widget pool for type = " + model.Type);
                return null;
        }
    }

    private static MailBaseWidget Placed(MailBaseWidget widget)
    {
        // Resets the scale after the widget is put under the list, then refreshes it so that its
        // contents match the new model.
        widget.SceneObject.RectTransform.LocalScale = Vector3.One;
        widget.RefreshData();
        return widget;
    }

    /// <summary>New mails from the top, then the heading and the older ones (the heading only when there is one).</summary>
    private void Layout()
    {
        // y is the distance from the list's top. With rows of height h, two new mails sit at 0 and
        // h + 16, the heading at 2h + 32, and the first old mail 86 lower, at 2h + 118.
        var y = 0f;
        var anyOld = false;
        foreach (var widget in _widgets)
        {
            if (widget.Model?.IsOld == true && !anyOld)
            {
                anyOld = true;
                FriendsScreensKit.PlaceRow(_titleContainer!.SceneObject.RectTransform, y);
                y += TitleHeight + Gap;
            }
            FriendsScreensKit.PlaceRow(widget.SceneObject.RectTransform, y);
            y += MailBaseWidget.Size.Y + Gap;
        }
        // The heading belongs to no pool, so it outlives each respawn and must be hidden when no
        // old mail is left.
        _titleContainer?.SceneObject.SetActive(anyOld);
        _emptyLabel?.SceneObject.SetActive(_widgets.Count == 0);
        // y includes the gap after the last row, and is 0 for an empty inbox.
        if (List != null)
            List.RectTransform.SizeDelta = new Vector2(MailBaseWidget.Size.X, y);
        FitPanel(y);
    }

    /// <summary>
    /// The panel loses the height its mails do not need (never under the least list, never over the full panel, past
    /// which the list scrolls); it stays centred, so the refresh button moves down with its top by half of it.
    /// </summary>
    private void FitPanel(float listHeight)
    {
        // The list height available in a full panel, once both margins and the space above the
        // list are taken off.
        var fullList = FullHeight - 2f * UiKit.PanelMargin - ListTop;
        // The outer Max keeps spare at 0 for a list taller than the room. An empty inbox counts as
        // 240. A list 300 short of the room gives a spare of 300, so a panel of 1260 and a button
        // at 640 - 150 = 490.
        var spare = Math.Max(0f, fullList - Math.Max(listHeight, LeastListHeight));
        _frame?.SetPanelHeight(FullHeight - spare);
        if (_refreshButton != null)
            _refreshButton.SceneObject.RectTransform.AnchoredPosition = new Vector2(250f, RefreshY - spare / 2f);
    }

    private Duskwold.UI.Framework.Core.Widgets.BaseWidget?[] Pools() => [_friendRequests, _attackReports, _exchangeRequests, _exchangeResponses];

    /// <summary>
    /// Follows the service's cool-down; called at opening and when either kind of manual refresh
    /// becomes available again.
    /// </summary>
    private void RefreshButton()
    {
        if (_refreshButton != null)
            _refreshButton.Interactable = _socialUIService.CanRefreshSocial;
    }

    private void RefreshMails()
    {
        _listener?.OnRefreshMails();
        // Turned off at once so that a second press cannot follow; RefreshButton turns it on again
        // when the service allows it.
        if (_refreshButton != null)
            _refreshButton.Interactable = false;
    }

    private string Text(string key) => _texts?.Get(key, FriendsMenu.UiSheet) ?? key;
}
