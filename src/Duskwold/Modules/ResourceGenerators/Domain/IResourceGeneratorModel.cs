/*
 * Exposes a generator's configuration to readers without its running timer.
 */
namespace Duskwold.Modules.ResourceGenerators.Domain;

public interface IResourceGeneratorModel
{
    IResourceGeneratorStaticModel StaticModel { get; }
}
