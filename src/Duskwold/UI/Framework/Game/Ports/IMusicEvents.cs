namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>The music manager's named events ("MAIN_MENU" when the screen is bare again after a menu).</summary>
public interface IMusicEvents
{
    void SendEventToMusicManager(string eventName);
}
