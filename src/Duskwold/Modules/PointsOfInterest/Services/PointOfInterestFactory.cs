/*
 * Picks the controller by the runtime type of the static model, not by its Gameplay value, which
 * appears only in the error text. Each call wraps the static model in a new state model and passes
 * that to the controller's constructor.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.PointsOfInterest.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>Makes each configured point the controller of its gameplay, injected by the container.</summary>
public sealed class PointOfInterestFactory : IPointOfInterestFactory
{
    [Inject] private DiContainer _container = null!;

    public IPointOfInterestController? CreateController(IPointOfInterestStaticModel staticModel)
    {
        switch (staticModel)
        {
            case PointOfInterestDungeonStaticModel dungeon:
                return _container.Instantiate<PointOfInterestDungeonController>(new PointOfInterestDungeonModel(dungeon));
            case IPointOfInterestAdventureStaticModel adventure:
                return _container.Instantiate<PointOfInterestAdventureController>(new PointOfInterestAdventureModel(adventure));
            // An unmatched type is logged and gives null, so a caller has to handle a point
            // without a controller.
            default:
                FrameworkLog.Error($"unhandled gameplay type = {staticModel.Gameplay}");
                return null;
        }
    }
}
