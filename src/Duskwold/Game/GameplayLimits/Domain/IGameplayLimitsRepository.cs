/*
 * Supplies the rows from which the limits system builds its controllers.
 */
namespace Duskwold.Game.GameplayLimits.Domain;

public interface IGameplayLimitsRepository
{
    IReadOnlyList<IGameplayLimitStaticModel> StaticModels { get; }
}
