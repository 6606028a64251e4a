namespace Duskwold.Tests.Architecture;

/// <summary>
/// Folders of one kind (the screen slices, <c>UI/Screens/&lt;Feature&gt;/…</c>; the modules,
/// <c>Modules/&lt;Feature&gt;/…</c>) and which of them reach which, read the way the layering check reads references
/// (the compiled types, and the constants only the sources show). A folder may use another's port, but folders
/// that reach each other, directly or round a longer loop, are one feature split in pieces: every such group is
/// named with the references that close it.
/// </summary>
public static class FolderCycles
{
    /// <summary>The slice a file of the UI sits in (a screen slice by its feature, <c>UI/Screens/&lt;Feature&gt;</c>;
    /// any other folder of the UI by its first folder, <c>Framework</c>, <c>Shell</c>, or <c>Screens</c> for a file
    /// beside the slices), or null for a file outside the UI.</summary>
    public static string? SliceOf(SourceLocation location)
    {
        var segments = location.Path.Split('/');
        if (segments.Length < 3 || segments[0] != "UI")
            return null;
        return FeatureUnder(location, "UI", "Screens") ?? segments[1];
    }

    /// <summary>The module a file sits in, or null for a file outside the modules.</summary>
    public static string? ModuleOf(SourceLocation location) => FeatureUnder(location, "Modules");

    private static string? FeatureUnder(SourceLocation location, params string[] folders)
    {
        var segments = location.Path.Split('/');
        return segments.Length > folders.Length + 1 && segments.Take(folders.Length).SequenceEqual(folders)
            ? segments[folders.Length]
            : null;
    }

    /// <summary>Each group of screen slices that reach each other, named with one reference for each arrow inside it.</summary>
    public static List<string> Slices(SourceTree sources, IEnumerable<Type> types) =>
        [.. Check(sources, types, SliceOf, "slices").Select(g => g.Text)];

    /// <summary>Each group of modules that reach each other: its members ("A, B, C", in name order) and its text,
    /// named with one reference for each arrow inside it.</summary>
    public static List<(string Members, string Text)> Modules(SourceTree sources, IEnumerable<Type> types) =>
        Check(sources, types, ModuleOf, "modules");

    private static List<(string Members, string Text)> Check(SourceTree sources, IEnumerable<Type> types,
        Func<SourceLocation, string?> groupOf, string kind)
    {
        var arrows = Arrows(sources, types, groupOf);
        return Groups(arrows)
            .Select(group => (string.Join(", ", group), $"the {kind} {string.Join(", ", group)} reach each other:\n"
                             + string.Join("\n", group.SelectMany(from => arrows[from]
                                 .Where(a => group.Contains(a.Key))
                                 .Select(a => $"  {from} → {a.Key}: {a.Value}")))))
            .ToList();
    }

    /// <summary>The slices one slice uses, each with the first reference seen (in name order).</summary>
    public static SortedDictionary<string, string> SliceArrowsFrom(SourceTree sources, IEnumerable<Type> types, string slice) =>
        Arrows(sources, types, SliceOf).TryGetValue(slice, out var targets) ? targets : new(StringComparer.Ordinal);

    /// <summary>From each folder to each folder it uses, the first reference seen (in name order, so runs agree).</summary>
    private static Dictionary<string, SortedDictionary<string, string>> Arrows(SourceTree sources, IEnumerable<Type> types,
        Func<SourceLocation, string?> groupOf)
    {
        var arrows = new Dictionary<string, SortedDictionary<string, string>>(StringComparer.Ordinal);

        void Add(SourceLocation from, SourceLocation to, string what)
        {
            if (groupOf(from) is not { } a || groupOf(to) is not { } b || a == b)
                return;
            if (!arrows.TryGetValue(a, out var targets))
                arrows[a] = targets = new SortedDictionary<string, string>(StringComparer.Ordinal);
            if (!targets.TryGetValue(b, out var seen) || string.CompareOrdinal(what, seen) < 0)
                targets[b] = what;
        }

        foreach (var type in types)
        {
            var owner = LayeringChecker.Outermost(type);
            if (sources.Locate(owner) is not { } from)
                continue;
            foreach (var (target, via) in TypeReferences.Of(type))
            {
                var used = LayeringChecker.Outermost(target);
                if (sources.Locate(used) is { } to)
                    Add(from, to, $"{owner.FullName} ({from}) uses {used.FullName} ({to}) in its {via}");
            }
        }
        // A short constant name declared in several folders names none of them for sure: it draws no arrow.
        foreach (var (from, name, owners) in SourceReferences.Constants(sources, types))
            if (owners.Select(groupOf).Distinct().Count() == 1)
                Add(from, owners[0], $"{from} uses {name} ({owners[0]}), a constant");
        return arrows;
    }

    /// <summary>The strongly connected groups of two folders or more (Tarjan), each in name order.</summary>
    private static List<List<string>> Groups(Dictionary<string, SortedDictionary<string, string>> arrows)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        var low = new Dictionary<string, int>(StringComparer.Ordinal);
        var stack = new Stack<string>();
        var onStack = new HashSet<string>(StringComparer.Ordinal);
        var groups = new List<List<string>>();

        void Visit(string folder)
        {
            index[folder] = low[folder] = index.Count;
            stack.Push(folder);
            onStack.Add(folder);
            foreach (var next in arrows.TryGetValue(folder, out var targets) ? targets.Keys : Enumerable.Empty<string>())
            {
                if (!index.ContainsKey(next))
                {
                    Visit(next);
                    low[folder] = Math.Min(low[folder], low[next]);
                }
                else if (onStack.Contains(next))
                    low[folder] = Math.Min(low[folder], index[next]);
            }
            if (low[folder] != index[folder])
                return;
            var group = new List<string>();
            string member;
            do
            {
                member = stack.Pop();
                onStack.Remove(member);
                group.Add(member);
            } while (member != folder);
            if (group.Count > 1)
                groups.Add([.. group.Order(StringComparer.Ordinal)]);
        }

        foreach (var folder in arrows.Keys.Order(StringComparer.Ordinal))
            if (!index.ContainsKey(folder))
                Visit(folder);
        return [.. groups.OrderBy(g => g[0], StringComparer.Ordinal)];
    }
}
