/*
 * Exposes the static data only, leaving out DailyGeneratorModel's cached unlock flag.
 */
namespace Duskwold.Modules.DailyGenerators.Domain;

public interface IDailyGeneratorModel
{
    IDailyGeneratorStaticModel StaticModel { get; }
}
