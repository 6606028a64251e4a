/*
 * Read-only view of the counts; the setters are on the implementing class.
 */
namespace Duskwold.Game.GameplayLimits.Domain;

public interface IGameplayLimitModel
{
    int SessionCounter { get; }

    int DailyCounter { get; }

    IGameplayLimitStaticModel StaticModel { get; }
}
