/*
 * Read side of one limit; counting is left to the implementing class.
 */
namespace Duskwold.Game.GameplayLimits.Domain;

public interface IGameplayLimitController
{
    IGameplayLimitModel Model { get; }

    int GetMaxObtainableAmount();
}
