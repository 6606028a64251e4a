/*
 * Keeps listeners in an array that adding and removing replace rather than alter, so a running
 * Invoke finishes over the set it started with.
 */
namespace Duskwold.Engine.UI;

/// <summary>A widget's event with a value (a toggle's state, a slider's value).</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public void AddListener(Action<T> listener) => _listeners = [.. _listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Only the first match is dropped, so a listener added twice still runs once.
        int index = Array.IndexOf(_listeners, listener);
        if (index >= 0) _listeners = [.. _listeners[..index], .. _listeners[(index + 1)..]];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        foreach (var listener in _listeners) listener(value);
    }
}
