/*
 * Adds a wonder's stored amounts, keyed by resource, to the common building record.
 */
namespace Duskwold.Modules.Buildings.Persistence;

public sealed class WonderBuildingSaveModel : BuildingSaveModel
{
    public Dictionary<string, double> storage = new();
}
