using System.Text.RegularExpressions;

namespace Duskwold.Tests.Architecture;

/// <summary>
/// Every file's namespace is its folder under its project's root namespace, so a reader finds a type by its name
/// alone. Saves name types by short tags, never by namespace, so moving a namespace moves no file format.
/// </summary>
public partial class NamespaceFolderTests
{
    [Fact]
    public void Every_namespace_is_its_folder()
    {
        var checkout = SourceTree.Checkout();
        var wrong = new List<string>();
        foreach (var project in new[] { "src", "tests", "bench" }.SelectMany(top => Directory.GetFiles(Path.Combine(checkout, top), "*.csproj", SearchOption.AllDirectories)))
        {
            var folder = Path.GetDirectoryName(project)!;
            var root = RootNamespacePattern().Match(File.ReadAllText(project)) is { Success: true } declared
                ? declared.Groups[1].Value
                : Path.GetFileNameWithoutExtension(project);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(folder, Path.GetDirectoryName(file)!).Replace('\\', '/');
                if (relative.Split('/')[0] is "obj" or "bin") continue;
                var ns = NamespacePattern().Match(File.ReadAllText(file));
                if (!ns.Success) continue;
                var expected = relative == "." ? root : root + "." + relative.Replace('/', '.');
                if (ns.Groups[1].Value != expected)
                    wrong.Add($"{Path.GetRelativePath(checkout, file)}: {ns.Groups[1].Value}, not {expected}");
            }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} files declare a namespace other than their folder:\n" + string.Join("\n", wrong.Take(30)));
    }

    [GeneratedRegex(@"<RootNamespace>([^<]+)</RootNamespace>")]
    private static partial Regex RootNamespacePattern();

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex NamespacePattern();
}
