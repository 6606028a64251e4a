using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Server.Session;
using Duskwold.Rules.Protocol;
using Duskwold.UI.Framework.Core;
using Task = Duskwold.Framework.Kernel.Tasks.Task;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Splash.Tasks;

/// <summary>
/// Shows the splash screen at the start of the start-up scene and completes at once, then, for as long as the scene
/// lives, turns a failed login into its popup (code 12: the new-version popup; 99: nothing; any other: the login
/// error with its code, the proxy text for 7) and a failed start-up task into the error popup with its message. The
/// login-error popup closes with its OK button, the back key (it clicks the button) and by itself once a login
/// succeeds, so a stale error never covers a game that got in after all. The new-version popup has no way to close.
/// </summary>
public sealed class TaskRefreshSplashScreen : Task
{
    public const string Sheet = "UI";

    [Inject] private ILoadingScreen _splash = null!;
    [Inject] private IMessageBusGlobalSubscriber _bus = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private Duskwold.Engine.UI.UiSystem _ui = null!;
    [Inject(Optional = true)] private Texts? _texts = null;
    private readonly Subscriptions _subscriptions = new();

    private LoginErrorPopup? _errorPopup;
    private NewVersionPopup? _newVersionPopup;

    /// <summary>Whether the error popup should be up: its show and hide take 0.2 s, and a login can get through
    /// meanwhile, so each end of a transition checks this and puts the popup right.</summary>
    private bool _errorWanted;

    [Inject]
    internal void OnInjected()
    {
        if (_splash is Menu { SceneObject.Parent: { } parent })
        {
            _errorPopup = Popup(parent, () => LoginErrorPopup.Create(parent, Text("UI_LOGIN_ERROR_TITLE"), Text(LoginErrorPopup.CloseKey)));
            _newVersionPopup = Popup(parent, () => NewVersionPopup.Create(parent, Text("UI_NEW_VERSION_TITLE"), Text("UI_NEW_VERSION_DESC"), Text("UI_NEW_VERSION_BUTTON")));
            var popup = _errorPopup;
            _subscriptions.On(() => popup.onCloseButtonClicked.AddListener(OnErrorClosed), () => popup.onCloseButtonClicked.RemoveListener(OnErrorClosed));
            _subscriptions.On(() => popup.onShow.AddListener(OnErrorTransitionEnded), () => popup.onShow.RemoveListener(OnErrorTransitionEnded));
            _subscriptions.On(() => popup.onHide.AddListener(OnErrorTransitionEnded), () => popup.onHide.RemoveListener(OnErrorTransitionEnded));
        }
        _subscriptions.SubscribeToGlobalBus<LoginErrorEvent>(_bus, OnLoginError);
        _subscriptions.SubscribeToGlobalBus<LoginOkEvent>(_bus, OnLoginOk);
        // Tasks publish their failures on the plain bus, which only the local subscribers hear.
        _subscriptions.Subscribe<TaskErrorEvent>(_bus, OnTaskError);
        var events = _ui.EventSystem;
        _subscriptions.On(() => events.BackPressed += OnBackPressed, () => events.BackPressed -= OnBackPressed);
    }

    protected override void DoStart()
    {
        if (_splash is Menu splash)
        {
            // A screen never initialised counts as shown (its object is active) though it is clear: hide it first.
            if (!splash.IsInitialized)
            {
                splash.Initialize();
                splash.HideInstantly();
            }
            if (!splash.IsVisible && !splash.IsTransitioning)
                splash.Show();
            splash.GainFocus();
        }
        Complete();
    }

    protected override void OnDestroy()
    {
        _subscriptions.Clear();
    }

    /// <summary>Shows the new-version popup, whose button opens the store page.</summary>
    public void ForceUpdate() => Open(_newVersionPopup);

    private void OnLoginError(IMessageBusEvent message)
    {
        var code = ((LoginErrorEvent)message).errorCode;
        if (code == ErrorCodes.ClientVersionRequireUpdate)
        {
            ForceUpdate();
        }
        else if (code != ErrorCodes.None && _errorPopup != null)
        {
            _errorPopup.SetData(code);
            ShowError(_errorPopup);
        }
    }

    private void OnTaskError(IMessageBusEvent message)
    {
        var failure = (TaskErrorEvent)message;
        if (_errorPopup == null)
            return;
        _errorPopup.SetData(failure.ErrorMessage, failure.TaskName);
        ShowError(_errorPopup);
    }

    private void ShowError(LoginErrorPopup popup)
    {
        _errorWanted = true;
        popup.KeepShown();
        Open(popup);
    }

    private void OnLoginOk(IMessageBusEvent _)
    {
        _errorWanted = false;
        _errorPopup?.Dismiss();
    }

    private void OnBackPressed()
    {
        if (_errorPopup is { IsVisible: true, IsTransitioning: false } popup)
            popup.OnAndroidBackButtonClicked();
    }

    private void OnErrorClosed(Menu popup)
    {
        _errorWanted = false;
        HidePopup(popup);
    }

    private void OnErrorTransitionEnded(Menu popup)
    {
        if (_errorWanted)
            Open(popup);
        else
            HidePopup(popup);
    }

    private static void HidePopup(Menu popup)
    {
        if (popup is { IsVisible: true, IsTransitioning: false })
            popup.Hide();
    }

    /// <summary>A popup already up (the login tries again every few seconds) only takes the new text.</summary>
    private static void Open(Menu? popup)
    {
        if (popup == null || popup.IsVisible || popup.IsTransitioning)
            return;
        popup.Show();
        popup.GainFocus();
    }

    /// <summary>The popups live beside the splash screen for the whole run: a restart's new task finds them there.</summary>
    private T Popup<T>(SceneObject parent, Func<T> create) where T : Menu
    {
        if (parent.FindChild(typeof(T).Name)?.GetComponent<T>() is { } existing)
            return existing;
        var popup = create();
        _container.InjectHierarchy(popup.SceneObject);
        popup.Initialize();
        popup.HideInstantly();
        return popup;
    }

    private string Text(string key) => _texts?.Get(key, Sheet) ?? key;
}
