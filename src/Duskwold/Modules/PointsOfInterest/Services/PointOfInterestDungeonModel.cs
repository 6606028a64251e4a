/*
 * Pairs the shared point state with static data typed as a dungeon's, adding no changing state.
 */
namespace Duskwold.Modules.PointsOfInterest.Services;

public sealed class PointOfInterestDungeonModel(PointOfInterestDungeonStaticModel staticModel) : PointOfInterestModel(staticModel)
{
    public PointOfInterestDungeonStaticModel DungeonStaticModel { get; } = staticModel;
}
