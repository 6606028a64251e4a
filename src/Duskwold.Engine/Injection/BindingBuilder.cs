using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Injection;

/// <summary>Fluent set-up of one Bind statement: lifetime, id, arguments, condition and source.</summary>
public class BindingBuilder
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

    /// <summary>One instance for the container; bindings of the same concrete type share it.</summary>
    public BindingBuilder AsSingle()
    {
        Provider.Lifetime = Lifetime.Single;
        return this;
    }

    /// <summary>A new instance on every resolve.</summary>
    public BindingBuilder AsTransient()
    {
        Provider.Lifetime = Lifetime.Transient;
        return this;
    }

    public BindingBuilder WithId(object id)
    {
        ArgumentNullException.ThrowIfNull(id);
        _container.Rekey(Provider, Contracts, id);
        return this;
    }

    /// <summary>Values handed to the constructor (or injected members) by type when the instance is made.</summary>
    public BindingBuilder WithArguments(params object[] arguments)
    {
        Provider.Arguments = arguments.Select(a => (a.GetType(), (object?)a)).ToArray();
        return this;
    }

    /// <summary>Only objects of <typeparamref name="T"/> (or derived) receive this binding.</summary>
    public BindingBuilder WhenInjectedInto<T>()
    {
        Provider.WhenInjectedInto = typeof(T);
        return this;
    }

    /// <summary>Made when the container starts, not on first use.</summary>
    public BindingBuilder NonLazy()
    {
        Provider.NonLazy = true;
        return this;
    }

    /// <summary>The component of the bound type on <paramref name="sceneObject"/>.</summary>
    public BindingBuilder FromComponentOn(SceneObject sceneObject)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        var wanted = Provider.ConcreteType ?? Contracts[0];
        Provider.Method = _ => sceneObject.Components.FirstOrDefault(wanted.IsInstanceOfType)
            ?? throw new InjectionException($"no {wanted.Name} on '{sceneObject.Name}'");
        return this;
    }

    /// <summary>Answers with whatever the container resolves for the concrete type (the same object, not a copy).</summary>
    public BindingBuilder FromResolve(object? id = null)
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
