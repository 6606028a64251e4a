/*
 * Copies the bundle's JSON files to a fresh temporary directory and then overwrites the named
 * tables, so a test can change content without touching the source files; disposing deletes the
 * copy.
 */
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Tests;

/// <summary>A temporary copy of the content bundle with some tables replaced, for rows the shipped content has none of.</summary>
public sealed class BundleCopy : IDisposable
{
    public BundleCopy(params (string Table, JObject Rows)[] tables)
    {
        var source = Source();
        foreach (var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(source, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // A table is replaced whole, not merged, so the rows given must include those the test
        // still needs from the bundle.
        foreach (var (table, rows) in tables)
            File.WriteAllText(System.IO.Path.Combine(Path, "gameData", table + ".json"), rows.ToString());
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the directory exists when the
    /// copying starts.
    /// </summary>
    public string Path { get; } = Directory.CreateTempSubdirectory("duskwold-bundle-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);

    private static string Source()
    {
        // Walks up from the test output directory to the nearest one holding content/bundle, and
        // throws once the root is passed.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content", "bundle");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException("content/bundle");
    }
}
