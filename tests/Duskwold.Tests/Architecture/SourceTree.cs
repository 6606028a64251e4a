using System.Text.RegularExpressions;

namespace Duskwold.Tests.Architecture;

/// <summary>Maps the game's type names to the folder of their file under src/Duskwold, read from the sources.</summary>
public sealed partial class SourceTree
{
    private readonly Dictionary<string, SourceLocation> _byName = new(StringComparer.Ordinal);

    public SourceTree(string root)
    {
        Root = root;
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(file);
            var ns = NamespacePattern().Match(text);
            var prefix = ns.Success ? ns.Groups[1].Value + "." : "";
            var location = new SourceLocation(relative);
            foreach (Match declaration in DeclarationPattern().Matches(text))
                _byName.TryAdd(prefix + declaration.Groups["name"].Value, location);
        }
    }

    public string Root { get; }

    public int Count => _byName.Count;

    /// <summary>src/Duskwold of the checkout the tests run from.</summary>
    public static SourceTree OfTheGame()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Duskwold.slnx")))
            dir = dir.Parent;
        if (dir == null)
            throw new DirectoryNotFoundException("No Duskwold.slnx above " + AppContext.BaseDirectory);
        return new SourceTree(Path.Combine(dir.FullName, "src", "Duskwold"));
    }

    public SourceLocation? Locate(Type type)
    {
        var name = type.FullName;
        if (name == null)
            return null;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return _byName.GetValueOrDefault(tick < 0 ? name : name[..tick]);
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespacePattern();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+(?:struct|class))?)\s+(?<name>\w+)|\bdelegate\s+[\w<>?,\s\[\]]+?\s(?<name>\w+)\s*[<(]", RegexOptions.Multiline)]
    private static partial Regex DeclarationPattern();
}
