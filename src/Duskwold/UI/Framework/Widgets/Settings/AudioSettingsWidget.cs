/*
 * Shows the music and sound switches as the inverse of the mute flags in IAudioSwitches and writes
 * a flip back inverted. SettingsToggleRow drives the wiring through Toggles. Setting Audio does
 * not redraw the switches, so Refresh has to follow it.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Framework.Widgets.Settings;

/// <summary>The music and sound switches of the settings menu.</summary>
public sealed class AudioSettingsWidget : SettingsToggleRow
{
    public ToggleButton? MusicToogleButton { get; set; }
    public ToggleButton? SoundToogleButton { get; set; }

    [Inject(Optional = true)] private IAudioSwitches? _audio = null;

    /// <summary>
    /// Kept so that each read of Toggles, at initialise, subscribe and dispose, yields the same
    /// delegate.
    /// </summary>
    private Action<bool>? _onMusic;
    private Action<bool>? _onSound;

    public IAudioSwitches? Audio
    {
        get => _audio;
        set => _audio = value;
    }

    public void Refresh()
    {
        // With no audio service the flag counts as unmuted, so the switch shows on.
        MusicToogleButton?.UpdateSwitch(!(_audio?.IsMusicMuted ?? false), immediateSwitch: true);
        SoundToogleButton?.UpdateSwitch(!(_audio?.IsSoundMuted ?? false), immediateSwitch: true);
    }

    protected override IEnumerable<(ToggleButton? Toggle, Action<bool> Flipped)> Toggles =>
    [
        (MusicToogleButton, _onMusic ??= on => SetMuted(music: true, !on)),
        (SoundToogleButton, _onSound ??= on => SetMuted(music: false, !on)),
    ];

    private void SetMuted(bool music, bool muted)
    {
        // Without a service a flip changes nothing.
        if (_audio == null)
        {
            return;
        }

        if (music)
        {
            _audio.IsMusicMuted = muted;
        }
        else
        {
            _audio.IsSoundMuted = muted;
        }
    }
}
