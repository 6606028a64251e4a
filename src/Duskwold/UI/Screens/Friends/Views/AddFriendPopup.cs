/*
 * Builds and runs the popup that sends a friend request to a typed nick. Build puts the add button
 * and a loading pill in the same place, and only one of them is active at a time once PreShow has
 * run. Each text change revalidates the button and hides the last answer; a click passes the text
 * to the friend requests service and swaps in the pill. The service's callback then shows the
 * outcome and brings the button back disabled. The click and text listeners live only between
 * gaining and losing focus.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Framework.Shared.Utils;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>
/// "ADD_FRIEND": the player types a friend's full nick (ANNA#1234) and sends a request. The add button takes only a
/// valid full nick that is not the player's own; after an answer it stays off until the text changes, so the same
/// request is not sent twice in a row. The answer shows under the field, green or red; the popup stays open.
/// </summary>
public sealed class AddFriendPopup : DuskwoldMenu
{
    public const string Id = "ADD_FRIEND";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(AddFriendPopup);
    public const string CloseButtonName = "AddFriendClose";
    public const string NickFieldName = "AddFriendNickField";
    public const string AddButtonName = "AddFriendSend";
    public const string StatusLabelName = "AddFriendStatus";

    public static readonly Color SuccessStatusColor = UiPalette.Confirm;
    public static readonly Color FailStatusColor = UiPalette.Danger;

    [Inject] private ISocialUIModelsService _socialUiModelsService = null!;
    [Inject] private IFriendRequestsUIService _friendRequestsService = null!;
    [Inject] private Texts? _texts = null;

    private InputField? _nickField;
    private DuskwoldButtonBase? _addButton;
    public SceneObject? LoadingIcon { get; private set; }
    private Text? _requestStatusLabel;
    /// <summary>
    /// Holds the listeners tied to focus, apart from the menu's other subscriptions, so that Clear
    /// drops just these.
    /// </summary>
    private readonly Subscriptions _whileFocused = new();

    public override string MenuId => Id;

    /// <summary>
    /// Checks that the button is active as well as interactable: typing while a request is out can
    /// make the hidden button interactable, yet nothing can be sent through it then.
    /// </summary>
    public bool CanAdd => _addButton is { Interactable: true } button && button.SceneObject.ActiveSelf;

    public string StatusText => _requestStatusLabel is { } label && label.SceneObject.ActiveSelf ? label.Value : "";

    /// <summary>
    /// Builds the whole popup in code and stores the parts in the component's fields, which the
    /// later methods use. A missing localization leaves the raw keys as labels.
    /// </summary>
    public static SceneObject Build(Texts? texts)
    {
        string T(string key) => texts?.Get(key, FriendsMenu.UiSheet) ?? key;
        var (popup, frame) = FramedMenu.Build<AddFriendPopup>(T("UI_ADD_FRIEND"), new Vector2(900f, 720f), Vector2.Zero, CloseButtonName, showFooter: false);
        var content = frame.Content;
        var hint = PanelKit.Text(content, "Hint", T("UI_ADD_FRIEND_HINT"), new Vector2(0f, 190f), new Vector2(800f, 110f), UiKit.BodySize);
        hint.Wrap = true;
        popup._nickField = FriendsScreensKit.TextField(content, NickFieldName, new Vector2(0f, 50f), new Vector2(720f, 100f), "NICK#1234");
        // two lines of a refusal between the field and the button
        popup._requestStatusLabel = PanelKit.Text(content, StatusLabelName, "", new Vector2(0f, -65f), new Vector2(800f, 110f), UiKit.BodySize);
        popup._requestStatusLabel.Wrap = true;
        PanelKit.SetBold(popup._requestStatusLabel);
        popup._addButton = GameKit.Button<DuskwoldButtonBase>(content, AddButtonName, T("UI_SEND_FRIEND_REQUEST"), ButtonStyle.Confirm,
            new Vector2(0f, -180f), new Vector2(440f, 100f));
        // Same position and size as the add button, so the pill covers its spot exactly while the
        // button is hidden.
        popup.LoadingIcon = UiKit.Placed(content, "Loading", new Vector2(0f, -180f), new Vector2(440f, 100f));
        UiKit.Backdrop(popup.LoadingIcon, "Pill", UiSprites.Pill, UiPalette.Disabled);
        UiKit.Label(UiKit.Stretch(UiKit.Child(popup.LoadingIcon, "Label")), T("UI_SENDING"), UiKit.BodySize, Color.White).RaycastTarget = false;
        return popup.SceneObject;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _addButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _addButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void PreShow()
    {
        base.PreShow();
        SetStatusLabel(visible: false, succeeded: false, "");
        SetButtonEnabledState(true);
        // The field is not cleared on opening, so text left from the last time is checked again
        // here and the button matches it from the start.
        ValidateAcceptButton();
        if (_nickField != null)
            _nickField.CharacterLimit = UserNickUtils.AddFriendMaxCharacters;
    }

    protected internal override void GainFocusInternal()
    {
        base.GainFocusInternal();
        // Paired with the Clear in LoseFocusInternal; without it, each return of focus would add
        // the handlers again and one click would send several requests.
        _whileFocused.Listen(_addButton?.onClick, OnAddButtonClicked);
        _whileFocused.Listen(_nickField?.OnValueChanged, OnNickChanged);
    }

    protected internal override void LoseFocusInternal()
    {
        _whileFocused.Clear();
        base.LoseFocusInternal();
    }

    private void ValidateAcceptButton()
    {
        var typed = (_nickField?.Value ?? "").Trim();
        // Both checks must pass: the nick differs from the player's own and is a valid full nick.
        // Spaces around the typed text are trimmed before checking, and an empty field is checked
        // as "".
        if (_addButton != null)
            _addButton.Interactable = UserNickUtils.IsNickDifferentFromOwn(_socialUiModelsService.GetNickModel().FullNick, typed)
                && UserNickUtils.CheckFullNickValidity(typed);
    }

    private void OnNickChanged(string _)
    {
        ValidateAcceptButton();
        // The shown answer belongs to the previous text, so it goes as soon as the text changes.
        SetStatusLabel(visible: false, succeeded: false, "");
    }

    private void OnAddButtonClicked()
    {
        _friendRequestsService.SendRequest(_nickField?.Value ?? "", OnRequestSent, OnRequestFailed);
        // Takes the button away while the request is out, so a second click cannot send it again.
        SetButtonEnabledState(false);
    }

    private void OnRequestSent() => Answered(succeeded: true, _texts?.Get("UI_FRIEND_REQUEST_SENT", FriendsMenu.UiSheet) ?? "UI_FRIEND_REQUEST_SENT");

    /// <summary>
    /// The service turns the error code into the text shown to the player.
    /// </summary>
    private void OnRequestFailed(int errorCode) => Answered(succeeded: false, _friendRequestsService.GetErrorDescription(errorCode));

    private void Answered(bool succeeded, string text)
    {
        SetStatusLabel(visible: true, succeeded, text);
        // Activity and interactability are separate: this makes the button visible again, and the
        // next step greys it out until OnNickChanged validates a new text.
        SetButtonEnabledState(true);
        if (_addButton != null)
            _addButton.Interactable = false;
    }

    /// <summary>
    /// Colour and text are set even when hiding, so callers that hide pass an empty text and the
    /// value of succeeded has no visible effect.
    /// </summary>
    private void SetStatusLabel(bool visible, bool succeeded, string text)
    {
        if (_requestStatusLabel == null)
            return;
        _requestStatusLabel.SceneObject.SetActive(visible);
        _requestStatusLabel.Color = succeeded ? SuccessStatusColor : FailStatusColor;
        _requestStatusLabel.Value = text;
    }

    /// <summary>
    /// Switches between button and pill by activity only; whether the button can be pressed is left
    /// to ValidateAcceptButton and Answered.
    /// </summary>
    private void SetButtonEnabledState(bool enabled)
    {
        _addButton?.SceneObject.SetActive(enabled);
        LoadingIcon?.SetActive(!enabled);
    }
}
