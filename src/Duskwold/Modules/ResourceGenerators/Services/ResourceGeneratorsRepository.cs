using Duskwold.Engine;
using Duskwold.Modules.ResourceGenerators.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.ResourceGenerators.Services;

/// <summary>
/// The "resourceGenerators" rows, converted once, in the table's order. A row without a positive batch time or a
/// second row for a currency that already has one is logged and left out: the first would never finish a batch in
/// a measurable time, and there is one generator per currency.
/// </summary>
public sealed class ResourceGeneratorsRepository(DuskwoldGameStaticModel configuration, Log log) : IResourceGeneratorsRepository
{
    private List<IResourceGeneratorStaticModel>? _configurations;

    public IEnumerable<IResourceGeneratorStaticModel> Configurations => _configurations ??= Convert();

    private List<IResourceGeneratorStaticModel> Convert()
    {
        var models = new List<IResourceGeneratorStaticModel>();
        foreach (var (key, row) in configuration.resourceGenerators ?? [])
        {
            if (!(row.time_to_generate > 0))
                log.Error("#RESOURCE_GENERATORS# row " + key + " has no positive time_to_generate and is left out");
            else if (models.Any(m => m.ResourceId == row.generated_resource))
                log.Error("#RESOURCE_GENERATORS# row " + key + " generates " + row.generated_resource + " again and is left out");
            else
                models.Add(new ResourceGeneratorStaticModel(row.generated_resource, row.generated_amount, row.time_to_generate, row.limit));
        }
        return models;
    }
}
