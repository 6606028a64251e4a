using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Duskwold.Engine.Injection;

/// <summary>
/// What injection needs to know about a type, found once by reflection and cached: the constructor and the
/// injection methods with their parameters read once, and setters for the injected fields and properties. They
/// start as reflection calls; a type made more than <see cref="CompileAfter"/> times gets compiled delegates instead
/// (a compile costs about a millisecond, which most types, made once at start-up, would never earn back), compiled
/// on the thread pool.
/// </summary>
internal sealed class InjectionTypeInfo
{
    /// <summary>Objects of a type made through reflection before its delegates are compiled.</summary>
    public const int CompileAfter = 4;

    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, InjectionTypeInfo> Cache = new();
    private readonly ConstructorInfo? _constructor;
    private int _uses;

    private InjectionTypeInfo(Type type)
    {
        Type = type;
        if (!type.IsAbstract && !type.IsInterface && !type.ContainsGenericParameters)
        {
            var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            var constructor = constructors.FirstOrDefault(c => c.IsDefined(typeof(InjectAttribute)))
                ?? constructors.Where(c => c.IsPublic).OrderByDescending(c => c.GetParameters().Length).FirstOrDefault();
            if (constructor is not null)
            {
                _constructor = constructor;
                Constructor = new InjectedCall(constructor.Name, Parameters(constructor),
                    values => constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, values, null));
            }
        }
        var hierarchy = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            hierarchy.Insert(0, t);
        }
        var members = new List<InjectedMember>();
        var methods = new List<InjectedCall>();
        foreach (var t in hierarchy)
        {
            var declared = Declarations.GetOrAdd(t, DeclaredPoints.Of);
            foreach (var (field, attribute) in declared.Fields)
            {
                members.Add(new InjectedMember(field.Name, field.FieldType, attribute.Id, attribute.Optional, field.SetValue, () => CompileSetter(field)));
            }
            foreach (var (property, attribute) in declared.Properties)
            {
                var setter = property.GetSetMethod(nonPublic: true)
                    ?? throw new InjectionException($"[Inject] property {type.Name}.{property.Name} has no setter");
                members.Add(new InjectedMember(property.Name, property.PropertyType, attribute.Id, attribute.Optional,
                    (target, value) => setter.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [value], null), () => CompileSetter(property, setter)));
            }
            foreach (var method in declared.Methods)
            {
                methods.Add(new InjectedCall(method.Name, Parameters(method),
                    values => method.Invoke(values[^1], BindingFlags.DoNotWrapExceptions, null, values[..^1], null), () => CompileMethod(method)));
            }
        }
        Members = [.. members];
        Methods = [.. methods];
    }

    public Type Type { get; }

    /// <summary>The constructor injection uses, or null when the type has none it may call.</summary>
    public InjectedCall? Constructor { get; }

    /// <summary>The constructor as a delegate of its own arity (a Func of up to four object values), once compiled;
    /// null before that or when it has more parameters. Spares an array per object made.</summary>
    public Delegate? Construct { get; private set; }

    public InjectedMember[] Members { get; }

    /// <summary>Injection methods, base classes first.</summary>
    public InjectedCall[] Methods { get; }

    /// <summary>
    /// The type's injection points, read on the first call for it and cached for the process. Safe on any thread: the
    /// cache is concurrent, an info is not changed once made but for its compiled delegates (swapped in from the thread
    /// pool, each doing what the reflection call it replaces does), and its use count is kept on the one instance the
    /// cache holds. Two threads asking for a new type at once may both read it; one reading is kept and both get it.
    /// </summary>
    public static InjectionTypeInfo For(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var info = new InjectionTypeInfo(t);
        ReadOrder.Enqueue(t);
        return info;
    });

    /// <summary>Every type read so far, in the order first read, each once.</summary>
    public static IReadOnlyList<Type> TypesRead()
    {
        var seen = new HashSet<Type>();
        return [.. ReadOrder.Where(seen.Add)];
    }

    /// <summary>The types as they were read; one read on two threads at once is here twice.</summary>
    private static readonly ConcurrentQueue<Type> ReadOrder = new();

    /// <summary>
    /// The injected members a type declares itself, in the order reflection gives them, found once per type: a base
    /// type's are shared by every type made from it (each component type had its bases' members searched again).
    /// Each member's attribute is only read where it is defined, a much cheaper test than the read.
    /// </summary>
    private sealed record DeclaredPoints((FieldInfo Field, InjectAttribute Attribute)[] Fields,
        (PropertyInfo Property, InjectAttribute Attribute)[] Properties, MethodInfo[] Methods)
    {
        public static DeclaredPoints Of(Type type) => new(
            [.. type.GetFields(Declared).Where(f => f.IsDefined(typeof(InjectAttribute), inherit: false)).Select(f => (f, f.GetCustomAttribute<InjectAttribute>()!))],
            // Only the declaration's own mark: a marked property is found where it is declared, and its setter called
            // there reaches any override (searching each override's bases for the mark cost more than all the rest).
            [.. type.GetProperties(Declared).Where(p => p.IsDefined(typeof(InjectAttribute), inherit: false)).Select(p => (p, p.GetCustomAttribute<InjectAttribute>(inherit: false)!))],
            [.. type.GetMethods(Declared).Where(m => m.IsDefined(typeof(InjectAttribute)))]);
    }

    private static readonly ConcurrentDictionary<Type, DeclaredPoints> Declarations = new();

    /// <summary>
    /// Counts an object made; the one that passes <see cref="CompileAfter"/> has the delegates compiled on the thread
    /// pool, not on the thread making objects (at start-up the main thread, which paid a millisecond a type). Until
    /// they are swapped in, one by one, objects are made through reflection as before; both do the same.
    /// </summary>
    public void NoteUse()
    {
        // Past the count a plain read ends it: an atomic add for every object made cost more than the rest of a
        // cheap transient's making.
        if (Volatile.Read(ref _uses) > CompileAfter) return;
        if (Interlocked.Increment(ref _uses) != CompileAfter + 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static info => info.Compile(), this, preferLocal: false);
    }

    private void Compile()
    {
        try
        {
            if (_constructor is not null && Constructor is { } constructor)
            {
                constructor.Invoke = CompileConstructor(_constructor);
                Construct = CompileFixedConstructor(_constructor);
            }
            foreach (var member in Members) member.Compile();
            foreach (var method in Methods) method.Compile();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // A call that cannot be compiled stays a reflection call, which does the same.
        }
    }

    private static InjectedParameter[] Parameters(MethodBase method) =>
        method.GetParameters().Select(p =>
        {
            var attribute = p.GetCustomAttribute<InjectAttribute>();
            return new InjectedParameter(p.ParameterType, attribute?.Id, attribute?.Optional == true || p.HasDefaultValue,
                p.HasDefaultValue, p.HasDefaultValue ? p.DefaultValue : null, p.Name ?? "", attribute?.Optional == true);
        }).ToArray();

    private static Func<object?[], object?> CompileConstructor(ConstructorInfo constructor)
    {
        var values = Expression.Parameter(typeof(object?[]), "values");
        var body = Expression.New(constructor, Arguments(constructor, values));
        return Expression.Lambda<Func<object?[], object?>>(Expression.Convert(body, typeof(object)), values).Compile();
    }

    private static Delegate? CompileFixedConstructor(ConstructorInfo constructor)
    {
        var parameters = constructor.GetParameters();
        if (parameters.Length > 4)
        {
            return null;
        }
        var values = parameters.Select((_, i) => Expression.Parameter(typeof(object), "value" + i)).ToArray();
        var body = Expression.Convert(
            Expression.New(constructor, parameters.Select((p, i) => (Expression)Expression.Convert(values[i], p.ParameterType))), typeof(object));
        var shape = parameters.Length switch
        {
            0 => typeof(Func<object>),
            1 => typeof(Func<object?, object>),
            2 => typeof(Func<object?, object?, object>),
            3 => typeof(Func<object?, object?, object?, object>),
            _ => typeof(Func<object?, object?, object?, object?, object>),
        };
        return Expression.Lambda(shape, body, values).Compile();
    }

    private static Func<object?[], object?> CompileMethod(MethodInfo method)
    {
        var target = Expression.Parameter(typeof(object?[]), "values");
        // The target travels as the last value, so one delegate shape serves constructors and methods.
        int count = method.GetParameters().Length;
        var instance = Expression.Convert(Expression.ArrayIndex(target, Expression.Constant(count)), method.DeclaringType!);
        Expression call = Expression.Call(instance, method, Arguments(method, target));
        call = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null, typeof(object)))
            : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Func<object?[], object?>>(call, target).Compile();
    }

    private static IEnumerable<Expression> Arguments(MethodBase method, ParameterExpression values) =>
        method.GetParameters().Select((p, i) => (Expression)Expression.Convert(Expression.ArrayIndex(values, Expression.Constant(i)), p.ParameterType));

    private static Action<object, object?> CompileSetter(FieldInfo field)
    {
        if (field.IsInitOnly || field.DeclaringType!.IsValueType)
        {
            return field.SetValue;
        }
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(Expression.Field(Expression.Convert(target, field.DeclaringType), field), Expression.Convert(value, field.FieldType));
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }

    private static Action<object, object?> CompileSetter(PropertyInfo property, MethodInfo setter)
    {
        if (property.DeclaringType!.IsValueType)
        {
            return (target, value) => setter.Invoke(target, [value]);
        }
        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(object), "value");
        var call = Expression.Call(Expression.Convert(target, property.DeclaringType), setter, Expression.Convert(value, property.PropertyType));
        return Expression.Lambda<Action<object, object?>>(call, target, value).Compile();
    }

    internal sealed class InjectedMember(string name, Type type, object? id, bool optional, Action<object, object?> set, Func<Action<object, object?>> compile)
    {
        public string Name { get; } = name;

        public Type Type { get; } = type;

        public object? Id { get; } = id;

        public bool Optional { get; } = optional;

        public Action<object, object?> Set { get; private set; } = set;

        public void Compile() => Set = compile();
    }

    /// <param name="MarkedOptional">Optional by its attribute rather than by a default value alone.</param>
    internal sealed record InjectedParameter(Type Type, object? Id, bool Optional, bool HasDefault, object? Default, string Name, bool MarkedOptional);

    /// <summary>A constructor or an injection method: its parameters and the call (for a method the target is passed
    /// after the parameter values).</summary>
    internal sealed class InjectedCall(string name, InjectedParameter[] parameters, Func<object?[], object?> invoke, Func<Func<object?[], object?>>? compile = null)
    {
        public string Name { get; } = name;

        public InjectedParameter[] Parameters { get; } = parameters;

        public Func<object?[], object?> Invoke { get; set; } = invoke;

        public void Compile()
        {
            if (compile is not null) Invoke = compile();
        }
    }
}
