using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.ResourceGenerators.Persistence;

namespace Duskwold.Modules.ResourceGenerators.Domain;

/// <summary>The generators of every generated currency, in configuration order.</summary>
public interface IResourceGeneratorsSystem
{
    bool TryGetResourceGenerator(string resourceId, [NotNullWhen(true)] out IResourceGeneratorController? controller);

    /// <summary>The generator of a currency, or null after an error line.</summary>
    IResourceGeneratorController? GetResourceGenerator(string resourceId);

    void Initialize();

    void Dispose();

    void Tick(float deltaTime, bool generateResources);

    /// <summary>What every generator would make over a span, by currency (only sums of at least 1); changes nothing.</summary>
    IReadOnlyDictionary<string, int> SimulateTick(float deltaTime);

    void Load(ResourceGeneratorsSaveModel? saveModel);

    ResourceGeneratorsSaveModel Save();
}
