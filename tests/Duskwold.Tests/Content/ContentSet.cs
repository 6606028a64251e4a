using Duskwold.Engine.Assets;
using Duskwold.Framework;
using Duskwold.Framework.Json;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Content;

/// <summary>
/// Everything the content check looks at: the bundle's tables as written, the same tables read into the typed
/// model (with the rows the reader refused), the text sheets and the procedural sprite catalogue.
/// </summary>
public sealed class ContentSet
{
    private ContentSet(JObject tables, IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> texts, IReadOnlyDictionary<string, string> levels)
    {
        Tables = tables;
        Texts = texts;
        Levels = levels;
        var refused = new List<string>();
        void Collect(FrameworkLogLevel level, string line)
        {
            if (line.StartsWith(ConfigurationTableConverter.LOG_TAG, StringComparison.Ordinal))
                refused.Add(line);
        }
        using (FrameworkLog.Listen(Collect))
        {
            var reply = new JObject { ["gameData"] = tables };
            var holder = new Holder();
            new JsonSystem(new JsonTypeBinder()).PopulateObject(reply.ToString(), holder);
            Model = holder.gameData;
        }
        RefusedRows = refused;
    }

    /// <summary>The "gameData" object: table name to rows, as authored.</summary>
    public JObject Tables { get; }

    public DuskwoldGameStaticModel Model { get; }

    /// <summary>The reader's lines for rows it left out; the content must have none.</summary>
    public IReadOnlyList<string> RefusedRows { get; }

    /// <summary>Sheet name to key to English text.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Texts { get; }

    /// <summary>The dig level files by the path the game asks them by ("MineLevels/0/0_1"), as text.</summary>
    public IReadOnlyDictionary<string, string> Levels { get; }

    /// <summary>
    /// The sprite catalogue, shared by every set: it paints a name on its first lookup, which is most of a check's
    /// time, so the sets of one run paint each icon once. Lookups go through <see cref="HasSprite"/>, one at a time.
    /// </summary>
    private static readonly Lazy<SpriteCatalogue> SharedSprites = new(GameCatalogue);

    // What is read from the checkout is read once a run; each set gets its own copy of what a test may change.
    private static readonly Lazy<JObject> ShippedTables = new(() =>
        (JObject)GameDataBundle.Load(Path.Combine(ContentRoot(), "bundle"), "duskwold_gamedata").Tables);

    private static readonly Lazy<IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>>> ShippedTexts = new(ReadTexts);

    private static readonly Lazy<IReadOnlyDictionary<string, string>> ShippedLevels = new(ReadLevels);

    /// <summary>Whether the game draws a sprite of that name.</summary>
    public static bool HasSprite(string name)
    {
        var sprites = SharedSprites.Value;
        lock (sprites)
            return sprites.Contains(name);
    }

    /// <summary>The content folder of the repository.</summary>
    public static string ContentRoot() => Duskwold.TestSupport.Checkout.Content;

    /// <summary>The shipped content, optionally with some tables or level files changed first (for tests of the check itself).</summary>
    public static ContentSet Load(Action<JObject>? change = null, Action<Dictionary<string, string>>? changeLevels = null)
    {
        var tables = (JObject)ShippedTables.Value.DeepClone();
        change?.Invoke(tables);
        var levels = new Dictionary<string, string>(ShippedLevels.Value, StringComparer.Ordinal);
        changeLevels?.Invoke(levels);
        return new ContentSet(tables, ShippedTexts.Value, levels);
    }

    private static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> ReadTexts()
    {
        var texts = new Dictionary<string, IReadOnlyDictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(ContentRoot(), "texts"), "*.json"))
        {
            var sheet = JObject.Parse(File.ReadAllText(file));
            texts[Path.GetFileNameWithoutExtension(file)] = (sheet["EN"] as JObject)?.Properties()
                .ToDictionary(p => p.Name, p => (string?)p.Value ?? "", StringComparer.Ordinal) ?? new Dictionary<string, string>();
        }
        return texts;
    }

    private static IReadOnlyDictionary<string, string> ReadLevels()
    {
        var levelsFolder = Path.Combine(ContentRoot(), "levels");
        return Directory.GetFiles(levelsFolder, "*.json", SearchOption.AllDirectories).ToDictionary(
            file => Path.ChangeExtension(Path.GetRelativePath(levelsFolder, file), null).Replace(Path.DirectorySeparatorChar, '/'), File.ReadAllText, StringComparer.Ordinal);
    }

    private sealed class Holder
    {
        public DuskwoldGameStaticModel gameData = new();
    }

    // The engine draws the generic shapes; the game adds its own icon names on top, as the running game does.
    private static SpriteCatalogue GameCatalogue()
    {
        var catalogue = ProceduralSprites.CreateCatalogue();
        Duskwold.Content.Sprites.GameSprites.Register(catalogue);
        return catalogue;
    }
}
