namespace Duskwold.UI.Framework.Widgets.Settings;

/// <summary>The mute switches of music and sound effects, kept by the audio services.</summary>
public interface IAudioSwitches
{
    bool IsMusicMuted { get; set; }

    bool IsSoundMuted { get; set; }
}
