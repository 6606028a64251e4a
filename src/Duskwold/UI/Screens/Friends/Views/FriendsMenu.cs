/*
 * Builds and drives the friends screen. The static Build lays out the tree and stores its parts in
 * fields; PreShow fetches the nick and friends models and draws both halves from them. Later
 * events either redraw the held friends model or fetch a new one first, while the nick model is
 * replaced only in PreShow. Nick, add-friend and reward presses go to the listeners given through
 * SetListeners, the avatar press is broadcast, and copying a nick or opening a row's profile is
 * handled here.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>
/// "FRIENDS": the profile above (choosing a nick, or the chosen one with the avatar and a copy button) and the
/// friends below (the friendship reward's progress and gift, the count against the maximum, the add-friend button
/// and the friends with the requests sent). Until the player has a nick the lower half shows only the reward and
/// the count. Models are fetched anew at every opening and on the refresh events; a redraw re-reads them.
/// </summary>
public sealed class FriendsMenu : DuskwoldMenu, IAvatarRefreshMenu, IFriendsRefreshMenu, IFriendshipRewardsMenu, IExchangeRefreshMenu
{
    public const string Id = "FRIENDS";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(FriendsMenu);
    public const string CloseButtonName = "FriendsClose";
    public const string NickFieldName = "NickField";
    public const string RandomNickButtonName = "NickRandomButton";
    public const string AcceptNickButtonName = "NickAcceptButton";
    public const string AvatarButtonName = "ProfileAvatarButton";
    public const string FullNickLabelName = "ProfileFullNick";
    public const string ShareButtonName = "ProfileCopyButton";
    public const string GiftName = "FriendsRewardGift";
    public const string AddFriendButtonName = "AddFriendButton";
    public const string UiSheet = "UI";
    /// <summary>
    /// Added to the row height both when rows are placed and when the list's height is set, so the
    /// two must use the same sum.
    /// </summary>
    private const float RowGap = 16f;

    [Inject] private ISocialUIModelsService _socialModelsService = null!;
    [Inject] private IAvatarUIModelsService _avatarModels = null!;
    /// <summary>
    /// Optional: without it the labels show their raw keys.
    /// </summary>
    [Inject(Optional = true)] private Texts? _texts = null;

    /// <summary>
    /// Both profile versions are stretched over the same section; RefreshProfile turns one on and
    /// the other off, so they do not overlap on screen.
    /// </summary>
    private SceneObject? _unregisteredProfile;
    private SceneObject? _registeredProfile;
    private InputField? _nickField;
    private DuskwoldButtonBase? _randomizeButton;
    public DuskwoldButtonBase? AcceptButton { get; private set; }
    private DuskwoldButtonBase? _avatarButton;
    private Image? _avatarImage;
    private Text? _fullNickLabel;
    private DuskwoldButtonBase? _shareButton;
    private Image? _progressBar;
    public Text? ProgressLabel { get; private set; }
    private GiftWidget? _giftWidget;
    private Text? _friendsAmountLabel;
    private SceneObject? _registeredFriends;
    private Text? _unregisteredHint;
    private DuskwoldButtonBase? _addFriendButton;
    private FriendsListWidget? _friendsList;
    /// <summary>
    /// The whole reward section: RefreshReward hides it when there is no reward, and
    /// GetFriendsRewardSource hands it out.
    /// </summary>
    private SceneObject? _friendsRewardsSource;
    private Text? _emptyListLabel;

    /// <summary>
    /// Both listeners are null until SetListeners runs, and presses meant for them do nothing until
    /// then.
    /// </summary>
    private INickWidgetEventsListener? _nickListener;
    private IFriendsWidgetEventsListener? _friendsListener;
    /// <summary>
    /// Both models are null before the first PreShow, and the redraw methods return early while
    /// they are.
    /// </summary>
    private INickUIModel? _nickModel;
    private IFriendsWidgetUIModel? _friendsModel;

    public override string MenuId => Id;

    public IReadOnlyList<FriendsListItemWidget> Rows => _friendsList?.Widgets ?? [];

    /// <summary>Whether the nick entry's accept button may be pressed now.</summary>
    public bool CanAcceptNick => AcceptButton?.Interactable ?? false;

    /// <summary>
    /// Static texts are resolved here once, so a later redraw does not change them; only the labels
    /// created empty are filled from the models.
    /// </summary>
    public static SceneObject Build(Texts? texts)
    {
        string T(string key) => texts?.Get(key, UiSheet) ?? key;
        var (menu, frame) = FramedMenu.Build<FriendsMenu>(T("UI_FRIENDS_TITLE"), new Vector2(1000f, 1560f), new Vector2(0f, -60f), CloseButtonName,
            showFooter: false);
        var content = frame.Content;

        var profile = PanelKit.Section(content, "Profile", new Vector2(0f, 560f), new Vector2(920f, 300f));
        menu._unregisteredProfile = UiKit.Stretch(UiKit.Child(profile, "Unregistered"));
        PanelKit.SetBold(PanelKit.Text(menu._unregisteredProfile, "Title", T("UI_NICK_CHOOSE"), new Vector2(0f, 95f),
            new Vector2(860f, 60f), UiKit.BodySize));
        menu._nickField = FriendsScreensKit.TextField(menu._unregisteredProfile, NickFieldName, new Vector2(-120f, 0f), new Vector2(600f, 96f), T("UI_NICK_PLACEHOLDER"));
        menu._randomizeButton = GameKit.Button<DuskwoldButtonBase>(menu._unregisteredProfile, RandomNickButtonName, T("UI_NICK_RANDOM"), ButtonStyle.Neutral,
            new Vector2(320f, 0f), new Vector2(240f, 96f));
        menu.AcceptButton = GameKit.Button<DuskwoldButtonBase>(menu._unregisteredProfile, AcceptNickButtonName, T("UI_NICK_ACCEPT"), ButtonStyle.Confirm,
            new Vector2(0f, -95f), new Vector2(360f, 90f));

        menu._registeredProfile = UiKit.Stretch(UiKit.Child(profile, "Registered"));
        menu._avatarButton = GameKit.TapArea<DuskwoldButtonBase>(menu._registeredProfile, AvatarButtonName, new Vector2(-320f, 0f), new Vector2(220f), out var avatar);
        UiKit.Backdrop(avatar, "Ring", UiSprites.Round, UiPalette.KingdomGold);
        menu._avatarImage = UiKit.Icon(avatar, "Avatar", AvatarConstants.DEFAULT_AVATAR_ID, Vector2.Zero, 196f);
        var pencil = UiKit.Placed(avatar, "Change", new Vector2(0f, -110f), new Vector2(180f, 52f));
        UiKit.Backdrop(pencil, "Pill", UiSprites.Pill, UiPalette.WoodDark);
        // The caption takes no raycasts, so a press on it still reaches the avatar's tap area.
        UiKit.Label(UiKit.Stretch(UiKit.Child(pencil, "Label")), T("UI_AVATAR_CHANGE"), UiKit.SmallSize, Color.White).RaycastTarget = false;
        menu._fullNickLabel = PanelKit.Text(menu._registeredProfile, FullNickLabelName, "", new Vector2(120f, 50f), new Vector2(560f, 80f), UiKit.HeaderSize);
        menu._shareButton = GameKit.Button<DuskwoldButtonBase>(menu._registeredProfile, ShareButtonName, T("UI_COPY"), ButtonStyle.Neutral,
            new Vector2(120f, -60f), new Vector2(280f, 90f));

        var reward = PanelKit.Section(content, "Reward", new Vector2(0f, 290f), new Vector2(920f, 200f));
        menu._friendsRewardsSource = reward;
        PanelKit.SetBold(PanelKit.Text(reward, "Title", T("UI_FRIENDSHIP_REWARD"), new Vector2(-90f, 50f), new Vector2(640f, 56f),
            UiKit.BodySize, alignment: TextAlignment.Left));
        menu._progressBar = GameKit.ProgressBar(reward, "Progress", new Vector2(-150f, -30f), new Vector2(520f, 56f), 0f, UiPalette.Confirm);
        // Same position and size as the bar, so the progress text lies over it; the outline keeps
        // white text readable on both the filled and the empty part.
        menu.ProgressLabel = PanelKit.Text(reward, "ProgressLabel", "", new Vector2(-150f, -30f), new Vector2(520f, 56f), UiKit.SmallSize, Color.White);
        GameKit.Outline(menu.ProgressLabel.SceneObject);
        menu._giftWidget = GiftWidget.Create(reward, GiftName, new Vector2(330f, 0f));

        menu._friendsAmountLabel = PanelKit.Text(content, "FriendsCount", "", new Vector2(-230f, 130f), new Vector2(440f, 70f), UiKit.HeaderSize,
            alignment: TextAlignment.Left);
        // Placed beside the registered friends container, not in it, because it shows exactly when
        // that container is hidden. The count label is outside it too and so stays visible in both
        // states.
        menu._unregisteredHint = PanelKit.Text(content, "ChooseNickFirst", T("UI_FRIENDS_NICK_FIRST"), new Vector2(0f, -150f), new Vector2(860f, 200f),
            UiKit.BodySize, UiPalette.WoodDark);
        menu._unregisteredHint.Wrap = true;

        menu._registeredFriends = UiKit.Stretch(UiKit.Child(content, "Friends"));
        menu._addFriendButton = GameKit.Button<DuskwoldButtonBase>(menu._registeredFriends, AddFriendButtonName, T("UI_ADD_FRIEND"), ButtonStyle.Confirm,
            new Vector2(250f, 130f), new Vector2(380f, 100f));
        // The top inset of 770 keeps the scrolled area below the profile, the reward and the
        // add-friend button.
        var list = FriendsScreensKit.ScrollList(menu._registeredFriends, 770f, FriendsListItemWidget.Size.X);
        menu._friendsList = list.AddComponent<FriendsListWidget>();
        menu._friendsList.WidgetTemplate = FriendsListWidget.Template;
        menu._friendsList.WidgetsRoot = list;
        menu._friendsList.InitialSize = 0;
        // Goes under the scroll view, the list's parent, so that it is not among the rows and does
        // not depend on the list's height, which is 0 when there are no friends.
        menu._emptyListLabel = PanelKit.Text(list.Parent!, "NoFriends", T("UI_NO_FRIENDS"), new Vector2(0f, 0f), new Vector2(820f, 200f), UiKit.BodySize,
            UiPalette.WoodDark);
        menu._emptyListLabel.Wrap = true;
        return menu.SceneObject;
    }

    /// <summary>
    /// FriendsMenuController calls this while initializing and passes itself for both roles.
    /// </summary>
    public void SetListeners(INickWidgetEventsListener nickListener, IFriendsWidgetEventsListener friendsListener)
    {
        _nickListener = nickListener;
        _friendsListener = friendsListener;
    }

    /// <summary>Redraws both halves from the models they hold, also while the menu is not shown.</summary>
    public void Refresh()
    {
        RefreshProfile();
        RefreshFriendsWidget();
    }

    /// <summary>Gives the friends half a new model, so added or removed friends show.</summary>
    public void RefreshFriends()
    {
        // The nick model is left as it is, so this redraws only the lower half.
        _friendsModel = _socialModelsService.GetFriendsModel();
        RefreshFriendsWidget();
    }

    public SceneObject? GetFriendsRewardSource() => _friendsRewardsSource;

    /// <summary>
    /// The id passed in is not used: the redraw asks the avatar service for the current avatar.
    /// </summary>
    public void OnAvatarSet(string newAvatarId) => RefreshProfile();

    /// <summary>
    /// Events that can change the friends or their exchange states fetch a new model, since a plain
    /// redraw would go on reading the one already held.
    /// </summary>
    public void OnManualFriendListRefreshed() => RefreshFriends();

    /// <summary>
    /// Only redraws the held model, as no new friends data comes with this event.
    /// </summary>
    public void OnManualFriendListRefreshAvailable() => RefreshFriendsWidget();

    public void OnFriendRequestsUpdate() => RefreshFriends();

    public void OnFriendshipRewardClaimed() => RefreshFriends();

    public void OnExchangeSent(string friendId) => RefreshFriends();

    public void OnExchangeRejected() => RefreshFriends();

    public void OnExchangeAccepted() => RefreshFriends();

    public void OnExchangeClaimed() => RefreshFriends();

    public void OnManualExchangesRefreshed() => RefreshFriends();

    public void OnManualExchangesRefreshAvailable() => RefreshFriendsWidget();

    public void OnExchangeRecovered() => RefreshFriends();

    public void OnExchangeCanceled() => RefreshFriends();

    /// <summary>
    /// The base is initialized first, then the child widgets, which are not initialized by Build.
    /// The nick field also gets its length limit here.
    /// </summary>
    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _randomizeButton?.Initialize();
        AcceptButton?.Initialize();
        _avatarButton?.Initialize();
        _shareButton?.Initialize();
        _giftWidget?.Initialize();
        _addFriendButton?.Initialize();
        _friendsList?.Initialize();
        if (_nickField != null)
            _nickField.CharacterLimit = UserNickUtils.MaxCharacters;
    }

    /// <summary>
    /// Mirrors InitializeInternal: the child widgets go first and the base last. A widget added to
    /// one of the two methods belongs in the other as well.
    /// </summary>
    protected override void DisposeInternal()
    {
        _randomizeButton?.Dispose();
        AcceptButton?.Dispose();
        _avatarButton?.Dispose();
        _shareButton?.Dispose();
        _giftWidget?.Dispose();
        _addFriendButton?.Dispose();
        _friendsList?.Dispose();
        base.DisposeInternal();
    }

    /// <summary>
    /// The avatar, copy and add-friend buttons are wired here too; row presses are not, as
    /// RefreshList sets them for each row, and the gift gets its callback in RefreshReward.
    /// </summary>
    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_nickField?.OnValueChanged, OnNickFieldValueChanged);
        Subscriptions.Listen(_randomizeButton?.onClick, OnRandomizeNickButtonClicked);
        Subscriptions.Listen(AcceptButton?.onClick, OnAcceptNickButtonClicked);
        Subscriptions.Listen(_avatarButton?.onClick, OnOpenAvatarPickerButtonClicked);
        Subscriptions.Listen(_shareButton?.onClick, OnShareButtonClicked);
        Subscriptions.Listen(_addFriendButton?.onClick, OnOpenAddFriendMenuButtonClicked);
    }

    protected override void PreShow()
    {
        base.PreShow();
        // Both models must be in place before Refresh, which skips a half that has no model.
        _nickModel = _socialModelsService.GetNickModel();
        _friendsModel = _socialModelsService.GetFriendsModel();
        Refresh();
    }

    /// <summary>
    /// Reads the held nick model again without fetching it. After a nick is accepted, the
    /// controller calls Refresh, and the switch to the registered version depends on that same
    /// model now reporting REGISTERED.
    /// </summary>
    private void RefreshProfile()
    {
        if (_nickModel is not { } nick)
            return;
        var registered = nick.State == eNickState.REGISTERED;
        _unregisteredProfile?.SetActive(!registered);
        _registeredProfile?.SetActive(registered);
        if (registered)
        {
            if (_avatarImage != null)
                PanelKit.SetIcon(_avatarImage, _avatarModels.GetCurrentAvatar().Icon);
            PanelKit.Set(_fullNickLabel, nick.FullNick);
        }
        else
        {
            // The accept button is checked on each redraw too, so it matches the field even before
            // anything is typed.
            ValidateAcceptButton();
        }
    }

    /// <summary>
    /// The count and the reward are drawn whether or not the player has a nick. The list is rebuilt
    /// only for a registered player; otherwise its old rows stay, hidden with their container.
    /// </summary>
    private void RefreshFriendsWidget()
    {
        if (_friendsModel is not { } model)
            return;
        var registered = model.State == eFriendsState.REGISTERED;
        _registeredFriends?.SetActive(registered);
        _unregisteredHint?.SceneObject.SetActive(!registered);
        PanelKit.Set(_friendsAmountLabel, Text("UI_FRIENDS_COUNT", model.FriendsAmountFormatted));
        RefreshReward(model.Reward);
        if (registered)
            RefreshList(model.Friends.ToList());
    }

    /// <summary>
    /// A null reward hides the section and stops there, so the gift, bar and label keep their last
    /// values until a reward comes back.
    /// </summary>
    private void RefreshReward(IFriendsRewardUIModel? reward)
    {
        _friendsRewardsSource?.SetActive(reward != null);
        if (reward == null || _giftWidget == null)
            return;
        // Copied to a local so the claim callback carries the id of the reward drawn here, even if
        // the model has been replaced since. The listener, by contrast, is looked up when the
        // callback runs.
        var id = reward.Id;
        _giftWidget.SetData(reward.Rewards, () => _friendsListener?.OnRewardClaimed(id));
        PanelKit.Set(ProgressLabel, reward.RewardProgressFormatted);
        if (_progressBar != null)
            PanelKit.SetBar(_progressBar, reward.RewardProgress);
        // Claimed is tested first, so a reward that reports both flags is shown as claimed.
        if (reward.IsClaimed)
            _giftWidget.SetAsClaimed();
        else if (reward.CanBeClaimed)
            _giftWidget.SetAsClaimable();
        else
            _giftWidget.SetAsNonClaimable();
    }

    /// <summary>
    /// Rebuilds the list from scratch: it returns the current rows to the pool, spawns one for each
    /// friend, then places and labels them. Placement, press handler and state text are set again
    /// for every row because a pooled row may have served another friend before.
    /// </summary>
    private void RefreshList(IReadOnlyList<IFriendUIModel> friends)
    {
        if (_friendsList == null)
            return;
        _friendsList.DespawnWidgets();
        _friendsList.SpawnWidgets(friends);
        var sent = Text("UI_FRIEND_PENDING");
        for (var i = 0; i < Rows.Count; i++)
        {
            // With a row height of 150 and a gap of 16, rows start at 0, 166, 332 and so on from
            // the top.
            FriendsScreensKit.PlaceRow(Rows[i].SceneObject.RectTransform, i * (FriendsListItemWidget.Size.Y + RowGap));
            Rows[i].Pressed = OpenProfile;
            // A pending request or exchange takes the state line; any other state falls through to
            // the friend's last-online text, looked up by nick, or by an empty nick if the row has
            // no model.
            Rows[i].SetStateText(Rows[i].Model?.State switch
            {
                eFriendListItemState.FRIEND_REQUEST_SENT => sent,
                eFriendListItemState.EXCHANGE_REQUEST_RECEIVED => Text("UI_EXCHANGE_ROW_RECEIVED"),
                eFriendListItemState.EXCHANGE_REQUEST_SENT => Text("UI_EXCHANGE_ROW_SENT"),
                eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_ACCEPTED => Text("UI_EXCHANGE_ROW_ACCEPTED"),
                eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_REJECTED => Text("UI_EXCHANGE_ROW_REJECTED"),
                _ => _socialModelsService.GetLastOnlineLabelByNick(Rows[i].Model?.FullNick ?? ""),
            });
        }
        // The scroll range follows this height, so it must be set again whenever the row count
        // changes. Three rows give 3 × 166 = 498, which includes a gap after the last row; no rows
        // give 0.
        _friendsList.SceneObject.RectTransform.SizeDelta = new Vector2(FriendsListItemWidget.Size.X, Rows.Count * (FriendsListItemWidget.Size.Y + RowGap));
        _emptyListLabel?.SceneObject.SetActive(Rows.Count == 0);
    }

    /// <summary>
    /// Does nothing when the UI system or the popup's controller is absent.
    /// </summary>
    private void OpenProfile(string fullNick) => _uiSystem?.GetMenuController<FriendProfilePopupController>()?.ShowMenu(fullNick);

    /// <summary>
    /// Checks the trimmed text, the same form that OnAcceptNickButtonClicked sends, so spaces
    /// around a nick neither block it nor reach the listener. A missing field counts as empty text.
    /// </summary>
    private void ValidateAcceptButton()
    {
        if (AcceptButton != null)
            AcceptButton.Interactable = UserNickUtils.CheckNickValidity((_nickField?.Value ?? "").Trim(), 0);
    }

    private void OnNickFieldValueChanged(string _) => ValidateAcceptButton();

    private void OnRandomizeNickButtonClicked()
    {
        // Trimmed before the length is measured, so outer spaces do not use up the limit; a nick
        // two characters too long loses its last two.
        var nick = _socialModelsService.GetRandomNick().Trim();
        _nickField?.SetTextWithoutNotify(nick.Length > UserNickUtils.MaxCharacters ? nick[..UserNickUtils.MaxCharacters] : nick);
        // The text was set without notifying, so OnNickFieldValueChanged does not run and the
        // button has to be checked here.
        ValidateAcceptButton();
    }

    /// <summary>
    /// Sends the trimmed text and changes nothing on screen itself; the profile switches once the
    /// controller calls Refresh after the nick is set.
    /// </summary>
    private void OnAcceptNickButtonClicked() => _nickListener?.OnAcceptNickButtonClicked((_nickField?.Value ?? "").Trim());

    /// <summary>
    /// Broadcast to whichever listeners implement the interface, FriendsMenuController among them,
    /// instead of going through the fields set by SetListeners.
    /// </summary>
    private void OnOpenAvatarPickerButtonClicked() =>
        _uiSystem?.PropagateToListeners<IUserAvatarWidgetEventsListener>(l => l.OnOpenAvatarPickerButtonClicked());

    /// <summary>
    /// Copies the nick as the label shows it, so it is the text of the last RefreshProfile. Nothing
    /// is copied when the scene object has no engine.
    /// </summary>
    private void OnShareButtonClicked()
    {
        if (SceneObject.Engine is { } engine && _fullNickLabel != null)
            engine.Device.ClipboardText = _fullNickLabel.Value;
    }

    private void OnOpenAddFriendMenuButtonClicked() => _friendsListener?.OnOpenAddFriendMenuButtonClicked();

    /// <summary>
    /// Looks up the key in the UI sheet and fills in the arguments. Without localization it returns
    /// the bare key and drops the arguments, so the count label would read UI_FRIENDS_COUNT with no
    /// numbers.
    /// </summary>
    private string Text(string key, params object[] arguments) => _texts?.Format(key, UiSheet, arguments) ?? key;
}
