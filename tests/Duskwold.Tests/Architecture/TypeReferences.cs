using System.Reflection;
using System.Reflection.Emit;

namespace Duskwold.Tests.Architecture;

/// <summary>Every type a type uses: its base type and interfaces, its fields, properties and method signatures, and
/// the types and members its method bodies name (read from the IL).</summary>
public static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>What a field or property the container fills is called in <see cref="Of"/>.</summary>
    public const string Injected = "injected ";

    /// <summary>What a type a method body asks the container for (<c>Resolve&lt;T&gt;</c> and its kin) is called in
    /// <see cref="Of"/>.</summary>
    public const string Resolved = "container call in ";

    /// <summary>The container fills the member or hands the type to the body that asks.</summary>
    public static bool IsHanded(string via) =>
        via.StartsWith(Injected, StringComparison.Ordinal) || via.StartsWith(Resolved, StringComparison.Ordinal);

    /// <summary>Each referenced type with a short description of where the reference is ("field _x", "injected field
    /// _x" for one the container fills, "body of M").</summary>
    public static IEnumerable<(Type Target, string Via)> Of(Type type)
    {
        if (type.BaseType != null)
            foreach (var t in Expand(type.BaseType))
                yield return (t, "base type");
        foreach (var i in type.GetInterfaces())
            foreach (var t in Expand(i))
                yield return (t, "interface");
        foreach (var field in type.GetFields(Declared))
            foreach (var t in Expand(field.FieldType))
                yield return (t, (IsInjected(field) ? Injected : "") + "field " + field.Name);
        foreach (var property in type.GetProperties(Declared))
            foreach (var t in Expand(property.PropertyType))
                yield return (t, (IsInjected(property) ? Injected : "") + "property " + property.Name);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            var signature = method is MethodInfo info ? [info.ReturnType] : Array.Empty<Type>();
            foreach (var t in signature.Concat(method.GetParameters().Select(p => p.ParameterType)).SelectMany(Expand))
                yield return (t, "signature of " + method.Name);
            foreach (var (t, resolved) in BodyOf(method))
                yield return (t, (resolved ? Resolved : "") + "body of " + method.Name);
        }
    }

    /// <summary>A member the container fills carries the engine's [Inject].</summary>
    private static bool IsInjected(MemberInfo member) => member.IsDefined(typeof(Duskwold.Engine.Injection.InjectAttribute), inherit: false);

    /// <summary>The type itself, its element type and its generic arguments, all the way down.</summary>
    public static IEnumerable<Type> Expand(Type type)
    {
        if (type.IsGenericParameter)
            yield break;
        if (type.HasElementType)
        {
            foreach (var t in Expand(type.GetElementType()!))
                yield return t;
            yield break;
        }
        yield return type;
        if (type.IsConstructedGenericType)
            foreach (var t in type.GetGenericArguments().SelectMany(Expand))
                yield return t;
    }

    /// <summary>The types a body names, each marked when it is a type argument of a call that asks the container.</summary>
    private static IEnumerable<(Type Type, bool Resolved)> BodyOf(MethodBase method)
    {
        byte[]? il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException)
        {
            yield break;
        }
        if (il == null)
            yield break;
        var module = method.Module;
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        // the type a typeof just loaded, until the call it is handed to: the container's Resolve(Type) asks for it
        List<(Type Type, bool Resolved)>? loaded = null;
        while (at < il.Length)
        {
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineType:
                case OperandType.InlineTok:
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                    var token = BitConverter.ToInt32(il, at);
                    var named = Resolve(module, token, typeArguments, methodArguments).ToList();
                    foreach (var t in named)
                        yield return t;
                    if (code == OpCodes.Ldtoken)
                        loaded = named;
                    else if (code.OperandType == OperandType.InlineMethod && loaded != null)
                    {
                        var called = CalledMethod(module, token, typeArguments, methodArguments);
                        if (called is { IsGenericMethod: false } && AsksTheContainer(called))
                            foreach (var (t, _) in loaded)
                                yield return (t, true);
                        if (!IsTypeOf(called))
                            loaded = null;
                    }
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    private static IEnumerable<(Type Type, bool Resolved)> Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        MemberInfo? member;
        try
        {
            member = module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException
                                      or MissingMemberException or FileNotFoundException)
        {
            yield break;
        }
        switch (member)
        {
            case Type type:
                foreach (var t in Expand(type))
                    yield return (t, false);
                break;
            case FieldInfo field:
                foreach (var t in Expand(field.DeclaringType!).Concat(Expand(field.FieldType)))
                    yield return (t, false);
                break;
            case MethodBase called:
                foreach (var t in Expand(called.DeclaringType!))
                    yield return (t, false);
                if (called is MethodInfo { IsGenericMethod: true } generic)
                    foreach (var t in generic.GetGenericArguments().SelectMany(Expand))
                        yield return (t, AsksTheContainer(generic));
                break;
        }
    }

    private static MethodInfo? CalledMethod(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments) as MethodInfo;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException
                                      or MissingMemberException or FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The call a typeof makes of the token it loaded, on its way to what it is handed to.</summary>
    private static bool IsTypeOf(MethodInfo? called) =>
        called?.DeclaringType == typeof(Type) && called.Name == nameof(Type.GetTypeFromHandle);

    /// <summary>A call of the container's that hands back its type argument: <c>Resolve&lt;T&gt;</c>,
    /// <c>TryResolve&lt;T&gt;</c>, <c>ResolveId&lt;T&gt;</c>, <c>ResolveAll&lt;T&gt;</c> and the like, or the type it
    /// is given: <c>Resolve(typeof(T))</c>.</summary>
    private static bool AsksTheContainer(MethodInfo called) =>
        called.DeclaringType == typeof(Duskwold.Engine.Injection.DiContainer)
        && called.Name.Replace("Try", "", StringComparison.Ordinal).StartsWith("Resolve", StringComparison.Ordinal);

    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
