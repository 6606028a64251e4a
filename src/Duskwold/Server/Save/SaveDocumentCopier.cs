using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Reflection.Emit;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Save;

/// <summary>
/// Deep copies of save documents, so that a worker can write a document's text while the game goes on changing the
/// objects its modules handed in. Save models are plain data: the copy is a field-by-field clone of every object of
/// the game's own types (their private and inherited fields included), with lists, dictionaries, sets, arrays and
/// JSON tokens copied element by element, and texts, numbers, enums and other immutable values shared. A field marked
/// <see cref="JsonIgnoreAttribute"/> is no part of the text and keeps the original's reference. Anything else (another collection or framework class, a delegate, a structure holding
/// references, a loop) cannot be copied: <see cref="TryCopy"/> says so, and the caller writes the text at once.
/// A type's copy is compiled once and kept; the copy of a 9,000-record document costs well under a millisecond.
/// </summary>
public static class SaveDocumentCopier
{
    /// <summary>Deeper than any document nests; reaching it means a loop, which the serializer would refuse too.</summary>
    private const int MaxDepth = 128;

    /// <summary>The plan of values that need no copy.</summary>
    private static readonly Func<object, Copier, object> Share = static (value, _) => value;

    private static readonly ConcurrentDictionary<Type, Func<object, Copier, object>?> Plans = new();
    private static readonly ConcurrentDictionary<Type, bool> Immutables = new();
    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly MethodInfo CopyMember = typeof(Copier).GetMethod(nameof(Copier.Copy))!;

    /// <summary>A copy of <paramref name="document"/> that shares nothing the game may change; false, with the reason,
    /// when it holds something that cannot be copied.</summary>
    public static bool TryCopy<T>(T document, [NotNullWhen(true)] out T? copy, out string? reason) where T : class
    {
        try
        {
            copy = (T)new Copier().Copy(document)!;
            reason = null;
            return true;
        }
        catch (NotSupportedException e)
        {
            copy = null;
            reason = e.Message;
            return false;
        }
    }

    /// <summary>One copy's walk: its depth, which catches a loop.</summary>
    private sealed class Copier
    {
        private int _depth;

        public object? Copy(object? value)
        {
            if (value is null)
                return null;
            var type = value.GetType();
            return Run(PlanFor(type), value);
        }

        /// <summary>Copies a value whose type's plan is known.</summary>
        public object Run(Func<object, Copier, object> plan, object value)
        {
            if (plan == Share)
                return value;
            if (++_depth > MaxDepth)
                throw new NotSupportedException("The document nests deeper than " + MaxDepth + " objects at a " + value.GetType().Name + " (a loop?).");
            // No finally: a copy that throws is dropped whole, and its depth with it.
            var copy = plan(value, this);
            _depth--;
            return copy;
        }
    }

    private static Func<object, Copier, object> PlanFor(Type type) => Plans.GetOrAdd(type, PlanOf) ?? throw Unsupported(type);

    /// <summary>The plan every element of <typeparamref name="T"/> takes when no subclass can stand there, else null.</summary>
    private static class Exact<T>
    {
        public static readonly bool Known = typeof(T).IsSealed && !typeof(T).IsValueType;
    }

    /// <summary>Whether values of <typeparamref name="T"/> are shared, known once per type.</summary>
    private static class Shared<T>
    {
        public static readonly bool Values = IsImmutable(typeof(T));
    }

    private static NotSupportedException Unsupported(Type type) =>
        new("The document holds a " + type.FullName + ", which is not plain data that can be copied.");

    /// <summary>Values that can be shared: texts, numbers, enums, and structures made only of such values.</summary>
    private static bool IsImmutable(Type type) => Immutables.GetOrAdd(type, static t =>
        t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal) || t == typeof(Uri) || t == typeof(Version)
        || (t.IsValueType && !t.IsPointer && !t.IsByRefLike && InstanceFields(t).All(f => IsImmutable(f.FieldType))));

    private static Func<object, Copier, object>? PlanOf(Type type)
    {
        if (IsImmutable(type))
            return Share;
        if (typeof(JToken).IsAssignableFrom(type))
            return static (value, _) => ((JToken)value).DeepClone();
        if (type.IsArray)
            return type.GetArrayRank() == 1 ? Generic(nameof(CopyArray), type.GetElementType()!) : null;
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            var arguments = type.GetGenericArguments();
            if (definition == typeof(List<>))
                return Generic(nameof(CopyList), arguments);
            if (definition == typeof(HashSet<>) && IsImmutable(arguments[0]))
                return Generic(nameof(CopySet), arguments);
            if (definition == typeof(Dictionary<,>) && IsImmutable(arguments[0]))
                return Generic(nameof(CopyDictionary), arguments);
        }
        return IsPlainData(type) ? CompileClone(type) : null;
    }

    /// <summary>A class of the game's own, on bases of the game's own: no framework class (their insides are not
    /// data), collection or delegate.</summary>
    private static bool IsPlainData(Type type)
    {
        if (!type.IsClass || typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type)
            || typeof(IDisposable).IsAssignableFrom(type))
            return false;
        for (var current = type; current != null && current != typeof(object); current = current.BaseType)
        {
            if (IsFrameworkType(current))
                return false;
        }
        return true;
    }

    private static bool IsFrameworkType(Type type) =>
        type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)
                                     || ns == "Microsoft" || ns.StartsWith("Microsoft.", StringComparison.Ordinal)
                                     || ns.StartsWith("Newtonsoft.", StringComparison.Ordinal));

    private static Func<object, Copier, object> Generic(string name, params Type[] arguments) =>
        typeof(SaveDocumentCopier).GetMethod(name, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(arguments).CreateDelegate<Func<object, Copier, object>>();

    /// <summary>
    /// <c>clone = (T)value.MemberwiseClone(); clone.f = (F)copier.Copy(clone.f); …</c> for each field that is not
    /// shareable; compiled, as reflection per field would cost more than the whole copy.
    /// </summary>
    private static Func<object, Copier, object>? CompileClone(Type type)
    {
        var deep = new List<FieldInfo>();
        foreach (var field in InstanceFields(type))
        {
            if (IsImmutable(field.FieldType) || field.IsDefined(typeof(JsonIgnoreAttribute)))
                continue;
            // A structure holding references would need copying in place; save models have none.
            if (field.FieldType.IsValueType || typeof(Delegate).IsAssignableFrom(field.FieldType))
                return null;
            deep.Add(field);
        }
        var cloneShared = typeof(SaveDocumentCopier).GetMethod(nameof(CloneSharedArray), BindingFlags.Static | BindingFlags.NonPublic)!;
        var method = new DynamicMethod("CopySaveModel_" + type.Name, typeof(object), [typeof(object), typeof(Copier)],
            typeof(SaveDocumentCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var clone = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Call, CloneMethod);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, clone);
        foreach (var field in deep)
        {
            if (field.FieldType.IsArray && field.FieldType.GetArrayRank() == 1 && IsImmutable(field.FieldType.GetElementType()!))
            {
                // An array of numbers or texts: no other type can stand in the field, so it is cloned directly.
                il.Emit(OpCodes.Ldloc, clone);
                il.Emit(OpCodes.Ldloc, clone);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Call, cloneShared.MakeGenericMethod(field.FieldType.GetElementType()!));
                il.Emit(OpCodes.Stfld, field);
                continue;
            }
            il.Emit(OpCodes.Ldloc, clone);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldloc, clone);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Call, CopyMember);
            il.Emit(OpCodes.Castclass, field.FieldType);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ldloc, clone);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, Copier, object>>();
    }

    /// <summary>Every instance field of the type and its bases, private ones (and auto-property backing fields) included.</summary>
    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var current = type; current != null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return field;
        }
    }

    private static TElement[]? CloneSharedArray<TElement>(TElement[]? array) => array is null ? null : (TElement[])array.Clone();

    /// <summary>One element: through the element type's plan, found once, when no other type can stand there.</summary>
    private static TElement CopyElement<TElement>(TElement item, Func<object, Copier, object>? exact, Copier copier) =>
        item is null ? item : exact is null ? (TElement)copier.Copy(item)! : (TElement)copier.Run(exact, item);

    private static Func<object, Copier, object>? ExactPlan<TElement>() => Exact<TElement>.Known ? PlanFor(typeof(TElement)) : null;

    private static object CopyArray<TElement>(object value, Copier copier)
    {
        var array = (TElement[])value;
        if (Shared<TElement>.Values)
            return array.Clone();
        var copy = new TElement[array.Length];
        var exact = ExactPlan<TElement>();
        for (var i = 0; i < array.Length; i++)
            copy[i] = CopyElement(array[i], exact, copier);
        return copy;
    }

    private static object CopyList<TElement>(object value, Copier copier)
    {
        var list = (List<TElement>)value;
        if (Shared<TElement>.Values)
            return new List<TElement>(list);
        var copy = new List<TElement>(list.Count);
        var exact = ExactPlan<TElement>();
        foreach (var item in list)
            copy.Add(CopyElement(item, exact, copier));
        return copy;
    }

    private static object CopySet<TElement>(object value, Copier _) =>
        new HashSet<TElement>((HashSet<TElement>)value, ((HashSet<TElement>)value).Comparer);

    /// <summary>Entries added in the original's order, so the copy enumerates (and writes) in the same order.</summary>
    private static object CopyDictionary<TKey, TValue>(object value, Copier copier) where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)value;
        var copy = new Dictionary<TKey, TValue>(dictionary.Count, dictionary.Comparer);
        var exact = Shared<TValue>.Values ? null : ExactPlan<TValue>();
        foreach (var (key, item) in dictionary)
            copy.Add(key, Shared<TValue>.Values ? item : CopyElement(item, exact, copier));
        return copy;
    }
}
