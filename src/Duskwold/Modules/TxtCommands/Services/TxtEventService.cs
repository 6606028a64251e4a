using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services;

/// <summary>
/// Hands each script event to the commands waiting for it, synchronously inside the send, and remembers every name
/// sent since the game scene was entered (nothing of it is saved).
/// </summary>
public sealed class TxtEventService : ITxtEventService
{
    private readonly List<ITxtEventReceiver> _listeners = [];
    private readonly HashSet<string> _eventHistory = new(StringComparer.Ordinal);

    public void AddListener(ITxtEventReceiver receiver) => _listeners.Add(receiver);

    public void RemoveListener(ITxtEventReceiver receiver) => _listeners.Remove(receiver);

    public void SendEvent(string eventName)
    {
        _eventHistory.Add(eventName);
        // receivers only set their own state here, but a copy keeps the walk sound whatever they do
        foreach (var listener in _listeners.ToArray())
        {
            listener.OnEvent(eventName);
        }
    }

    public bool HasBeenFired(string eventName) => _eventHistory.Contains(eventName);
}
