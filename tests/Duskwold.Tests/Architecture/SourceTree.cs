using System.Text.RegularExpressions;

namespace Duskwold.Tests.Architecture;

/// <summary>The source files of a tree (src/Duskwold, or a planted one) with their text, and the game's type names
/// mapped to the folder of their file.</summary>
public sealed partial class SourceTree
{
    private readonly Dictionary<string, SourceLocation> _byName = new(StringComparer.Ordinal);
    private readonly List<(SourceLocation Location, string Text)> _files = [];

    public SourceTree(string root)
    {
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal))
                continue;
            var text = File.ReadAllText(file);
            var ns = NamespacePattern().Match(text);
            var prefix = ns.Success ? ns.Groups[1].Value + "." : "";
            var location = new SourceLocation(relative);
            _files.Add((location, text));
            foreach (Match declaration in DeclarationPattern().Matches(text))
                _byName.TryAdd(prefix + declaration.Groups["name"].Value, location);
        }
    }

    public IReadOnlyList<(SourceLocation Location, string Text)> Files => _files;

    /// <summary>src/Duskwold of the checkout the tests run from.</summary>
    public static SourceTree OfTheGame() => new(Path.Combine(Checkout(), "src", "Duskwold"));

    /// <summary>The checkout the tests run from: the folder of Duskwold.slnx.</summary>
    public static string Checkout()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Duskwold.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("No Duskwold.slnx above " + AppContext.BaseDirectory);
    }

    public SourceLocation? Locate(Type type) => type.FullName is { } name ? Locate(name) : null;

    /// <summary>The file of a type by its full name (a generic one without its arity).</summary>
    public SourceLocation? Locate(string fullName)
    {
        var tick = fullName.IndexOf('`', StringComparison.Ordinal);
        return _byName.GetValueOrDefault(tick < 0 ? fullName : fullName[..tick]);
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespacePattern();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+(?:struct|class))?)\s+(?<name>\w+)|\bdelegate\s+[\w<>?,\s\[\]]+?\s(?<name>\w+)\s*[<(]", RegexOptions.Multiline)]
    private static partial Regex DeclarationPattern();
}
