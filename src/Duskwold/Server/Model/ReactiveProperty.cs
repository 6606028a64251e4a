using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>
/// An observable value. Subscribers hear the current value at once and then every change; setting the same
/// value again notifies nobody, and a change allocates nothing (the subscribers are a list replaced, never changed,
/// when one comes or goes: a subscriber leaving while the others are told is still told this once). In JSON it is
/// its plain value, and reading into an existing one sets it in place, so a server reply notifies whoever follows it.
/// </summary>
[JsonConverter(typeof(ReactivePropertyConverter))]
public sealed class ReactiveProperty<T>(T value) : IReactiveValue
{
    private T _value = value;
    private Action<T>[] _subscribers = [];

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            foreach (var subscriber in _subscribers)
                subscriber(value);
        }
    }

    object? IReactiveValue.BoxedValue
    {
        get => _value;
        set => Value = (T)value!;
    }

    Type IReactiveValue.ValueType => typeof(T);

    /// <summary>Calls <paramref name="onValue"/> with the current value, then with every change, until disposed.</summary>
    public IDisposable Subscribe(Action<T> onValue)
    {
        onValue(_value);
        return SubscribeOnValueChange(onValue);
    }

    /// <summary>Calls <paramref name="onChange"/> with every change, until disposed.</summary>
    public IDisposable SubscribeOnValueChange(Action<T> onChange)
    {
        _subscribers = [.. _subscribers, onChange];
        return new Subscription(() => Unsubscribe(onChange));
    }

    private void Unsubscribe(Action<T> onChange)
    {
        var at = Array.IndexOf(_subscribers, onChange);
        if (at >= 0)
            _subscribers = [.. _subscribers[..at], .. _subscribers[(at + 1)..]];
    }

    public override string ToString() => _value?.ToString() ?? "";

    private sealed class Subscription(Action release) : IDisposable
    {
        private Action? _release = release;

        public void Dispose()
        {
            _release?.Invoke();
            _release = null;
        }
    }
}
