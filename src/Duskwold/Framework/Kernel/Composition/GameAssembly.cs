using System.Reflection;

namespace Duskwold.Framework.Kernel.Composition;

/// <summary>
/// The classes of the game's assembly that carry a <see cref="FeatureAttribute"/>, looked for once per process: the
/// one pass over the assembly's types asks each only whether it is marked, and reads nothing else of the others.
/// </summary>
public static class GameAssembly
{
    private static readonly Lazy<Type[]> Marked = new(() => MarkedIn(typeof(GameAssembly).Assembly));

    /// <summary>The marked classes of the game, ordered by full name, so every start finds them in one order.</summary>
    public static IReadOnlyList<Type> Features => Marked.Value;

    /// <summary>The classes of <paramref name="assembly"/> that carry a feature's mark, by full name.</summary>
    public static Type[] MarkedIn(Assembly assembly) =>
    [
        .. assembly.GetTypes().Where(t => t.IsClass && t.IsDefined(typeof(FeatureAttribute), false))
            .OrderBy(t => t.FullName, StringComparer.Ordinal),
    ];

    /// <summary>
    /// The classes among <paramref name="types"/> marked with <typeparamref name="TMark"/>, in the order of their
    /// marks' keys (equal keys by full name). A class so marked that is no <typeparamref name="TFeature"/> made by a
    /// public parameterless constructor is refused with its name: left out, its feature would be missing from the game
    /// without a word.
    /// </summary>
    public static Type[] Ordered<TMark, TFeature>(IEnumerable<Type> types, Func<TMark, int> order)
        where TMark : FeatureAttribute where TFeature : class
    {
        var found = new List<(Type Type, int Order)>();
        foreach (var type in types)
        {
            if (type.GetCustomAttribute<TMark>(false) is not { } mark)
                continue;
            if (!typeof(TFeature).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
                throw new InvalidOperationException($"{type.FullName} is marked [{MarkName<TMark>()}] but is no {typeof(TFeature).Name} with a public parameterless constructor");
            found.Add((type, order(mark)));
        }
        return [.. found.OrderBy(f => f.Order).ThenBy(f => f.Type.FullName, StringComparer.Ordinal).Select(f => f.Type)];
    }

    /// <summary>A new one of each of <paramref name="types"/> (found by <see cref="Ordered{TMark,TFeature}"/>), in their order.</summary>
    public static List<TFeature> Make<TFeature>(IEnumerable<Type> types) where TFeature : class =>
        [.. types.Select(t => (TFeature)Activator.CreateInstance(t)!)];

    private static string MarkName<TMark>() => typeof(TMark).Name.Replace(nameof(Attribute), "", StringComparison.Ordinal);
}
