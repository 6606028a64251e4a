/*
 * Supplies the configurations of the generators as a read-only sequence.
 */
namespace Duskwold.Modules.ResourceGenerators.Domain;

public interface IResourceGeneratorsRepository
{
    IEnumerable<IResourceGeneratorStaticModel> Configurations { get; }
}
