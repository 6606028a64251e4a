/*
 * Offers the generators as a sequence; finding one by id means searching it.
 */
namespace Duskwold.Modules.DailyGenerators.Domain;

public interface IDailyGeneratorsRepository
{
    IEnumerable<IDailyGeneratorStaticModel> StaticModels { get; }
}
