/*
 * Links each switch to its service in two directions: PreShowInternal reads the service into the
 * switch, and a handler writes a change back. The services are optional; without one its switch
 * shows on and its handler does nothing. The subscribe and unsubscribe methods have to list the
 * same switches and handlers.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Settings;

namespace Duskwold.UI.Main.Settings;

/// <summary>
/// Fills the settings from the services each time the menu opens and writes each switch back at once: music and
/// sound are the audio row's switches, which the device keeps; the day/night switch is the cycle's saved preference,
/// and the weather follows it.
/// </summary>
public sealed class SettingsMenuController(SettingsMenu menu) : DuskwoldMenuController<SettingsMenu>(menu)
{
    [Inject(Optional = true)] private IAudioSwitches? _audio = null;
    [Inject(Optional = true)] private IDayNightUIService? _dayNight = null;
    [Inject(Optional = true)] private IHapticsUIService? _haptics = null;
    [Inject(Optional = true)] private GameSettings? _gameSettings = null;

    protected override void PreShowInternal()
    {
        // The service stores "muted" while the switch shows "on", so the value is inverted. The
        // pattern is false only for a present service that is muted; an unmuted or absent one
        // shows on.
        menu._musicToggle?.UpdateSwitch(_audio is not { IsMusicMuted: true }, immediateSwitch: true);
        menu._soundToggle?.UpdateSwitch(_audio is not { IsSoundMuted: true }, immediateSwitch: true);
        menu._dayNightToggle?.UpdateSwitch(_dayNight?.IsEnabled ?? true, immediateSwitch: true);
        menu._vibrationToggle?.UpdateSwitch(_haptics?.IsEnabled() ?? true, immediateSwitch: true);
        if (menu._versionLabel != null)
        {
            // The format keeps one to three decimals: 2 gives "Version 2.0", 1.25 gives "Version
            // 1.25", and missing settings give "Version 0.0". The invariant culture keeps the dot
            // in every language.
            menu._versionLabel.Value = "Version " + (_gameSettings?.APP_VERSION ?? 0f).ToString("0.0##", CultureInfo.InvariantCulture);
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        menu._musicToggle?.OnValueChanged.AddListener(OnMusicChanged);
        menu._soundToggle?.OnValueChanged.AddListener(OnSoundChanged);
        menu._dayNightToggle?.OnValueChanged.AddListener(OnDayNightChanged);
        menu._vibrationToggle?.OnValueChanged.AddListener(OnVibrationChanged);
    }

    /// <summary>
    /// Removal works because delegates made from the same method and object are equal; a lambda
    /// written out again here would not match the one added.
    /// </summary>
    protected override void UnSubscribeToEventsInternal()
    {
        menu._musicToggle?.OnValueChanged.RemoveListener(OnMusicChanged);
        menu._soundToggle?.OnValueChanged.RemoveListener(OnSoundChanged);
        menu._dayNightToggle?.OnValueChanged.RemoveListener(OnDayNightChanged);
        menu._vibrationToggle?.OnValueChanged.RemoveListener(OnVibrationChanged);
    }

    private void OnMusicChanged(bool isOn)
    {
        if (_audio != null)
        {
            // Inverted like the read in PreShowInternal: switching on clears the mute.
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
}
