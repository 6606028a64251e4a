using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>
/// An observable value. Subscribers hear the current value at once and then every change; setting the same
/// value again notifies nobody. In JSON it is its plain value, and reading into an existing one sets it in
/// place, so a server reply notifies whoever follows it.
/// </summary>
[JsonConverter(typeof(ReactivePropertyConverter))]
public sealed class ReactiveProperty<T>(T value) : IReactiveValue
{
    private T _value = value;
    private readonly List<Action<T>> _subscribers = [];

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
                return;
            _value = value;
            foreach (var subscriber in _subscribers.ToArray())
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
        _subscribers.Add(onChange);
        return new Subscription(() => _subscribers.Remove(onChange));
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
