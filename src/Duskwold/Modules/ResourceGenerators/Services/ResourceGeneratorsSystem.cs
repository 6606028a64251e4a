/*
 * Owns the live generators, keyed by the currency each one makes. Initialize builds them from the
 * repository's configurations, and it has to run before Load, which only fills generators that
 * already exist. Ticks, simulation and saving then go through the same map until Dispose drops it.
 * Before Initialize and after Dispose the map is null, which ticks, saves and lookups treat as
 * having no generators.
 */
using System.Diagnostics.CodeAnalysis;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Modules.ResourceGenerators.Persistence;

namespace Duskwold.Modules.ResourceGenerators.Services;

/// <summary>One generator per configured currency, ticked and saved in configuration order.</summary>
public sealed class ResourceGeneratorsSystem(IResourceGeneratorsRepository repository, DiContainer container, Log log) : IResourceGeneratorsSystem
{
    private Dictionary<string, ResourceGeneratorController>? _generators;

    public void Initialize()
    {
        _generators = new Dictionary<string, ResourceGeneratorController>(StringComparer.Ordinal);
        foreach (var staticModel in repository.Configurations)
        {
            // The container builds the controller around a fresh model and supplies its other
            // dependencies; it enters the map only after its own Initialize has returned.
            var controller = container.Instantiate<ResourceGeneratorController>(new ResourceGeneratorModel(staticModel));
            controller.Initialize();
            _generators[staticModel.ResourceId] = controller;
        }
    }

    public void Dispose()
    {
        foreach (var generator in Generators) generator.Dispose();
        _generators?.Clear();
        _generators = null;
    }

    /// <summary>
    /// The quiet lookup: an unknown id gives false and null with nothing logged, unlike
    /// GetResourceGenerator, which logs an error.
    /// </summary>
    public bool TryGetResourceGenerator(string resourceId, [NotNullWhen(true)] out IResourceGeneratorController? controller)
    {
        controller = _generators?.GetValueOrDefault(resourceId);
        return controller != null;
    }

    public IResourceGeneratorController? GetResourceGenerator(string resourceId) => FindGenerator(resourceId);

    public void Tick(float deltaTime, bool generateResources)
    {
        if (_generators == null) return;
        // Walks the dictionary's values directly, because going through Generators would allocate
        // an enumerator on every tick.
        foreach (var generator in _generators.Values) generator.Tick(deltaTime, generateResources);
    }

    public IReadOnlyDictionary<string, int> SimulateTick(float deltaTime)
    {
        var made = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var generator in Generators)
        {
            var sum = generator.SimulateTick(deltaTime);
            // Generators that made nothing are left out, so a caller must read a missing id as
            // zero.
            if (sum >= 1) made[generator.Model.StaticModel.ResourceId] = sum;
        }
        return made;
    }

    /// <summary>
    /// A null save leaves the generators as Initialize built them, and so does a generator whose id
    /// has no entry. An entry with an unknown id is logged and skipped, and the rest still load.
    /// </summary>
    public void Load(ResourceGeneratorsSaveModel? saveModel)
    {
        if (saveModel == null) return;
        foreach (var entry in saveModel.resourceGenerators)
        {
            if (FindGenerator(entry.id) is { } generator)
                generator.Load(entry);
            else
                log.Error("could not find generator with id = " + entry.id);
        }
    }

    public ResourceGeneratorsSaveModel Save() => new() { resourceGenerators = [.. Generators.Select(g => g.Save())] };

    /// <summary>
    /// Falls back to an empty sequence when there is no map, so Dispose can run twice and Save then
    /// gives an empty list.
    /// </summary>
    private IEnumerable<ResourceGeneratorController> Generators =>
        _generators?.Values ?? Enumerable.Empty<ResourceGeneratorController>();

    private ResourceGeneratorController? FindGenerator(string resourceId)
    {
        if (_generators?.GetValueOrDefault(resourceId) is { } generator) return generator;
        log.Error("could not find any generator for resourceType = " + resourceId);
        return null;
    }
}
