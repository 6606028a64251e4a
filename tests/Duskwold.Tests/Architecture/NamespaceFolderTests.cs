using System.Text.RegularExpressions;

namespace Duskwold.Tests.Architecture;

/// <summary>
/// Every file's namespace is its folder under its project's root namespace, so a reader finds a type by its name
/// alone; a file that declares none (its types in the global namespace, top-level statements) has no folder of
/// its own and is refused too. Saves name types by short tags, never by namespace, so moving a namespace moves no
/// file format.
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
                if (Violation(root, relative, File.ReadAllText(file)) is { } why)
                    wrong.Add($"{Path.GetRelativePath(checkout, file)}: {why}");
            }
        }
        Assert.True(wrong.Count == 0, $"{wrong.Count} files declare a namespace other than their folder:\n" + string.Join("\n", wrong.Take(30)));
    }

    /// <summary>A file planted in memory: no namespace, a namespace of another folder, a block that holds a second one.</summary>
    [Theory]
    [InlineData("Modules/Castle/Domain", "public sealed class CastleRoom;", "declares no namespace, not Duskwold.Modules.Castle.Domain")]
    [InlineData("Modules/Castle/Domain", "namespace Duskwold.Modules.Castle;\n\npublic sealed class CastleRoom;", "Duskwold.Modules.Castle, not Duskwold.Modules.Castle.Domain")]
    [InlineData("Modules/Castle/Domain", "namespace Duskwold.Modules.Castle.Domain\n{\n    public sealed class CastleRoom;\n}", "Duskwold.Modules.Castle.Domain in a block, not a file-scoped namespace")]
    [InlineData(".", "System.Console.WriteLine(1);", "declares no namespace, not Duskwold")]
    public void A_planted_file_outside_its_folder_s_namespace_is_refused(string folder, string text, string expected) =>
        Assert.Equal(expected, Violation("Duskwold", folder, text));

    [Theory]
    [InlineData("Modules/Castle/Domain", "// namespace Duskwold.Other;\nnamespace Duskwold.Modules.Castle.Domain;\n\npublic sealed class CastleRoom;")]
    [InlineData(".", "namespace Duskwold;\n\npublic static class Program;")]
    public void A_file_in_its_folder_s_namespace_is_allowed(string folder, string text) =>
        Assert.Null(Violation("Duskwold", folder, text));

    /// <summary>Why a file of a folder (relative to its project, "." for the project's own) does not declare the
    /// one file-scoped namespace of that folder, or null when it does.</summary>
    public static string? Violation(string root, string folder, string text)
    {
        var expected = folder == "." ? root : root + "." + folder.Replace('/', '.');
        var declared = NamespacePattern().Matches(text);
        if (declared.Count == 0)
            return $"declares no namespace, not {expected}";
        var wrong = declared.FirstOrDefault(d => d.Groups[1].Value != expected);
        if (wrong != null)
            return $"{wrong.Groups[1].Value}, not {expected}";
        return declared.Any(d => d.Groups[2].Value != ";") ? $"{expected} in a block, not a file-scoped namespace" : null;
    }

    [GeneratedRegex(@"<RootNamespace>([^<]+)</RootNamespace>")]
    private static partial Regex RootNamespacePattern();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)\s*([;{])", RegexOptions.Multiline)]
    private static partial Regex NamespacePattern();
}
