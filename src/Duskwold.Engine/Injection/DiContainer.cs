using System.Reflection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Engine.Injection;

/// <summary>
/// Our dependency-injection container. Bindings are looked up here, then in the parent (the app-wide context is
/// the parent of every scene context). A missing or ambiguous binding is an <see cref="InjectionException"/>
/// naming the type and the id. Lifecycle interfaces bound here (<see cref="IInitializable"/>,
/// <see cref="ITickable"/>, <see cref="ILateTickable"/>, <see cref="IDisposable"/>) run in binding order.
/// </summary>
public sealed class DiContainer
{
    private readonly Dictionary<(Type Contract, object? Id), List<Binding>> _bindings = [];
    private readonly List<Binding> _ordered = [];
    private readonly Dictionary<Type, object?> _singles = [];
    private readonly List<Type> _constructing = [];
    private ITickable[] _tickables = [];
    private ILateTickable[] _lateTickables = [];
    private IInitializable[] _initializables = [];
    private bool _rootsResolved;
    private int _statements;

    public DiContainer(DiContainer? parent = null, string name = "container", Log? log = null)
    {
        Parent = parent;
        Name = name;
        Log = log ?? parent?.Log ?? new Log();
    }

    public DiContainer? Parent { get; }

    public string Name { get; }

    public Log Log { get; }

    /// <summary>Where prefabs instantiated without a parent go; the scene of a scene context.</summary>
    public Scene? DefaultScene { get; set; }

    public bool IsInitialized { get; private set; }

    public bool IsDisposed { get; private set; }

    public override string ToString() => Name;

    // ---- binding -------------------------------------------------------------------------------------------

    public BindingBuilder<T> Bind<T>() => new(this, AddStatement([typeof(T)], typeof(T).IsAbstract ? null : typeof(T)), [typeof(T)]);

    /// <summary>Binds every interface of <typeparamref name="T"/> to one provider of <typeparamref name="T"/>.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>() => BindAllOf<T>(typeof(T).GetInterfaces());

    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() => BindAllOf<T>([.. typeof(T).GetInterfaces(), typeof(T)]);

    public BindingBuilder<T> BindInstance<T>(T instance)
    {
        var builder = Bind<T>();
        builder.FromInstance(instance);
        return builder;
    }

    /// <summary>Binds <typeparamref name="TFactory"/> as a single factory whose Create builds <typeparamref name="TValue"/>.</summary>
    public FactoryBindingBuilder<TValue> BindFactory<TValue, TFactory>() where TFactory : PlaceholderFactoryBase<TValue>
    {
        var concrete = typeof(TValue);
        Bind<TFactory>().FromMethod(c =>
        {
            var factory = c.Instantiate<TFactory>();
            factory.ConcreteType = concrete;
            return factory;
        }).AsSingle();
        return new FactoryBindingBuilder<TValue>(t => concrete = t);
    }

    public bool HasBinding<T>(object? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type contract, object? id = null)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container._bindings.ContainsKey((contract, id)))
            {
                return true;
            }
        }
        return false;
    }

    // ---- installing ----------------------------------------------------------------------------------------

    /// <summary>Makes the installer through this container (so it can be injected) and runs it now.</summary>
    public void Install<TInstaller>() where TInstaller : IInstaller => Install(Instantiate<TInstaller>());

    public void Install(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        installer.InstallBindings(this);
    }

    // ---- resolving -----------------------------------------------------------------------------------------

    public T Resolve<T>() => (T)Resolve(typeof(T));

    public object Resolve(Type contract) => ResolveIdOrDefault(contract, null, required: true)!;

    public T ResolveId<T>(object id) => (T)ResolveIdOrDefault(typeof(T), id, required: true)!;

    public bool TryResolve<T>(out T value) => TryResolveId(null, out value);

    public bool TryResolveId<T>(object? id, out T value)
    {
        var found = ResolveIdOrDefault(typeof(T), id, required: false);
        value = found is T typed ? typed : default!;
        return found is T;
    }

    /// <summary>Every binding of <typeparamref name="T"/> here and in the parents, in binding order (own first).</summary>
    public List<T> ResolveAll<T>(object? id = null) => ResolveAll(typeof(T), id, null).Cast<T>().ToList();

    internal object? ResolveIdOrDefault(Type contract, object? id, bool required, Type? consumer = null)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container._bindings.TryGetValue((contract, id), out var list) && container.Pick(list, consumer, contract, id) is { } binding)
            {
                return binding.Provider.Get(contract);
            }
        }
        if (contract == typeof(DiContainer) && id is null)
        {
            return this;
        }
        if (CollectionElement(contract) is { } element)
        {
            var all = ResolveAll(element, id, consumer);
            var array = Array.CreateInstance(element, all.Count);
            for (int i = 0; i < all.Count; i++)
            {
                array.SetValue(all[i], i);
            }
            return contract.IsArray ? array : Activator.CreateInstance(typeof(List<>).MakeGenericType(element), array);
        }
        if (required)
        {
            string idText = id is null ? "" : $" with id \"{id}\"";
            string forText = consumer is null ? "" : $" (needed by {consumer.FullName})";
            throw new InjectionException($"no binding for {contract.FullName}{idText}{forText} in {Name}");
        }
        return null;
    }

    private List<object?> ResolveAll(Type contract, object? id, Type? consumer)
    {
        var found = new List<object?>();
        for (var container = this; container is not null; container = container.Parent)
        {
            if (container._bindings.TryGetValue((contract, id), out var list))
            {
                foreach (var binding in list)
                {
                    if (binding.Matches(consumer))
                    {
                        found.Add(binding.Provider.Get(contract));
                    }
                }
            }
        }
        return found;
    }

    private Binding? Pick(List<Binding> list, Type? consumer, Type contract, object? id)
    {
        Binding? unconditional = null;
        Binding? conditional = null;
        int unconditionalCount = 0;
        foreach (var binding in list)
        {
            if (!binding.Matches(consumer))
            {
                continue;
            }
            if (binding.Provider.WhenInjectedInto is not null)
            {
                conditional ??= binding;
            }
            else
            {
                unconditional ??= binding;
                unconditionalCount++;
            }
        }
        if (conditional is null && unconditionalCount > 1)
        {
            string idText = id is null ? "" : $" with id \"{id}\"";
            throw new InjectionException($"{unconditionalCount} bindings for {contract.FullName}{idText} in {Name}; resolve them as a list or give them ids");
        }
        return conditional ?? unconditional;
    }

    private static Type? CollectionElement(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }
        if (!type.IsGenericType)
        {
            return null;
        }
        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IReadOnlyCollection<>) || definition == typeof(IList<>) ? type.GetGenericArguments()[0] : null;
    }

    // ---- making and injecting ------------------------------------------------------------------------------

    /// <summary>Makes a new <typeparamref name="T"/>: constructor injection, then members and injection methods.
    /// The extra arguments are matched by type, each used once; one left unused is an error.</summary>
    public T Instantiate<T>(params object[] extraArguments) => (T)Instantiate(typeof(T), extraArguments);

    public object Instantiate(Type type, params object[] extraArguments) =>
        InstantiateWith(type, extraArguments.Select(a => (a?.GetType() ?? throw new ArgumentNullException(nameof(extraArguments), "a null extra argument has no type"), (object?)a)).ToArray());

    /// <summary>Injects the fields, properties and injection methods of an object made elsewhere.</summary>
    public void Inject(object target, params object[] extraArguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        var arguments = new ExtraArguments(extraArguments.Select(a => (a.GetType(), (object?)a)).ToArray());
        InjectMembers(target, InjectionTypeInfo.For(target.GetType()), arguments);
        arguments.ThrowIfUnused(target.GetType());
    }

    /// <summary>Injects every component below <paramref name="root"/> (inactive ones included) in hierarchy order.</summary>
    public void InjectHierarchy(SceneObject root)
    {
        foreach (var component in root.GetComponentsInChildren<SceneComponent>(includeInactive: true))
        {
            Inject(component);
        }
    }

    /// <summary>Makes a component, injects it, then attaches it (so its Awake sees the injected values).</summary>
    public T InstantiateComponent<T>(SceneObject target, params object[] extraArguments) where T : SceneComponent
    {
        var component = Instantiate<T>(extraArguments);
        return target.AddComponent(component);
    }

    /// <summary>
    /// Builds a registered template, injects its whole hierarchy and places it under <paramref name="parent"/>
    /// (or as a root of <see cref="DefaultScene"/>, else of the active scene). An unknown name or a failed
    /// injection is logged and gives null; nothing of the copy is left behind.
    /// </summary>
    public SceneObject? InstantiatePrefab(string templateName, SceneObject? parent = null) =>
        TemplatesFor(templateName)?.Instantiate(templateName, parent, this);

    public SceneObject? InstantiatePrefab(Template template, SceneObject? parent = null) =>
        TemplatesFor(template.Name)?.Instantiate(template, parent, this);

    /// <summary>The bound template registry, or null after logging why <paramref name="templateName"/> cannot be built.</summary>
    private TemplateRegistry? TemplatesFor(string templateName)
    {
        if (TryResolve<TemplateRegistry>(out var templates))
        {
            return templates;
        }
        Log.Error($"#Templates# cannot instantiate '{templateName}': no template registry is bound in {Name}");
        return null;
    }

    internal object InstantiateWith(Type type, (Type Type, object? Value)[] extraArguments) =>
        Create(type, new ExtraArguments(extraArguments), null);

    internal object? GetOrCreateSingle(Type concrete, (Type Type, object? Value)[] arguments, Action<object?> store)
    {
        if (_singles.TryGetValue(concrete, out var existing))
        {
            store(existing);
            return existing;
        }
        return Create(concrete, new ExtraArguments(arguments), made =>
        {
            _singles[concrete] = made;
            store(made);
        });
    }

    private object Create(Type type, ExtraArguments arguments, Action<object>? constructed)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InjectionException($"{type.FullName} is abstract: bind it To<> a concrete type (in {Name})");
        }
        if (_constructing.Contains(type))
        {
            throw new InjectionException($"circular constructor dependency: {string.Join(" -> ", _constructing.Append(type).Select(t => t.Name))} (in {Name})");
        }
        var info = InjectionTypeInfo.For(type);
        var constructor = info.Constructor ?? throw new InjectionException($"{type.FullName} has no public constructor (in {Name})");
        object instance;
        _constructing.Add(type);
        try
        {
            instance = constructor.Invoke(ResolveParameters(constructor, type, arguments));
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw new InjectionException($"the constructor of {type.FullName} failed: {e.InnerException.Message}", e.InnerException);
        }
        finally
        {
            _constructing.RemoveAt(_constructing.Count - 1);
        }
        constructed?.Invoke(instance);
        InjectMembers(instance, info, arguments);
        arguments.ThrowIfUnused(type);
        return instance;
    }

    private void InjectMembers(object target, InjectionTypeInfo info, ExtraArguments arguments)
    {
        foreach (var member in info.Members)
        {
            if (arguments.TryTake(member.Type, out var given))
            {
                member.Set(target, given);
                continue;
            }
            var value = ResolveIdOrDefault(member.Type, member.Attribute.Id, !member.Attribute.Optional, info.Type);
            if (value is not null || !member.Attribute.Optional)
            {
                member.Set(target, value);
            }
        }
        foreach (var method in info.Methods)
        {
            try
            {
                method.Invoke(target, ResolveParameters(method, info.Type, arguments));
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                throw new InjectionException($"the injection method {info.Type.Name}.{method.Name} failed: {e.InnerException.Message}", e.InnerException);
            }
        }
    }

    private object?[] ResolveParameters(MethodBase method, Type consumer, ExtraArguments arguments)
    {
        var parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if (arguments.TryTake(parameter.ParameterType, out var given))
            {
                values[i] = given;
                continue;
            }
            var attribute = parameter.GetCustomAttribute<InjectAttribute>();
            bool optional = attribute?.Optional == true || parameter.HasDefaultValue;
            values[i] = ResolveIdOrDefault(parameter.ParameterType, attribute?.Id, !optional, consumer)
                ?? (parameter.HasDefaultValue ? parameter.DefaultValue : null);
        }
        return values;
    }

    // ---- lifecycle -----------------------------------------------------------------------------------------

    /// <summary>
    /// Makes the non-lazy bindings and the lifecycle objects (in binding order), without running them yet. A
    /// binding that cannot be made throws here, so a scene fails before anything of it wakes.
    /// </summary>
    public void ResolveRoots()
    {
        if (_rootsResolved)
        {
            return;
        }
        _rootsResolved = true;
        foreach (var binding in _ordered.Where(b => b.Provider.NonLazy).DistinctBy(b => b.Provider))
        {
            binding.Provider.Get(binding.Contract);
        }
        _initializables = Lifecycle<IInitializable>();
        _tickables = Lifecycle<ITickable>();
        _lateTickables = Lifecycle<ILateTickable>();
    }

    /// <summary>Resolves the roots if not done yet, then runs every <see cref="IInitializable"/> once, in binding
    /// order. A failing one is logged and the others still run.</summary>
    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }
        ResolveRoots();
        IsInitialized = true;
        foreach (var initializable in _initializables)
        {
            Guard(initializable, static i => i.Initialize(), nameof(IInitializable.Initialize));
        }
    }

    public void Tick()
    {
        foreach (var tickable in _tickables)
        {
            Guard(tickable, static t => t.Tick(), nameof(ITickable.Tick));
        }
    }

    public void LateTick()
    {
        foreach (var tickable in _lateTickables)
        {
            Guard(tickable, static t => t.LateTick(), nameof(ILateTickable.LateTick));
        }
    }

    /// <summary>Disposes, in binding order, the <see cref="IDisposable"/> bindings that were made; nothing is made just to be disposed.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        _tickables = [];
        _lateTickables = [];
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var binding in _ordered)
        {
            if (binding.Contract == typeof(IDisposable) && binding.Provider is { HasInstance: true, Instance: IDisposable disposable } && seen.Add(disposable))
            {
                Guard(disposable, static d => d.Dispose(), nameof(IDisposable.Dispose));
            }
        }
    }

    private T[] Lifecycle<T>() where T : class
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var found = new List<T>();
        foreach (var binding in _ordered)
        {
            if (binding.Contract == typeof(T) && binding.Provider.Get(typeof(T)) is T item && seen.Add(item))
            {
                found.Add(item);
            }
        }
        return [.. found];
    }

    private void Guard<T>(T target, Action<T> call, string what) where T : class
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"#DI# {what} of {target.GetType().Name} failed in {Name}");
        }
    }

    // ---- statements ----------------------------------------------------------------------------------------

    private BindingBuilder<T> BindAllOf<T>(Type[] contracts)
    {
        var provider = AddStatement(contracts, typeof(T));
        return new BindingBuilder<T>(this, provider, contracts);
    }

    private BindingProvider AddStatement(IReadOnlyList<Type> contracts, Type? concrete)
    {
        var provider = new BindingProvider(this, _statements++, concrete);
        foreach (var contract in contracts)
        {
            var binding = new Binding(contract, provider);
            _ordered.Add(binding);
            Key(binding).Add(binding);
        }
        return provider;
    }

    internal void Rekey(BindingProvider provider, IReadOnlyList<Type> contracts, object id)
    {
        foreach (var contract in contracts)
        {
            var list = _bindings[(contract, provider.Id)];
            var binding = list.First(b => b.Provider == provider);
            list.Remove(binding);
            if (list.Count == 0)
            {
                _bindings.Remove((contract, provider.Id));
            }
        }
        provider.Id = id;
        foreach (var binding in _ordered.Where(b => b.Provider == provider))
        {
            Key(binding).Add(binding);
        }
    }

    private List<Binding> Key(Binding binding)
    {
        if (!_bindings.TryGetValue((binding.Contract, binding.Id), out var list))
        {
            list = [];
            _bindings[(binding.Contract, binding.Id)] = list;
        }
        return list;
    }
}
