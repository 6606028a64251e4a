/*
 * Assembles a stack in a fixed order: the template from army, unit and battle context, the model
 * around that template, then the controller around the model. The shared counters give the model
 * its instance id and the controller its dynamic number, so each call uses up one of each.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>A stack with its own template, its model of the requested amount and its services; not initialised.</summary>
public sealed class VisualUnitGroupControllerFactory : IVisualUnitGroupControllerFactory
{
    [Inject] private DiContainer _container = null!;
    [Inject] private IUnitsTemplateFactory _templateFactory = null!;
    [Inject] private VisualBattleCounters _counters = null!;

    public VisualUnitGroupController? CreateVisualUnitGroupController(string unitId, SpawnUnitInfo spawnUnitInfo, string armyId)
    {
        var template = _templateFactory.CreateTemplate(armyId, unitId, spawnUnitInfo.BattleContext);
        var model = new VisualUnitGroupModel(template, spawnUnitInfo.Amount, armyId, _counters.NextInstanceId());
        var controller = new VisualUnitGroupController(model, _counters.NextDynamicNumber());
        // The controller is made with new, so the container fills its services only here; its
        // constructor must not rely on them.
        _container.Inject(controller);
        return controller;
    }
}
