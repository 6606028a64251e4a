/*
 * Answers whether the population meets a required number.
 */
namespace Duskwold.Modules.Buildings.Domain;

public interface IBuildingsPopulationService
{
    bool HasEnoughPopulation(int required);
}
