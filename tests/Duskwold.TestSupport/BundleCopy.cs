using Newtonsoft.Json.Linq;

namespace Duskwold.TestSupport;

/// <summary>A temporary copy of the content bundle with some tables replaced, for rows the shipped content has none of.</summary>
public sealed class BundleCopy : IDisposable
{
    /// <summary>A copy with some game-data tables ("gameData/&lt;table&gt;.json") replaced.</summary>
    public BundleCopy(params (string Table, JObject Rows)[] tables)
        : this(tables.ToDictionary(t => System.IO.Path.Combine("gameData", t.Table + ".json"), t => t.Rows.ToString()))
    {
    }

    /// <summary>A copy with files added or replaced by their path in the bundle ("gameData/items.json", "server/player.json").</summary>
    public BundleCopy(IReadOnlyDictionary<string, string> files)
    {
        var source = SourceFolder;
        foreach (var file in Directory.GetFiles(source, "*.json", SearchOption.AllDirectories))
        {
            var target = System.IO.Path.Combine(Path, System.IO.Path.GetRelativePath(source, file));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (var (file, text) in files)
        {
            var target = System.IO.Path.Combine(Path, file);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            File.WriteAllText(target, text);
        }
    }

    public string Path { get; } = Directory.CreateTempSubdirectory("duskwold-bundle-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);

    /// <summary>The repository's content/bundle folder.</summary>
    public static string SourceFolder => System.IO.Path.Combine(Checkout.Content, "bundle");

    /// <summary>The file of one game-data table of the shipped bundle.</summary>
    public static string Table(string table) => System.IO.Path.Combine(SourceFolder, "gameData", table + ".json");

    /// <summary>The rows of one game-data table of the shipped bundle.</summary>
    public static JObject Rows(string table) => JObject.Parse(File.ReadAllText(Table(table)));
}
