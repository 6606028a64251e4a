using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Duskwold.Playthrough;

/// <summary>
/// The managed memory one game holds, whatever else runs in the test process: the objects reachable from the game
/// through the game's own types, the collections, arrays, delegates and save documents they keep, with an estimate
/// of their bytes. The framework's other objects (tasks, threads, the embedded server's host, the log's writer) are
/// counted but not entered: through them the walk would reach what the process shares with the games beside this one.
/// </summary>
internal readonly record struct SoakHeap(long Objects, long Bytes, IReadOnlyDictionary<Type, SoakHeap.Share> ByType)
{
    /// <summary>How many objects of one type the walk reached, and their estimated bytes.</summary>
    internal readonly record struct Share(long Objects, long Bytes);

    private const int HeaderBytes = 16;
    private const int ReferenceBytes = 8;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    private static readonly ConcurrentDictionary<Type, Action<object, Action<object?>>> Readers = new();

    public override string ToString() => $"{Objects:N0} objects, {Megabytes(Bytes)}";

    /// <summary>The types whose bytes grew most since <paramref name="earlier"/>: what a game that keeps too much keeps.</summary>
    public string GrowthSince(SoakHeap earlier, int top = 8)
    {
        var grown = ByType
            .Select(kv => (Type: kv.Key, Now: kv.Value, Then: earlier.ByType.GetValueOrDefault(kv.Key)))
            .Where(g => g.Now.Bytes > g.Then.Bytes)
            .OrderByDescending(g => g.Now.Bytes - g.Then.Bytes)
            .Take(top)
            .Select(g => $"{Name(g.Type)} {g.Then.Objects:N0}→{g.Now.Objects:N0} (+{Megabytes(g.Now.Bytes - g.Then.Bytes)})");
        return string.Join(", ", grown);
    }

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):0.0} MB";

    // a type nested in a generic one (a dictionary's entry) is generic without a "`" in its own name
    private static string Name(Type type) => type.IsGenericType && type.Name.IndexOf('`', StringComparison.Ordinal) is > 0 and var tick
        ? $"{type.Name[..tick]}<{string.Join(",", type.GetGenericArguments().Select(Name))}>"
        : type.Name;

    /// <summary>Walks what <paramref name="root"/> holds after a full collection.</summary>
    public static SoakHeap Of(object root)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>();
        long bytes = 0;
        var byType = new Dictionary<Type, Share>();
        void Reach(object? value)
        {
            if (value is null)
                return;
            if (value.GetType().IsValueType)
                ReaderOf(value.GetType())(value, Reach);
            else if (seen.Add(value))
                pending.Push(value);
        }
        Reach(root);
        while (pending.TryPop(out var item))
        {
            var type = item.GetType();
            var shallow = ShallowBytes(item, type);
            bytes += shallow;
            var share = byType.GetValueOrDefault(type);
            byType[type] = new Share(share.Objects + 1, share.Bytes + shallow);
            if (!IsEntered(type))
                continue;
            if (item is Array array)
            {
                if (HoldsReferences(type.GetElementType()!))
                    foreach (var element in array)
                        Reach(element);
                continue;
            }
            ReaderOf(type)(item, Reach);
        }
        return new SoakHeap(seen.Count, bytes, byType);
    }

    private static long ShallowBytes(object item, Type type) => item switch
    {
        string text => HeaderBytes + 6 + 2L * text.Length,
        Array array when type.GetElementType()!.IsPrimitive => HeaderBytes + 8 + Buffer.ByteLength(array),
        Array array => HeaderBytes + 8 + (long)array.Length * ReferenceBytes,
        _ => HeaderBytes + (long)InstanceFields(type).Length * ReferenceBytes,
    };

    /// <summary>The game's own types, what they keep their state in, and the save documents they build.</summary>
    private static bool IsEntered(Type type) =>
        type.IsArray
        || typeof(Delegate).IsAssignableFrom(type)
        || type.Assembly.GetName().Name is { } assembly && assembly.StartsWith("Duskwold", StringComparison.Ordinal)
        || type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent" or "System.Collections.ObjectModel" or "System.Collections" or "Newtonsoft.Json.Linq"
        || type.FullName?.StartsWith("System.Runtime.CompilerServices.Conditional", StringComparison.Ordinal) == true;

    private static bool HoldsReferences(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsPointer && (!type.IsValueType || InstanceFields(type).Any(f => HoldsReferences(f.FieldType)));

    /// <summary>Hands each field of an object that may hold a reference to the walk. Compiled, as the game reads its
    /// fields: reading one by reflection would run its type's static initialiser, which the game may never run.</summary>
    private static Action<object, Action<object?>> ReaderOf(Type type) => Readers.GetOrAdd(type, static t =>
    {
        var item = Expression.Parameter(typeof(object));
        var reach = Expression.Parameter(typeof(Action<object?>));
        var reads = InstanceFields(t).Where(f => HoldsReferences(f.FieldType))
            .Select(f => (Expression)Expression.Invoke(reach, Expression.Convert(Expression.Field(Expression.Convert(item, t), f), typeof(object))))
            .ToList();
        return reads.Count == 0
            ? static (_, _) => { }
            : Expression.Lambda<Action<object, Action<object?>>>(Expression.Block(reads), item, reach).Compile();
    });

    private static FieldInfo[] InstanceFields(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var at = t; at is not null && !at.IsPointer; at = at.BaseType)
            fields.AddRange(at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsPointer && !f.FieldType.IsByRefLike));
        return [.. fields];
    });
}
