using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Engine.Injection;

/// <summary>
/// Our dependency-injection container. Bindings are looked up here, then in the parent (the app-wide context is
/// the parent of every scene context). A missing or ambiguous binding is an <see cref="InjectionException"/>
/// naming the type and the id. The container's lifecycle is its objects' life: what is bound here as
/// <see cref="IInitializable"/> is initialised when the context starts and what was made as <see cref="IDisposable"/>
/// is disposed when it ends, in binding order (and its reverse). It ticks nothing: a context's per-frame work is its
/// <see cref="IContextTicker"/>'s, which the engine runs.
/// </summary>
public sealed class DiContainer
{
    private static readonly AsyncLocal<Action<OptionalInjection>?> OptionalWatcher = new();

    private readonly Dictionary<(Type Contract, object? Id), List<Binding>> _bindings = [];
    private readonly List<Binding> _ordered = [];
    private readonly Dictionary<Type, object?> _singles = [];
    private readonly Dictionary<Type, BindingProvider> _singleMakers = [];
    private readonly HashSet<Type> _constructing = [];
    private readonly List<Type> _constructingChain = [];
    private readonly List<InstallerRun> _installers = [];
    private int _installing = -1;
    private IInitializable[] _initializables = [];
    private IDisposable[] _disposables = [];
    private bool _rootsResolved;
    private int _statements;
    private int _version;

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

    /// <summary>Whether this container itself, not one of its parents, binds <typeparamref name="T"/> under the id.</summary>
    public bool HasOwnBinding<T>(object? id = null) => _bindings.ContainsKey((typeof(T), id));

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
        var parent = _installing;
        _installing = _installers.Count;
        _installers.Add(new InstallerRun(installer, parent));
        try
        {
            installer.InstallBindings(this);
        }
        finally
        {
            _installing = parent;
        }
    }

    /// <summary>
    /// The installers run through <see cref="Install(IInstaller)"/>, in the order they started, each with the index
    /// of the one that ran it (-1 for none): what a check of the composition reads.
    /// </summary>
    public IReadOnlyList<InstallerRun> Installers => _installers;

    /// <summary>
    /// This container's bindings in binding order: the contract, the id, the concrete type when the binding names
    /// one (not for instances and methods), and the index in <see cref="Installers"/> of the installer that made it
    /// (-1 for a binding made outside any).
    /// </summary>
    public IEnumerable<BindingInfo> Bindings =>
        _ordered.Select(b => new BindingInfo(b.Contract, b.Id, b.Provider.Method is null && !b.Provider.HasInstance ? b.Provider.ConcreteType : null, b.Provider.Installer));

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

    /// <summary>Every binding of <typeparamref name="T"/> made in this container, not in its parents, in binding order:
    /// what a context gathers of its own.</summary>
    public List<T> ResolveAllOwn<T>(object? id = null) =>
        _bindings.TryGetValue((typeof(T), id), out var list) ? [.. list.Where(b => b.Matches(null)).Select(b => (T)b.Provider.Get(typeof(T))!)] : [];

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
        var info = InjectionTypeInfo.For(target.GetType());
        info.NoteUse();
        InjectMembers(target, info, arguments);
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
        Create(type, ExtraArguments.Of(extraArguments), null);

    internal object? GetOrCreateSingle(BindingProvider provider, Type concrete)
    {
        if (_singleMakers.TryGetValue(concrete, out var maker))
        {
            CheckSameArguments(maker, provider, concrete);
        }
        else
        {
            _singleMakers[concrete] = provider;
        }
        if (_singles.TryGetValue(concrete, out var existing))
        {
            provider.SetInstance(existing);
            return existing;
        }
        return Create(concrete, ExtraArguments.Of(provider.Arguments), made =>
        {
            _singles[concrete] = made;
            provider.SetInstance(made);
        });
    }

    /// <summary>Bindings that share one single must agree on its constructor arguments: which one won would depend
    /// on which was resolved first.</summary>
    private void CheckSameArguments(BindingProvider first, BindingProvider other, Type concrete)
    {
        if (first != other && !first.Arguments.Select(a => a.Value).SequenceEqual(other.Arguments.Select(a => a.Value)))
        {
            throw new InjectionException($"two AsSingle bindings of {concrete.FullName} give it different arguments (in {Name}); bind it once and resolve the other contract FromResolve");
        }
    }

    /// <summary>A transient of a binding without arguments or method: made by the binding's cached plan.</summary>
    internal object MakeTransient(BindingProvider provider, Type concrete)
    {
        int version = ChainVersion();
        var plan = provider.Plan;
        if (plan is null || plan.Version != version || plan.Type != concrete)
        {
            CheckConcrete(concrete);
            plan = new TransientPlan(this, concrete, version);
            provider.Plan = plan;
        }
        return plan.Make(this);
    }

    /// <summary>Changes with every binding statement here or in a parent, so cached plans know they are stale.</summary>
    internal int ChainVersion()
    {
        int version = 0;
        for (var container = this; container is not null; container = container.Parent)
        {
            version += container._version;
        }
        return version;
    }

    internal void Touch() => _version++;

    /// <summary>Where a constructor parameter's value comes from: the provider the lookup finds now, or, when that
    /// is not a plain single answer (a list, the container, a missing optional, an ambiguity), the full lookup.</summary>
    internal Func<object?> ParameterSource(InjectionTypeInfo.InjectedParameter parameter, Type consumer)
    {
        object? fallback = parameter.HasDefault ? parameter.Default : null;
        if (ParameterProvider(parameter, consumer) is { } provider)
        {
            var contract = parameter.Type;
            return () => provider.Get(contract) ?? fallback;
        }
        return () => ResolveIdOrDefault(parameter.Type, parameter.Id, !parameter.Optional, consumer) ?? fallback;
    }

    /// <summary>The provider that answers a constructor parameter now when the lookup finds a single one; null when
    /// only the full lookup can answer.</summary>
    internal BindingProvider? ParameterProvider(InjectionTypeInfo.InjectedParameter parameter, Type consumer)
    {
        for (var container = this; container is not null; container = container.Parent)
        {
            if (!container._bindings.TryGetValue((parameter.Type, parameter.Id), out var list))
            {
                continue;
            }
            try
            {
                if (container.Pick(list, consumer, parameter.Type, parameter.Id) is { } binding)
                {
                    return binding.Provider;
                }
            }
            catch (InjectionException)
            {
                return null;
            }
        }
        return null;
    }

    internal void EnterConstruction(Type type) => _constructingChain.Add(type);

    internal void LeaveConstruction() => _constructingChain.RemoveAt(_constructingChain.Count - 1);

    internal InjectionException CircularDependency(Type type) =>
        new($"circular constructor dependency: {string.Join(" -> ", _constructingChain.Append(type).Select(t => t.Name))} (in {Name})");

    internal void InjectMembers(object target, InjectionTypeInfo info) => InjectMembers(target, info, ExtraArguments.Of([]));

    private void CheckConcrete(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InjectionException($"{type.FullName} is abstract: bind it To<> a concrete type (in {Name})");
        }
    }

    private object Create(Type type, ExtraArguments arguments, Action<object>? constructed)
    {
        CheckConcrete(type);
        if (!_constructing.Add(type))
        {
            throw CircularDependency(type);
        }
        var info = InjectionTypeInfo.For(type);
        info.NoteUse();
        object instance;
        _constructingChain.Add(type);
        try
        {
            var constructor = info.Constructor ?? throw new InjectionException($"{type.FullName} has no public constructor (in {Name})");
            var values = ResolveParameters(constructor, 0, type, arguments);
            try
            {
                instance = constructor.Invoke(values)!;
            }
            catch (Exception e)
            {
                throw new InjectionException($"the constructor of {type.FullName} failed: {e.Message}", e);
            }
        }
        finally
        {
            _constructing.Remove(type);
            _constructingChain.RemoveAt(_constructingChain.Count - 1);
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
            var value = ResolveIdOrDefault(member.Type, member.Id, !member.Optional, info.Type);
            if (value is not null || !member.Optional)
            {
                member.Set(target, value);
            }
            if (member.Optional && OptionalWatcher.Value is { } watcher)
            {
                watcher(new OptionalInjection(info.Type, member.Name, member.Type, value is null, Name));
            }
        }
        foreach (var method in info.Methods)
        {
            // The target goes after the parameter values (see InjectionTypeInfo.InjectedCall).
            var values = ResolveParameters(method, 1, info.Type, arguments);
            values[^1] = target;
            try
            {
                method.Invoke(values);
            }
            catch (Exception e)
            {
                throw new InjectionException($"the injection method {info.Type.Name}.{method.Name} failed: {e.Message}", e);
            }
        }
    }

    private object?[] ResolveParameters(InjectionTypeInfo.InjectedCall call, int extraSlots, Type consumer, ExtraArguments arguments)
    {
        var parameters = call.Parameters;
        if (parameters.Length + extraSlots == 0)
        {
            return [];
        }
        var values = new object?[parameters.Length + extraSlots];
        for (int i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            if (arguments.TryTake(parameter.Type, out var given))
            {
                values[i] = given;
                continue;
            }
            var value = ResolveIdOrDefault(parameter.Type, parameter.Id, !parameter.Optional, consumer);
            if (parameter.MarkedOptional && OptionalWatcher.Value is { } watcher)
            {
                watcher(new OptionalInjection(consumer, call.Name + "(" + parameter.Name + ")", parameter.Type, value is null, Name));
            }
            values[i] = value ?? (parameter.HasDefault ? parameter.Default : null);
        }
        return values;
    }

    // ---- lifecycle -----------------------------------------------------------------------------------------

    /// <summary>
    /// Makes the non-lazy bindings and the initializables (in binding order), without
    /// running them yet. A binding that cannot be made throws here, so a scene fails before anything of it wakes.
    /// From here on the container refuses new bindings: one made now would never be started or ticked.
    /// </summary>
    public void ResolveRoots()
    {
        if (_rootsResolved)
        {
            return;
        }
        _rootsResolved = true;
        CheckSingleArguments();
        foreach (var binding in _ordered.Where(b => b.Provider.NonLazy).DistinctBy(b => b.Provider))
        {
            binding.Provider.Get(binding.Contract);
        }
        _initializables = Lifecycle<IInitializable>(make: true);
    }

    /// <summary>
    /// Resolves every binding of this container, lazy ones included, and throws one <see cref="InjectionException"/>
    /// naming each that cannot be made. Meant for tests and tools: lazy singles are made as a side effect, so a
    /// feature's missing dependency shows before a player opens it.
    /// </summary>
    public void Validate()
    {
        var problems = new List<string>();
        try
        {
            CheckSingleArguments();
        }
        catch (InjectionException e)
        {
            problems.Add(e.Message);
        }
        foreach (var binding in _ordered.DistinctBy(b => b.Provider))
        {
            try
            {
                binding.Provider.Get(binding.Contract);
            }
            catch (Exception e)
            {
                string id = binding.Id is null ? "" : $" (id \"{binding.Id}\")";
                problems.Add($"{binding.Contract.FullName}{id}: {e.Message}");
            }
        }
        if (problems.Count > 0)
        {
            throw new InjectionException($"{Name} has {problems.Count} binding(s) that cannot be made:\n  " + string.Join("\n  ", problems));
        }
    }

    /// <summary>The types whose injection points have been read in this process, by any container or ahead of them,
    /// in the order first read: what a start made, for the next start to read ahead (<see cref="ReadAhead"/>).</summary>
    public static IReadOnlyList<Type> TypesRead() => InjectionTypeInfo.TypesRead();

    /// <summary>
    /// Reads the injection points of each type now, on the calling thread (the thread pool while the main thread does
    /// other work), so a container that makes or injects one later finds them read; the reflection over a scene's
    /// types is a large share of its installing. The types' cache is shared by every container and safe to fill from
    /// any thread. A type whose points do not read (an [Inject] property without a setter) is skipped here and
    /// reported where a container meets it; one already read costs a look-up.
    /// </summary>
    public static void ReadAhead(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            try
            {
                InjectionTypeInfo.For(type);
            }
            catch (InjectionException)
            {
                // Read again, and reported, by the container that uses the type.
            }
        }
    }

    /// <summary>
    /// Tells <paramref name="watcher"/> of every optional member injected from now on by any container in this flow
    /// of execution (the calling thread and what it starts), until the returned handle is disposed: a check that a
    /// set of contexts leaves no optional injection empty by mistake.
    /// </summary>
    public static IDisposable WatchOptionalInjections(Action<OptionalInjection> watcher)
    {
        var previous = OptionalWatcher.Value;
        OptionalWatcher.Value = watcher;
        return new WatchEnd(previous);
    }

    private sealed class WatchEnd(Action<OptionalInjection>? previous) : IDisposable
    {
        public void Dispose() => OptionalWatcher.Value = previous;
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

    /// <summary>Disposes the <see cref="IDisposable"/> bindings that were made, in the reverse of the order
    /// initialisation runs in (so a service goes after what was started after it); nothing is made just to be disposed.</summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        _rootsResolved = true;
        _disposables = Lifecycle<IDisposable>(make: false);
        for (int i = _disposables.Length - 1; i >= 0; i--)
        {
            Guard(_disposables[i], static d => d.Dispose(), nameof(IDisposable.Dispose));
        }
        _disposables = [];
    }

    private T[] Lifecycle<T>(bool make) where T : class
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var found = new List<T>();
        foreach (var binding in _ordered)
        {
            if (binding.Contract != typeof(T) || (!make && !binding.Provider.HasInstance))
            {
                continue;
            }
            if ((make ? binding.Provider.Get(typeof(T)) : binding.Provider.Instance) is T item && seen.Add(item))
            {
                found.Add(item);
            }
        }
        return [.. found];
    }

    private void CheckSingleArguments()
    {
        var first = new Dictionary<Type, BindingProvider>();
        foreach (var binding in _ordered)
        {
            var provider = binding.Provider;
            if (provider is not { Lifetime: Lifetime.Single, Method: null, HasInstance: false, ConcreteType: { } concrete })
            {
                continue;
            }
            if (first.TryGetValue(concrete, out var earlier))
            {
                CheckSameArguments(earlier, provider, concrete);
            }
            else
            {
                first[concrete] = provider;
            }
        }
    }

    private void RefuseWhenResolved(Type contract)
    {
        if (_rootsResolved)
        {
            throw new InjectionException($"cannot bind {contract.FullName} in {Name}: the context has started (its roots are resolved), so the binding would never be made, started or ticked; bind it in an installer");
        }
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
        RefuseWhenResolved(contracts[0]);
        _version++;
        var provider = new BindingProvider(this, _statements++, concrete) { Installer = _installing };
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
        _version++;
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
