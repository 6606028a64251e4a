using System.Globalization;
using System.Reflection;

namespace Duskwold.App;

/// <summary>
/// The types whose injection points the container read in a start, kept in a file for the next start to read ahead
/// (<see cref="Duskwold.Engine.Injection.DiContainer.ReadAhead"/>). Each type is kept by its assembly and full name, in
/// the order the start read them; each assembly with its build's id. Read back, a type of an assembly that is not the
/// running build's is left out (a rebuilt program reads nothing of it ahead until a start has kept the list anew), and
/// so is a name that no longer resolves or a line that does not read: what is left out is only read later, by the
/// container that needs it, as without the list.
/// </summary>
public static class InjectionTypeList
{
    /// <summary>Writes the list of <paramref name="types"/> to <paramref name="path"/>: a line per assembly (its name
    /// and build id), an empty line, then a line per type (its assembly's place in the first part and its full name).</summary>
    public static void Write(string path, IEnumerable<Type> types)
    {
        var assemblies = new Dictionary<Assembly, int>();
        var typeLines = new List<string>();
        foreach (var type in types)
        {
            if (type.FullName is not { } name || type.Assembly.IsDynamic)
                continue;
            if (!assemblies.TryGetValue(type.Assembly, out var place))
                assemblies.Add(type.Assembly, place = assemblies.Count);
            typeLines.Add(string.Create(CultureInfo.InvariantCulture, $"{place}\t{name}"));
        }
        File.WriteAllLines(path, [.. assemblies.Keys.Select(a => $"{a.GetName().Name}\t{a.ManifestModule.ModuleVersionId}"), "", .. typeLines]);
    }

    /// <summary>The types of the list at <paramref name="path"/> that the running program has, in the list's order;
    /// none when there is no list. Read as they are enumerated.</summary>
    public static IEnumerable<Type> Read(string path)
    {
        if (!File.Exists(path))
            yield break;
        var assemblies = new List<Assembly?>();
        using var lines = File.ReadLines(path).GetEnumerator();
        while (lines.MoveNext() && lines.Current.Length > 0)
            assemblies.Add(Current(lines.Current));
        while (lines.MoveNext())
        {
            var line = lines.Current;
            var tab = line.IndexOf('\t', StringComparison.Ordinal);
            if (tab > 0 && int.TryParse(line.AsSpan(0, tab), NumberStyles.None, CultureInfo.InvariantCulture, out var place) && place < assemblies.Count
                && assemblies[place]?.GetType(line[(tab + 1)..], throwOnError: false) is { } type)
                yield return type;
        }
    }

    /// <summary>The assembly a line names, when the running program has it in the same build; null otherwise.</summary>
    private static Assembly? Current(string line)
    {
        var parts = line.Split('\t');
        if (parts.Length != 2 || !Guid.TryParse(parts[1], out var build))
            return null;
        try
        {
            var assembly = Assembly.Load(new AssemblyName(parts[0]));
            return assembly.ManifestModule.ModuleVersionId == build ? assembly : null;
        }
        catch (Exception e) when (e is IOException or BadImageFormatException or ArgumentException)
        {
            // Not the program's (FileNotFoundException is an IOException), or not a name at all.
            return null;
        }
    }
}
