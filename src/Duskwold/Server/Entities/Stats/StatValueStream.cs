using Duskwold.Server.Model;

namespace Duskwold.Server.Entities.Stats;

/// <summary>A stat's current value as an observable sequence: the value at once, then every change, each passing
/// the filter.</summary>
public sealed class StatValueStream(ReactiveProperty<float> source, Func<float, bool> filter) : IObservable<float>
{
    public IDisposable Subscribe(IObserver<float> observer) =>
        source.Subscribe(value =>
        {
            if (filter(value))
                observer.OnNext(value);
        });
}
