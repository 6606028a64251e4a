/*
 * Keeps at most one BundleRepository per bundle name and passes asset requests on to it. Creating
 * a repository only registers it; the caller still has to run its InitializeRepositoryTask, and
 * until that download succeeds the lookups give null or an empty list. The template registry is
 * needed only for the search by component, which has to build each template to look inside it.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;

namespace Duskwold.Framework.Assets;

/// <summary>The bundle repositories by bundle name.</summary>
public sealed class BundleRepositories
{
    private readonly Dictionary<string, BundleRepository> bundles = new(StringComparer.Ordinal);
    private readonly IAssetBundleLoader _loader;
    private readonly TemplateRegistry _templates;

    public BundleRepositories(IAssetBundleLoader loader, TemplateRegistry templates)
    {
        _loader = loader;
        _templates = templates;
    }

    /// <summary>Null when a repository of that name exists.</summary>
    public BundleRepository? CreateNewBundleRepositoryWithConfig(RepositoryConfig config)
    {
        var name = config.bundleName ?? string.Empty;
        if (bundles.ContainsKey(name))
        {
            return null;
        }

        var repository = new BundleRepository(config, _loader);
        bundles[name] = repository;
        return repository;
    }

    /// <summary>
    /// A repository starts in its error state and leaves it only when its download yields a bundle,
    /// so one that is registered but still loading answers false here.
    /// </summary>
    public bool IsRepositoryInitializated(string? name) => !string.IsNullOrEmpty(name) && bundles.TryGetValue(name, out var repository) && repository.Initialized;

    public bool UnloadRepository(string name) => bundles.Remove(name);

    public Template? GetResourceFromBundle(string bundleName, string resourceName) => bundles.GetValueOrDefault(bundleName)?.GetResourceByName(resourceName);

    /// <summary>Every template of the bundle whose built object carries a <typeparamref name="T"/>, in the bundle's order.</summary>
    public List<Template> GetResourcesFromBundleWithComponent<T>(string bundleName) where T : SceneComponent
    {
        if (!bundles.TryGetValue(bundleName, out var repository) || !repository.Initialized)
        {
            return [];
        }

        return (repository.GetResourcesByType<Template>() ?? []).Where(template => Carries<T>(template)).ToList();
    }

    private bool Carries<T>(Template template) where T : SceneComponent
    {
        // Components can only be looked for on a built object, so a throwaway instance is made
        // without parent or container. Inactive children count too, and a template that builds
        // nothing counts as not carrying the component.
        var probe = _templates.Instantiate(template, null, null);
        var carries = probe?.GetComponentInChildren<T>(includeInactive: true) != null;
        probe?.DestroyImmediate();
        return carries;
    }
}
