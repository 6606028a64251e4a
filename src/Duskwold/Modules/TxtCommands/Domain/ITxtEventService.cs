namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>The script events the tutorials and script waits react to ("UI/OPEN/…", "ON_BUTTON_CLICKED", …).</summary>
public interface ITxtEventService
{
    /// <summary>Adds a receiver at the end of the list; one added twice hears each event twice.</summary>
    void AddListener(ITxtEventReceiver receiver);

    /// <summary>Removes the first occurrence of the receiver, when it is there.</summary>
    void RemoveListener(ITxtEventReceiver receiver);

    /// <summary>Records the event in the history of fired events and hands it to every receiver, in the order they registered.</summary>
    void SendEvent(string eventName);

    /// <summary>Whether exactly that event (case-sensitive) was sent since the game scene was entered.</summary>
    bool HasBeenFired(string eventName);
}
