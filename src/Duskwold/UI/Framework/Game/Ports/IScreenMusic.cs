namespace Duskwold.UI.Framework.Game.Ports;

/// <summary>
/// The music as a screen uses it: the events a menu sends as it opens and closes, and the volume a popup lowers
/// while it plays its own jingle. Silent when the game has no music.
/// </summary>
public interface IScreenMusic
{
    /// <summary>0 to 1; 0 when the game has no music.</summary>
    float Volume { get; set; }

    /// <summary>Sends an event ("START_MUSIC", …) to the music manager.</summary>
    void SendEvent(string eventName);
}
