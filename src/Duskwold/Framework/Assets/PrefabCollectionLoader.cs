/*
 * Tracks one template instance under a container object and swaps it by suffix. Load and LoadAsync
 * first ask Current whether the wanted variant is already shown; if not, they unload the old one,
 * look up the template and hand it to Make, which places, names and records the new instance. Load
 * finds templates through the per-suffix cache, while LoadAsync asks the registry each time.
 * InstanceInScene is the state that ties the calls together.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Assets;

/// <summary>
/// Shows exactly one template at a time out of a folder of numbered variants named prefix, "_", suffix; the
/// caller switches the shown variant by suffix. An instance already placed under the container is adopted.
/// </summary>
public sealed class PrefabCollectionLoader : IDisposable
{
    /// <summary>
    /// Keyed by suffix and holding misses too, so a suffix that missed once keeps missing in Load
    /// without a second registry lookup.
    /// </summary>
    private readonly Dictionary<string, PrefabCachedValue> _cachedPrefabs = new(StringComparer.Ordinal);
    private readonly string folderPath;
    private readonly string prefix;
    private readonly SceneObject containerInScene;
    private readonly DiContainer? _container;
    private readonly TemplateRegistry _templates;

    public PrefabCollectionLoader(string folderPath, string prefix, SceneObject containerInScene, TemplateRegistry templates, DiContainer? container)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        this.folderPath = folderPath;
        this.prefix = prefix;
        this.containerInScene = containerInScene;
        _templates = templates;
        _container = container;
        // The first child whose name contains the prefix, case-sensitive, is adopted. Current
        // later needs the full name, so loading another suffix destroys the adopted child.
        InstanceInScene = containerInScene.Children.FirstOrDefault(child => child.Name.Contains(prefix, StringComparison.Ordinal));
        if (InstanceInScene != null)
        {
            // An adopted object did not come through Make, which passes the container along, so it
            // is injected here.
            _container?.InjectHierarchy(InstanceInScene);
        }
    }

    /// <summary>
    /// Null before a load and after Unload. It can still refer to an object destroyed elsewhere,
    /// which is why Current checks IsDestroyed.
    /// </summary>
    public SceneObject? InstanceInScene { get; private set; }

    /// <summary>
    /// Prefix "shop" with suffix "2" gives "shop_2", and so does prefix "shop_", since the
    /// underscore is not doubled.
    /// </summary>
    public string GeneratePrefabName(string suffix) => prefix + (prefix.EndsWith('_') ? string.Empty : "_") + suffix;

    /// <summary>
    /// Folder "Menus" or "Menus/" gives "Menus/shop_2"; an empty folder gives plain "shop_2"
    /// without a leading slash.
    /// </summary>
    public string GenerateFullPrefabPath(string suffix) =>
        folderPath + (folderPath.Length > 0 && !folderPath.EndsWith('/') ? "/" : string.Empty) + GeneratePrefabName(suffix);

    public PrefabCachedValue FindPrefabForSuffix(string suffix)
    {
        if (!_cachedPrefabs.TryGetValue(suffix, out var value))
        {
            value = new PrefabCachedValue(_templates.Find(GenerateFullPrefabPath(suffix)));
            _cachedPrefabs[suffix] = value;
        }

        return value;
    }

    public bool HasPrefabForSuffix(string suffix) => FindPrefabForSuffix(suffix).IsSet;

    public SceneObject? Load(string suffix)
    {
        if (Current(suffix) is { } current)
        {
            return current;
        }

        // The old variant goes before the lookup, so a missing template leaves nothing shown.
        Unload();
        var value = FindPrefabForSuffix(suffix);
        if (!value.IsSet)
        {
            FrameworkLog.Error("No prefab found at path " + GenerateFullPrefabPath(suffix));
            return null;
        }

        return Make(value.Prefab!);
    }

    /// <summary>Awaitable load that bypasses the cache; a cancellation gives none, silently.</summary>
    public Task<SceneObject?> LoadAsync(string suffix, CancellationToken cancellationToken)
    {
        if (Current(suffix) is { } current)
        {
            return Task.FromResult<SceneObject?>(current);
        }

        Unload();
        var template = _templates.Find(GenerateFullPrefabPath(suffix));
        // Tested after the unload, so a cancelled call has still removed the old instance, and
        // before the null check, so it logs no error.
        if (cancellationToken.IsCancellationRequested)
        {
            return Task.FromResult<SceneObject?>(null);
        }

        if (template == null)
        {
            FrameworkLog.Error("No prefab found at path " + GenerateFullPrefabPath(suffix));
            return Task.FromResult<SceneObject?>(null);
        }

        return Task.FromResult<SceneObject?>(Make(template));
    }

    public void Unload()
    {
        InstanceInScene?.Destroy();
        // Clearing the reference makes a repeated Unload do nothing.
        InstanceInScene = null;
    }

    public void Dispose() => Unload();

    private SceneObject? Current(string suffix) =>
        InstanceInScene is { IsDestroyed: false } instance && instance.Name == GeneratePrefabName(suffix) ? instance : null;

    private SceneObject? Make(Template template)
    {
        var instance = _templates.Instantiate(template, containerInScene, _container);
        // Both callers have unloaded by now, so a failed instantiation leaves InstanceInScene
        // null.
        if (instance == null)
        {
            return null;
        }

        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        // Current compares this name with GeneratePrefabName, so an instance is reused only when
        // the template's ShortName equals the generated name.
        instance.Name = template.ShortName;
        InstanceInScene = instance;
        return instance;
    }

    /// <summary>The container's factory of loaders from a folder path, a prefix and a container object.</summary>
    public sealed class Factory(TemplateRegistry templates, DiContainer container)
    {
        public PrefabCollectionLoader Create(string folderPath, string prefix, SceneObject containerInScene) =>
            new(folderPath, prefix, containerInScene, templates, container);
    }

    /// <summary>A loaded template, or a remembered miss.</summary>
    public sealed class PrefabCachedValue(Template? prefab)
    {
        public Template? Prefab { get; } = prefab;

        public bool IsSet => Prefab != null;
    }
}
