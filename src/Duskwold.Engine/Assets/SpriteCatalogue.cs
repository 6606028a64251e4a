using System.Collections.Concurrent;

namespace Duskwold.Engine.Assets;

/// <summary>
/// Sprites by name. Fixed sprites are added at start; the rest are painted on first use by the first naming rule
/// that matches and draws the name, and kept. Names may be paths with "/" or "\": the full path is tried, then its
/// last part. A name nothing draws gives null to its caller and is logged once as an error (asked again, it is looked
/// up again): a picture the game asks for and does not have is a fault of the game, which the tests that play it
/// fail on, and the caller draws nothing in its place rather than a stand-in that looks like content.
/// Names the game is known to show soon can be painted ahead on the thread pool (<see cref="PaintAhead"/>): the first
/// use then takes the picture painted there, waits for it if it is being painted, or paints it itself if the pool has
/// not come to it yet, so the picture is the one the name would have had either way.
/// </summary>
public sealed class SpriteCatalogue
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<Sprite>> _atlases = new(StringComparer.Ordinal);
    private readonly List<SpriteRecipe> _recipes = new();
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<Sprite?>> _ahead = new(StringComparer.Ordinal);
    private readonly Log? _log;

    public SpriteCatalogue(Log? log = null) => _log = log;

    /// <summary>Adds (or replaces) a fixed sprite under its name and atlas.</summary>
    public void Add(Sprite sprite)
    {
        string key = Key(sprite.Atlas, sprite.Name);
        if (_sprites.TryGetValue(key, out var old)) AtlasList(old.Atlas).Remove(old);
        _sprites[key] = sprite;
        if (!_byName.TryGetValue(sprite.Name, out var first) || first.Atlas == sprite.Atlas)
            _byName[sprite.Name] = sprite;
        AtlasList(sprite.Atlas).Add(sprite);
    }

    /// <summary>Adds a naming rule; rules are tried in the order added.</summary>
    public void AddRecipe(SpriteRecipe recipe) => _recipes.Add(recipe);

    /// <summary>
    /// Paints these names on the thread pool, one after another, by the naming rules added so far, for their first use
    /// on the main thread to take (a name added or painted already is skipped). The painters are pure: a picture
    /// painted on the pool is the one the main thread would paint. The returned task ends when all are painted.
    /// </summary>
    public Task PaintAhead(IEnumerable<string> names)
    {
        var recipes = _recipes.ToArray();
        var batch = new List<Lazy<Sprite?>>();
        foreach (var name in names)
        {
            var path = Normalize(name);
            if (_byName.ContainsKey(path)) continue;
            var painting = new Lazy<Sprite?>(() => Paint(recipes, null, path), LazyThreadSafetyMode.ExecutionAndPublication);
            if (_ahead.TryAdd(path, painting)) batch.Add(painting);
        }
        return Task.Run(() =>
        {
            foreach (var painting in batch) _ = painting.Value;
        });
    }

    /// <summary>The sprite of a name (any atlas), or null (logged once as an error).</summary>
    public Sprite? Get(string? name) => Find(null, name, log: true);

    /// <summary>The sprite of a name in one atlas, or null (logged once as an error).</summary>
    public Sprite? Get(string atlas, string? name) => Find(atlas, name, log: true);

    /// <summary>True when the name resolves; logs nothing (the content check).</summary>
    public bool Contains(string? name) => Find(null, name, log: false) != null;

    /// <summary>The sprite of a name in one atlas (any atlas when none is given), or null; logs nothing, for a caller
    /// that asks several places in turn.</summary>
    public Sprite? TryGet(string? atlas, string? name) => Find(atlas, name, log: false);

    /// <summary>The sprites of an atlas painted or added so far.</summary>
    public IReadOnlyList<Sprite> Atlas(string atlas) => _atlases.TryGetValue(atlas, out var list) ? list : [];

    /// <summary>Turns "\" into "/" and trims; the form names are kept under.</summary>
    public static string Normalize(string name) => name.Replace('\\', '/').Trim();

    private Sprite? Find(string? atlas, string? name, bool log)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        string path = Normalize(name);
        int slash = path.LastIndexOf('/');
        string leaf = slash >= 0 ? path[(slash + 1)..] : path;
        var sprite = Lookup(atlas, path) ?? (leaf != path && leaf.Length > 0 ? Lookup(atlas, leaf) : null);
        if (sprite == null && log && _reportedMissing.Add(Key(atlas ?? "*", path)))
            _log?.Error($"#AssetManager# No sprite named \"{path}\"{(atlas != null ? $" in atlas \"{atlas}\"" : "")}");
        return sprite;
    }

    private Sprite? Lookup(string? atlas, string name)
    {
        if (atlas != null)
        {
            if (_sprites.TryGetValue(Key(atlas, name), out var inAtlas)) return inAtlas;
        }
        else if (_byName.TryGetValue(name, out var byName)) return byName;
        var painted = _ahead.TryRemove(name, out var ahead) && ahead.Value is { } early && (atlas == null || early.Atlas == atlas)
            ? early
            : Paint(_recipes, atlas, name);
        if (painted != null) Add(painted);
        return painted;
    }

    /// <summary>The picture of the first rule that matches the name and draws it, kept under the name and the rule's
    /// atlas; nothing is filed here, so the pool can call it too.</summary>
    private static Sprite? Paint(IReadOnlyList<SpriteRecipe> recipes, string? atlas, string name)
    {
        foreach (var recipe in recipes)
        {
            if (atlas != null && recipe.Atlas != atlas) continue;
            var match = recipe.Pattern.Match(name);
            if (!match.Success || recipe.Paint(match) is not { } painted) continue;
            return new Sprite(name, painted.Texture, recipe.Atlas, painted.Border, painted.PixelsPerUnit, painted.Pivot);
        }
        return null;
    }

    private List<Sprite> AtlasList(string atlas)
    {
        if (!_atlases.TryGetValue(atlas, out var list)) _atlases[atlas] = list = new List<Sprite>();
        return list;
    }

    private static string Key(string atlas, string name) => atlas + "\n" + name;
}
