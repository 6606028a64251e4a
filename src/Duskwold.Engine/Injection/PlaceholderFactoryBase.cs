namespace Duskwold.Engine.Injection;

/// <summary>
/// Base of the factories with arguments: each Create builds a new <typeparamref name="TValue"/> (or the concrete
/// type given at binding time) through the container that made the factory, passing the arguments on.
/// </summary>
public abstract class PlaceholderFactoryBase<TValue>
{
    [Inject]
    private DiContainer _container = null!;

    internal Type ConcreteType { get; set; } = typeof(TValue);

    protected TValue CreateWith(params (Type Type, object? Value)[] arguments) =>
        (TValue)_container.InstantiateWith(ConcreteType, arguments);
}
