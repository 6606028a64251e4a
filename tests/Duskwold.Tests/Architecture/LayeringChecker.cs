using System.Reflection;
using Duskwold.Engine.Scenes;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Tests.Architecture;

/// <summary>Walks every type of an assembly and reports each reference whose arrow points up.</summary>
public static class LayeringChecker
{
    /// <param name="locate">The source location of a type (its outermost declaring type), or null for types that
    /// are not ours to check (the BCL, the engine, compiler-made helpers).</param>
    public static List<string> Check(IEnumerable<Type> types, Func<Type, SourceLocation?> locate)
    {
        // One line per pair of types, naming the first place the reference was seen.
        var violations = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in types)
        {
            var owner = Outermost(type);
            var from = locate(owner);
            if (from == null)
                continue;
            // A start-up task is a component the scene runs once, drawing nothing: like a UI service it may be
            // handed the modules it orders.
            var component = typeof(SceneComponent).IsAssignableFrom(owner) && !typeof(Task).IsAssignableFrom(owner);
            foreach (var (target, via) in TypeReferences.Of(type))
            {
                var used = Outermost(target);
                var to = locate(used);
                var why = to == null
                    ? LayerRules.EngineViolation(used.Namespace)
                    : LayerRules.Violation(from, to, TypeReferences.IsHanded(via), component);
                if (why != null)
                    violations.TryAdd($"{Name(owner)} ({from}) uses {Name(used)} ({to?.ToString() ?? "the engine"})",
                        $" in {(type == owner ? "its" : Name(type) + "'s")} {via}: {why}");
            }
        }
        return violations.Select(v => v.Key + v.Value).ToList();
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType != null)
            type = type.DeclaringType;
        return type.IsConstructedGenericType ? type.GetGenericTypeDefinition() : type;
    }

    private static string Name(Type type) => type.FullName ?? type.Name;

    /// <summary>Every type of the assembly, nested and compiler-made ones included (lambdas and state machines
    /// count for the type that holds them).</summary>
    public static IEnumerable<Type> TypesOf(Assembly assembly) => assembly.GetTypes();
}
