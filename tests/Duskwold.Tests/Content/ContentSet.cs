using Duskwold.Content.Sprites;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Json;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Framework;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Content;

/// <summary>
/// Everything the content check looks at: the bundle's tables as written, the same tables read into the typed
/// model (with the rows the reader refused), the text sheets and the procedural sprite catalogue.
/// </summary>
public sealed class ContentSet
{
    private ContentSet(JObject tables, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts)
    {
        Tables = tables;
        Texts = texts;
        // The capture sees only this thread's lines, so rows refused by other tests running meanwhile never count here.
        using var log = new LogCapture();
        var reply = new JObject { ["gameData"] = tables };
        var holder = new Holder();
        new JsonSystem(new JsonTypeBinder()).PopulateObject(reply.ToString(), holder);
        Model = holder.gameData;
        var refused = log.Errors.Where(line => line.StartsWith(ConfigurationTableConverter.LOG_TAG, StringComparison.Ordinal)).ToList();
        RefusedRows = refused;
    }

    /// <summary>The "gameData" object: table name to rows, as authored.</summary>
    public JObject Tables { get; }

    public DuskwoldGameStaticModel Model { get; }

    /// <summary>The reader's lines for rows it left out; the content must have none.</summary>
    public IReadOnlyList<string> RefusedRows { get; }

    /// <summary>Sheet name to key to English text.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Texts { get; }

    public SpriteCatalogue Sprites { get; } = GameSpriteCatalogue();

    /// <summary>The content folder of the repository (found above the test's own folder).</summary>
    public static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "bundle", GameDataBundle.TablesFolder)))
                return candidate;
        }
        throw new DirectoryNotFoundException("content/bundle/gameData is not above the test folder");
    }

    /// <summary>The shipped content, optionally with some tables changed first (for tests of the check itself).</summary>
    public static ContentSet Load(Action<JObject>? change = null)
    {
        var root = ContentRoot();
        var tables = (JObject)GameDataBundle.Load(Path.Combine(root, "bundle"), "duskwold_gamedata").Tables.DeepClone();
        change?.Invoke(tables);
        var texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(root, "texts"), "*.json"))
        {
            var sheet = JObject.Parse(File.ReadAllText(file));
            texts[Path.GetFileNameWithoutExtension(file)] = (sheet["EN"] as JObject)?.Properties()
                .ToDictionary(p => p.Name, p => (string?)p.Value ?? "", StringComparer.Ordinal) ?? new Dictionary<string, string>();
        }
        return new ContentSet(tables, texts);
    }

    private static SpriteCatalogue GameSpriteCatalogue()
    {
        var catalogue = ProceduralSprites.CreateCatalogue();
        GameSprites.Register(catalogue);
        return catalogue;
    }

    private sealed class Holder
    {
        public DuskwoldGameStaticModel gameData = new();
    }
}
