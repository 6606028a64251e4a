/*
 * Creates army controllers with new and then injects them by hand, so their dependencies are set
 * before the caller gets them.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.Services;

public sealed class VisualArmyControllerFactory : IVisualArmyControllerFactory
{
    [Inject] private DiContainer _container = null!;

    public IVisualArmyController CreateArmyController(string id)
    {
        var army = new VisualArmyController(id);
        _container.Inject(army);
        return army;
    }
}
