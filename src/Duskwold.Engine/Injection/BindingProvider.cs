namespace Duskwold.Engine.Injection;

/// <summary>What one Bind statement produces and how long it lives; shared by every contract of the statement.</summary>
internal sealed class BindingProvider(DiContainer owner, int order, Type? concreteType)
{
    private object? _instance;
    private bool _hasInstance;
    private bool _creating;

    public DiContainer Owner { get; } = owner;

    /// <summary>Position of the Bind statement in its container: lifecycle calls follow it.</summary>
    public int Order { get; } = order;

    // Every change of what a binding answers tells the owner, so plans that looked it up are remade.
    public Type? ConcreteType { get; set { field = value; Owner.Touch(); } } = concreteType;

    public Func<DiContainer, object?>? Method { get; set { field = value; Owner.Touch(); } }

    public Lifetime Lifetime { get; set { field = value; Owner.Touch(); } } = Lifetime.Transient;

    public object? Id { get; set { field = value; Owner.Touch(); } }

    public Type? WhenInjectedInto { get; set { field = value; Owner.Touch(); } }

    public (Type Type, object? Value)[] Arguments { get; set { field = value; Owner.Touch(); } } = [];

    /// <summary>The cached way to make a transient of this binding (see <see cref="TransientPlan"/>).</summary>
    public TransientPlan? Plan { get; set; }

    public bool NonLazy { get; set; }

    /// <summary>The index of the installer that made the Bind statement in its container's installers (-1 for none).</summary>
    public int Installer { get; init; } = -1;

    public bool HasInstance => _hasInstance;

    public object? Instance => _instance;

    public void SetInstance(object? instance)
    {
        _instance = instance;
        _hasInstance = true;
        if (Lifetime != Lifetime.Single)
        {
            Lifetime = Lifetime.Single;
        }
    }

    /// <summary>A transient made from its type alone: no method, no arguments, no instance yet.</summary>
    public bool IsPlainTransient => !_hasInstance && Lifetime == Lifetime.Transient && Method is null && Arguments.Length == 0;

    public object? Get(Type contract)
    {
        if (_hasInstance)
        {
            return _instance;
        }
        if (IsPlainTransient)
        {
            return Owner.MakeTransient(this, ConcreteType ?? contract);
        }
        if (Lifetime == Lifetime.Single && _creating)
        {
            throw new InjectionException($"circular dependency while creating the single {Describe(contract)} in {Owner.Name}");
        }
        _creating = true;
        try
        {
            if (Method is { } method)
            {
                var made = method(Owner);
                if (Lifetime == Lifetime.Single)
                {
                    SetInstance(made);
                }
                return made;
            }
            var concrete = ConcreteType ?? contract;
            if (Lifetime == Lifetime.Single)
            {
                return Owner.GetOrCreateSingle(this, concrete);
            }
            return Owner.InstantiateWith(concrete, Arguments);
        }
        finally
        {
            _creating = false;
        }
    }

    private string Describe(Type contract) => Id is null ? contract.Name : $"{contract.Name} (id \"{Id}\")";
}
