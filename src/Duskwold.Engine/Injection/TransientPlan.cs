namespace Duskwold.Engine.Injection;

/// <summary>
/// How a transient binding makes its object, worked out on its first resolve: the type's compiled constructor and,
/// for each parameter, the provider that answers it (found once, with the consumer's conditions applied). Making
/// one then costs a delegate call per dependency. Once the types of its graph are compiled it makes the graph with a
/// <see cref="TransientProgram"/> instead (tried at the 8th, 16th, 32nd... object, then every 65,536th, until it
/// can: the types are compiled on the pool, which a busy machine may take its time over). The plan is
/// remade when a binding of its container or a parent changes (<see cref="DiContainer.ChainVersion"/>).
/// </summary>
internal sealed class TransientPlan
{
    private const long LongestWaitForProgram = 1 << 16;

    private readonly Func<object?>[] _parameters;
    private TransientProgram? _program;
    private long _made, _nextProgramTry = 8;
    private bool _constructing;

    public TransientPlan(DiContainer owner, Type type, int version)
    {
        Type = type;
        Version = version;
        Info = InjectionTypeInfo.For(type);
        var constructor = Info.Constructor;
        _parameters = constructor is null ? [] : constructor.Parameters.Select(p => owner.ParameterSource(p, type)).ToArray();
    }

    public Type Type { get; }

    public int Version { get; }

    public InjectionTypeInfo Info { get; }

    public object Make(DiContainer owner)
    {
        if (_program is { IsRunning: false } program)
        {
            return Injected(owner, program.Run());
        }
        if (_program is null && ++_made >= _nextProgramTry)
        {
            _nextProgramTry = _made + Math.Min(_made, LongestWaitForProgram);
            _program = TransientProgram.TryBuild(owner, Type);
        }
        if (_constructing)
        {
            throw owner.CircularDependency(Type);
        }
        var constructor = Info.Constructor ?? throw new InjectionException($"{Type.FullName} has no public constructor (in {owner.Name})");
        Info.NoteUse();
        object instance;
        _constructing = true;
        owner.EnterConstruction(Type);
        try
        {
            // Dependencies are made before the call, outside the try, so their own errors are not wrapped.
            var p = _parameters;
            var construct = Info.Construct;
            object? a = p.Length > 0 && construct is not null ? p[0]() : null;
            object? b = p.Length > 1 && construct is not null ? p[1]() : null;
            object? c = p.Length > 2 && construct is not null ? p[2]() : null;
            object? d = p.Length > 3 && construct is not null ? p[3]() : null;
            var values = construct is null ? Values() : null;
            try
            {
                instance = construct switch
                {
                    Func<object> make => make(),
                    Func<object?, object> make => make(a),
                    Func<object?, object?, object> make => make(a, b),
                    Func<object?, object?, object?, object> make => make(a, b, c),
                    Func<object?, object?, object?, object?, object> make => make(a, b, c, d),
                    _ => constructor.Invoke(values!)!,
                };
            }
            catch (Exception e)
            {
                throw new InjectionException($"the constructor of {Type.FullName} failed: {e.Message}", e);
            }
        }
        finally
        {
            _constructing = false;
            owner.LeaveConstruction();
        }
        return Injected(owner, instance);
    }

    private object Injected(DiContainer owner, object instance)
    {
        if (Info.Members.Length > 0 || Info.Methods.Length > 0)
        {
            owner.InjectMembers(instance, Info);
        }
        return instance;
    }

    private object?[] Values()
    {
        var values = new object?[_parameters.Length];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = _parameters[i]();
        }
        return values;
    }
}
