namespace Duskwold.Engine.Injection;

/// <summary>The typed steps of a Bind statement: the concrete type or the source of the instances.</summary>
public sealed class BindingBuilder<T> : BindingBuilder
{
    internal BindingBuilder(DiContainer container, BindingProvider provider, IReadOnlyList<Type> contracts)
        : base(container, provider, contracts)
    {
    }

    public BindingBuilder To<TConcrete>() where TConcrete : T
    {
        SetConcrete(typeof(TConcrete));
        return this;
    }

    /// <summary>Always this instance (single by nature; the container does not dispose it).</summary>
    public BindingBuilder FromInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Provider.SetInstance(instance);
        return this;
    }

    public BindingBuilder FromMethod(Func<DiContainer, T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        Provider.Method = container => method(container);
        return this;
    }

    /// <summary>Instances from a factory the container makes (and injects) once for this binding.</summary>
    public BindingBuilder FromFactory<TFactory>() where TFactory : IFactory<T>
    {
        IFactory<T>? factory = null;
        Provider.Method = container => (factory ??= container.Instantiate<TFactory>()).Create();
        return this;
    }
}
