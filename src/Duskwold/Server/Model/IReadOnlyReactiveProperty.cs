namespace Duskwold.Server.Model;

/// <summary>An observable value its followers read and subscribe to but cannot set.</summary>
public interface IReadOnlyReactiveProperty<out T>
{
    T Value { get; }

    /// <summary>Calls <paramref name="onValue"/> with the current value, then with every change, until disposed.</summary>
    IDisposable Subscribe(Action<T> onValue);
}
