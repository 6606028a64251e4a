namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>The script events the tutorials and script waits react to ("UI/OPEN/…", "ON_BUTTON_CLICKED", …).</summary>
public interface ITxtEventService
{
    /// <summary>Records the event in the history of fired events and hands it to every receiver, in the order they registered.</summary>
    void SendEvent(string eventName);
}
