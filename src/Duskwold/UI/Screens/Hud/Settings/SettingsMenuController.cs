using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Server.Calls;
using Duskwold.Server.Session;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Platform.HelpDesk;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.Settings;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.UI.Screens.Hud.Settings;

/// <summary>
/// Fills the settings from the services each time the menu opens and writes each switch back at once: music and
/// sound are the audio row's switches, which the device keeps; the day/night switch is the cycle's saved preference,
/// and the weather follows it. The sign-in switch signs in (behind the waiting cover) and links the village to the
/// sign-in on the server, or signs off; the help button opens the help desk's questions, and the version's button
/// shows what is new in it: the running version's notes as its configuration holds them.
/// </summary>
public sealed class SettingsMenuController(SettingsMenu menu) : DuskwoldMenuController<SettingsMenu>(menu)
{
    [Inject] private IAudioSwitches? _audio = null;
    [Inject] private IDayNightUIService? _dayNight = null;
    [Inject] private IHapticsUIService? _haptics = null;
    [Inject] private GameSettings? _gameSettings = null;
    [Inject] private IAuthenticationSystem? _authentication = null;
    [Inject] private IHelpSystem? _help = null;
    [Inject] private IVersionUIModelsService? _versions = null;
    [Inject] private PreferenceStore? _preferences = null;
    [Inject] private PopupLayer? _popups = null;
    [Inject] private WaitingResponsePopupController? _waiting = null;
    [Inject] private CallFactory? _calls = null;
    [Inject] private UserModel? _user = null;
    [Inject] private RestartManager? _restart = null;
    [Inject] private Log? _log = null;

    public const string ConnectionPopupName = "SignInPopup";
    public const string UiSheet = "UI";
    public const string PatchNotesTitleKey = "UI_PATCH_NOTES_FORMAT";

    protected override void PreShowInternal()
    {
        menu.MusicToggle?.UpdateSwitch(_audio is not { IsMusicMuted: true }, immediateSwitch: true);
        menu.SoundToggle?.UpdateSwitch(_audio is not { IsSoundMuted: true }, immediateSwitch: true);
        menu.DayNightToggle?.UpdateSwitch(_dayNight?.IsEnabled ?? true, immediateSwitch: true);
        menu.VibrationToggle?.UpdateSwitch(_haptics?.IsEnabled() ?? true, immediateSwitch: true);
        RefreshSignIn();
        if (menu.VersionLabel != null)
        {
            menu.VersionLabel.Value = "Version " + VersionText();
        }
    }

    /// <summary>The running version as its notes name it ("0.1.0"), so the label and "What's new in" always read alike;
    /// the setting in the same form where the version service is not bound.</summary>
    private string VersionText() =>
        _versions?.RunningVersionText() ?? VersionUtils.Text(_gameSettings?.APP_VERSION ?? 0f, _log);

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(menu.MusicToggle?.OnValueChanged, OnMusicChanged);
        Subscriptions.Listen(menu.SoundToggle?.OnValueChanged, OnSoundChanged);
        Subscriptions.Listen(menu.DayNightToggle?.OnValueChanged, OnDayNightChanged);
        Subscriptions.Listen(menu.VibrationToggle?.OnValueChanged, OnVibrationChanged);
        Subscriptions.Listen(menu.SignInToggle?.OnValueChanged, OnSignInChanged);
        Subscriptions.Listen(menu.SupportButton?.onClick, OnSupport);
        Subscriptions.Listen(menu.PatchNotesButton?.onClick, OnPatchNotes);
    }

    private void OnMusicChanged(bool isOn)
    {
        if (_audio != null)
        {
            _audio.IsMusicMuted = !isOn;
        }
    }

    private void OnSoundChanged(bool isOn)
    {
        if (_audio != null)
        {
            _audio.IsSoundMuted = !isOn;
        }
    }

    private void OnDayNightChanged(bool isOn)
    {
        if (_dayNight != null)
        {
            _dayNight.IsEnabled = isOn;
        }
    }

    private void OnVibrationChanged(bool isOn) => _haptics?.SetHapticsEnabled(isOn);

    private void OnSupport() => _help?.ShowFAQS();

    private void OnPatchNotes()
    {
        if (_versions?.GetCurrentVersionModel() is not { } version || _popups == null)
            return;
        _popups.Show(_popups.FormatIn(UiSheet, PatchNotesTitleKey, version.VersionLiteral), version.PatchNotes, _popups.FormatIn(UiSheet, "UI_ACCEPT"));
    }

    private void RefreshSignIn() =>
        menu.SignInToggle?.UpdateSwitch(_preferences?.GetBool(DesktopAuthenticationSystem.HAS_BEEN_AUTHENTICATED) ?? false, immediateSwitch: true);

    private void OnSignInChanged(bool isOn)
    {
        if (_authentication == null || _popups == null)
            return;
        if (!isOn)
        {
            _authentication.SignOff();
            return;
        }

        _waiting?.ShowMenu(null);
        _authentication.Authenticate(OnSignedIn, reason =>
        {
            HideWaiting();
            _log?.Info("OnSocialConnectButtonClick Authenticate error: " + reason);
            RefreshSignIn();
        });
    }

    /// <summary>Signed in: the server is asked whether the sign-in already holds a village, and the player's is linked to it when none does.</summary>
    private void OnSignedIn(string accountId)
    {
        RefreshSignIn();
        if (_calls?.Create<CallCheckLink>() is not { } check)
        {
            HideWaiting();
            return;
        }
        check.SetId(accountId);
        check.Call(_ => Tell("UI_SETTINGS_ALREADY_LINKED_MESSAGE"), failed =>
        {
            _log?.Info("CheckLink error: " + failed.errorCode);
            if (failed.errorCode != ErrorCodes.SocialNetworkLinkDoesNotExist || _calls.Create<CallUpdateLink>() is not { } link)
            {
                HideWaiting();
                return;
            }
            link.SetIdUser(_user?.id_user ?? "");
            link.SetId(accountId);
            link.SetSocialNetwork(_authentication!.SocialNetworkName);
            link.Call(_ => Tell("UI_SETTINGS_SUCCESS_LINKED_MESSAGE", () => _restart?.Restart()), _ => Tell("UI_SETTINGS_FAIL_LINKED_MESSAGE"));
        });
    }

    private void Tell(string message, Action? closed = null)
    {
        HideWaiting();
        _popups?.ShowMessage(ConnectionPopupName, _popups.FormatIn(UiSheet, "UI_SETTINGS_CONNECTION"), _popups.FormatIn(UiSheet, message), _popups.FormatIn(UiSheet, "UI_ACCEPT"), closed);
    }

    private void HideWaiting() => _waiting?.HideMenu(null);
}
