/*
 * Find converts a single row on demand, while StaticModels first converts the rows not yet asked
 * for and then walks the cache. Both write through Store, which keeps the dictionary and the order
 * list in step. Derived classes supply the raw rows and the conversion.
 */
namespace Duskwold.Framework.Shared.Repositories;

/// <summary>
/// Base of the feature repositories: converts a raw configuration row into its read-only template the first time
/// it is asked for and serves every later request from the cache. Misses are remembered, so each is logged once.
/// </summary>
public abstract class TemplateRepository<TGameStaticModel, TStaticModel> where TStaticModel : class
{
    private Dictionary<string, CacheEntry>? _cachedValues;
    /// <summary>
    /// Ids in the order they were first stored, so earlier Find calls affect the order StaticModels
    /// yields.
    /// </summary>
    private readonly List<string> _order = new();
    private bool _allValuesCached;

    public IEnumerable<TStaticModel> StaticModels
    {
        get
        {
            CacheAll();
            return Enumerate();
        }
    }

    public TStaticModel? Find(string? id)
    {
        // A null id cannot be a dictionary key, so it is logged on each call and not remembered.
        if (id == null)
        {
            FrameworkLog.Error("id cant be null!");
            return null;
        }

        var cache = Cache();
        if (cache.TryGetValue(id, out var entry))
        {
            return entry.Value;
        }

        if (GetGameStaticModels().TryGetValue(id, out var raw))
        {
            var converted = Convert(raw);
            // A null conversion result is stored too, so a later Find returns null without
            // converting again.
            Store(id, converted);
            return converted;
        }

        FrameworkLog.Error("could not find any static model with id = " + id);
        Store(id, null);
        return null;
    }

    protected abstract IReadOnlyDictionary<string, TGameStaticModel> GetGameStaticModels();

    protected abstract TStaticModel? Convert(TGameStaticModel raw);

    private IEnumerable<TStaticModel> Enumerate()
    {
        var cache = Cache();
        foreach (var id in _order)
        {
            if (cache[id].Value is { } value)
            {
                yield return value;
            }
        }
    }

    private void CacheAll()
    {
        var cache = Cache();
        if (_allValuesCached)
        {
            return;
        }

        foreach (var (id, raw) in GetGameStaticModels())
        {
            // Skipping known ids keeps instances already handed out and avoids a second entry in
            // the order list.
            if (!cache.ContainsKey(id))
            {
                Store(id, Convert(raw));
            }
        }

        _allValuesCached = true;
    }

    private Dictionary<string, CacheEntry> Cache() => _cachedValues ??= new Dictionary<string, CacheEntry>();

    private void Store(string id, TStaticModel? value)
    {
        Cache()[id] = new CacheEntry(value);
        _order.Add(id);
    }

    /// <summary>
    /// A null Value marks an id that was looked up without yielding a template; StaticModels leaves
    /// it out.
    /// </summary>
    private sealed class CacheEntry(TStaticModel? value)
    {
        public TStaticModel? Value { get; } = value;
    }
}
