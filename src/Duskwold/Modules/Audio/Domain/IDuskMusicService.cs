namespace Duskwold.Modules.Audio.Domain;

/// <summary>The game's music: its volume and the events its music manager reacts to.</summary>
public interface IDuskMusicService
{
    /// <summary>0 to 1; the mute switch wins over it.</summary>
    float Volume { get; set; }

    /// <summary>The player's switch, kept on the device: while on, the music is silent whatever its volume.</summary>
    bool IsMuted { get; set; }

    /// <summary>Sends an event ("START_MUSIC", "TRAVEL_STARTED", "TRAVEL_FINISHED") to the music manager.</summary>
    void SendEventToMusicManager(string eventName);
}
