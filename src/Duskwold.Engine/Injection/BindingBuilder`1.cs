using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Injection;

/// <summary>
/// Fluent set-up of one Bind statement: the concrete type or the source of the instances, the lifetime, the id,
/// constructor arguments, a consumer condition and whether it is made at start. The steps can come in any order.
/// </summary>
public sealed class BindingBuilder<T>
{
    private readonly DiContainer _container;

    internal BindingBuilder(DiContainer container, BindingProvider provider, IReadOnlyList<Type> contracts)
    {
        _container = container;
        Provider = provider;
        Contracts = contracts;
    }

    internal BindingProvider Provider { get; }

    internal IReadOnlyList<Type> Contracts { get; }

    public BindingBuilder<T> To<TConcrete>() where TConcrete : T
    {
        SetConcrete(typeof(TConcrete));
        return this;
    }

    /// <summary>Always this instance (single by nature; the container does not dispose it).</summary>
    public BindingBuilder<T> FromInstance(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        Provider.SetInstance(instance);
        return this;
    }

    public BindingBuilder<T> FromMethod(Func<DiContainer, T> method)
    {
        ArgumentNullException.ThrowIfNull(method);
        Provider.Method = container => method(container);
        return this;
    }

    /// <summary>Instances from a factory the container makes (and injects) once for this binding.</summary>
    public BindingBuilder<T> FromFactory<TFactory>() where TFactory : IFactory<T>
    {
        IFactory<T>? factory = null;
        Provider.Method = container => (factory ??= container.Instantiate<TFactory>()).Create();
        return this;
    }

    /// <summary>One instance for the container; bindings of the same concrete type share it.</summary>
    public BindingBuilder<T> AsSingle()
    {
        Provider.Lifetime = Lifetime.Single;
        return this;
    }

    /// <summary>A new instance on every resolve.</summary>
    public BindingBuilder<T> AsTransient()
    {
        Provider.Lifetime = Lifetime.Transient;
        return this;
    }

    public BindingBuilder<T> WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        _container.Rekey(Provider, Contracts, id);
        return this;
    }

    /// <summary>Values handed to the constructor (or injected members) by type when the instance is made.</summary>
    public BindingBuilder<T> WithArguments(params object[] arguments)
    {
        Provider.Arguments = arguments.Select(a => (a.GetType(), (object?)a)).ToArray();
        return this;
    }

    /// <summary>Only objects of <typeparamref name="TConsumer"/> (or derived) receive this binding.</summary>
    public BindingBuilder<T> WhenInjectedInto<TConsumer>()
    {
        Provider.WhenInjectedInto = typeof(TConsumer);
        return this;
    }

    /// <summary>Made when the container starts, not on first use.</summary>
    public BindingBuilder<T> NonLazy()
    {
        Provider.NonLazy = true;
        return this;
    }

    /// <summary>
    /// A new component of the bound type on a new root object of the container's scene (named after the type unless
    /// a name is given), injected before it wakes.
    /// </summary>
    public BindingBuilder<T> FromNewComponentOnNewObject(string? objectName = null)
    {
        var type = Provider.ConcreteType ?? Contracts[0];
        if (!typeof(SceneComponent).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new InvalidOperationException($"{type.FullName} is not a concrete scene component");
        }
        Provider.Method = container =>
        {
            var holder = new SceneObject(objectName ?? type.Name);
            var component = holder.AddComponent((SceneComponent)container.Instantiate(type));
            container.DefaultScene?.AddRoot(holder);
            return component;
        };
        return this;
    }

    /// <summary>Answers with whatever the container resolves for the concrete type (the same object, not a copy).</summary>
    public BindingBuilder<T> FromResolve(object? id = null)
    {
        var target = Provider.ConcreteType ?? throw new InvalidOperationException("FromResolve needs To<T>() first");
        Provider.Method = container => container.ResolveIdOrDefault(target, id, required: true);
        return this;
    }

    internal void SetConcrete(Type concrete)
    {
        foreach (var contract in Contracts)
        {
            if (!contract.IsAssignableFrom(concrete))
            {
                throw new InvalidOperationException($"{concrete.FullName} cannot be bound to {contract.FullName}");
            }
        }
        Provider.ConcreteType = concrete;
    }
}
