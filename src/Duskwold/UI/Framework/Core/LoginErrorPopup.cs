using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Rules.Protocol;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Core;

/// <summary>The popup the start-up shows when the login or a start-up task fails: a message, the error code and an OK
/// button (its close button, which the back key clicks too) that uncovers the loading screen's retry.</summary>
public sealed class LoginErrorPopup : PopupMenu
{
    public const string Sheet = "UI";
    public const string ProxyErrorKey = "UI_PROXY_ERROR";
    public const string MessageKey = "UI_LOGIN_ERROR_MESSAGE";
    public const string FormatKey = "UI_LOGIN_ERROR_FORMAT";
    public const string CloseKey = "UI_ACCEPT";
    public const string CloseButtonName = "LoginErrorClose";

    public Text? errorCodeLabel;
    public Text? errorMessageLabel;

    [Inject(Optional = true)] private Localization? _localization = null;

    public Localization? Texts
    {
        get => _localization;
        set => _localization = value;
    }

    /// <summary>Builds the popup, hidden: a dim cover and a kit panel with the title, the message, the code and the OK button.</summary>
    public static LoginErrorPopup Create(global::Duskwold.Engine.Scenes.SceneObject parent, string title, string closeLabel)
    {
        var (root, content) = Kit.UiKit.Popup(nameof(LoginErrorPopup), parent, title);
        var popup = root.AddComponent<LoginErrorPopup>();
        popup.contentArea = content.Parent!.GetComponent<global::Duskwold.Engine.UI.CanvasGroup>();
        popup.errorMessageLabel = Kit.UiKit.Label(Kit.UiKit.Anchored(content, "Message", new(0f, 0.47f), new(1f, 0.9f)), "", Kit.UiKit.BodySize, Kit.UiPalette.Ink);
        popup.errorMessageLabel.Wrap = true;
        popup.errorCodeLabel = Kit.UiKit.Label(Kit.UiKit.Anchored(content, "Code", new(0f, 0.33f), new(1f, 0.45f)), "", Kit.UiKit.SmallSize, Kit.UiPalette.WoodDark);
        var close = Kit.UiKit.Placed(content, CloseButtonName, new(0f, -180f), new(320f, 110f));
        var face = Kit.UiKit.Slice(close.AddComponent<global::Duskwold.Engine.UI.Image>(), Kit.UiSprites.Button, Kit.UiPalette.Confirm);
        Kit.UiKit.Label(Kit.UiKit.Stretch(Kit.UiKit.Child(close, "Label")), closeLabel, Kit.UiKit.BodySize, global::Duskwold.Engine.Color.White);
        popup.closeButton = close.AddComponent<global::Duskwold.Engine.UI.Button>();
        popup.closeButton.TargetGraphic = face;
        return popup;
    }

    private bool _dismissWhenShown;

    /// <summary>
    /// Takes the popup down: at once when it is up, or as soon as it has come in when it is still coming in. The login
    /// can succeed while the popup's show runs, and whoever opened it may be gone by the time the show ends.
    /// </summary>
    public void Dismiss()
    {
        _dismissWhenShown = IsTransitioning && !IsVisible;
        if (IsVisible && !IsTransitioning)
        {
            Hide();
        }
    }

    /// <summary>A new failure wants the popup up again, so a dismissal asked while it was coming in no longer holds.</summary>
    public void KeepShown() => _dismissWhenShown = false;

    protected override void PostShow()
    {
        base.PostShow();
        if (_dismissWhenShown)
        {
            _dismissWhenShown = false;
            Hide();
        }
    }

    /// <summary>A proxy's web page (code 7) has a message of its own; any other code the general one.</summary>
    public void SetData(int errorCode)
    {
        var key = errorCode == ErrorCodes.ProxyError ? ProxyErrorKey : MessageKey;
        SetData(_localization?.Get(key, Sheet) ?? key, _localization?.Format(FormatKey, Sheet, errorCode) ?? errorCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void SetData(string errorMessage, string errorCode)
    {
        if (errorMessageLabel != null)
        {
            errorMessageLabel.Value = errorMessage;
        }

        if (errorCodeLabel != null)
        {
            errorCodeLabel.Value = errorCode;
        }
    }
}
