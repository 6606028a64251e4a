namespace Duskwold.Modules.Audio.Domain;

/// <summary>The game's music: its volume and the events its music manager reacts to.</summary>
public interface IDuskMusicService
{
    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Sends an event ("START_MUSIC", "TRAVEL_STARTED", "TRAVEL_FINISHED") to the music manager.</summary>
    void SendEventToMusicManager(string eventName);
}
